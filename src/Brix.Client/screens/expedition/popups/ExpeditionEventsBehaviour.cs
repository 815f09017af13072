using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Expedition;

/// <summary>The popup of events and recruits: the node's choices.</summary>
public sealed class ExpeditionEventsBehaviour : ExpeditionChoicesBasePopup
{
    public override PopupId PopupId => Popup.ExpeditionEvents;
}
