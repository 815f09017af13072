using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Expedition;

/// <summary>The popup of events and recruits: the node's choices. Its three options and icon are template parts no code fills yet.</summary>
public sealed class ExpeditionEventsBehaviour : ExpeditionChoicesBasePopup
{
    public override PopupId PopupId => Popup.ExpeditionEvents;

    public ExpeditionUIOptionBehaviour? OptionA { get; set; }

    public ExpeditionUIOptionBehaviour? OptionB { get; set; }

    public ExpeditionUIOptionBehaviour? OptionC { get; set; }

    public Image? Icon { get; set; }
}
