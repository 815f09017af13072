using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Expedition;

/// <summary>The shop's popup: buy healing for gold, or walk on.</summary>
public sealed class ExpeditionMarketBehaviour : ExpeditionChoicesBasePopup
{
    public override PopupId PopupId => Popup.ExpeditionMarket;
}
