using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Heroes;

/// <summary>The tier badge of a hero: an image and its text; the layout places them.</summary>
public sealed class TierIconBehaviour : Behaviour
{
    public Image? TierImage { get; set; }

    public Label? TierText { get; set; }
}
