using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Expedition;

/// <summary>The chest's popup: open it.</summary>
public sealed class ExpeditionChestBehaviour : ExpeditionChoicesBasePopup
{
    public override PopupId PopupId => Popup.ExpeditionChest;
}
