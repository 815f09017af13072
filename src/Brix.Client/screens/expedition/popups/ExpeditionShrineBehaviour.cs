using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Expedition;

/// <summary>The shrine's popup: pray for the fallen.</summary>
public sealed class ExpeditionShrineBehaviour : ExpeditionChoicesBasePopup
{
    public override PopupId PopupId => Popup.ExpeditionShrine;
}
