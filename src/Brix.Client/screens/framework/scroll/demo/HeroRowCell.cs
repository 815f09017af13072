using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Scroll.Demo;

/// <summary>The parts of a demo hero or leaderboard row that its list fills.</summary>
internal sealed class HeroRowCell : Component
{
    public Image? Frame { get; set; }

    public Image? Portrait { get; set; }

    public Image? Element { get; set; }

    public Label? Title { get; set; }

    public Label? Detail { get; set; }

    public Image? Bar { get; set; }

    public Label? Badge { get; set; }
}
