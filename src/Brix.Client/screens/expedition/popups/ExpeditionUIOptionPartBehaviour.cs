using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Expedition;

/// <summary>One line of an event's option: a plain text, a blessing or a curse, with its "+" mark and icon.</summary>
public sealed class ExpeditionUIOptionPartBehaviour : Behaviour
{
    public Label? PlusText { get; set; }

    public Label? Text { get; set; }

    public Image? Icon { get; set; }
}
