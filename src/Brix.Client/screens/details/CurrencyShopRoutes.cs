using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.CurrencyShops;
using Brix.Client.Screens.Shop.Markets;
using QuillMoor.Game;

namespace Brix.Client.Screens.Details;

/// <summary>The shop, ticket and market popups behind the currency bars' buttons.</summary>
public sealed class CurrencyShopRoutes(PresentationContext context) : ICurrencyShops
{
    public void OpenCurrencyShop(CurrencyShop shop, bool fromHud) =>
        context.PopupModel.OpenPopup(Popup.CurrencyShop, new CurrencyShopOpenProperties { Shop = shop, FromPrefab = true });

    public void OpenBuyTickets(GameCurrency ticket, int entranceDefId) =>
        context.PopupModel.OpenPopup(Popup.BuyTickets, new BuyTicketsBehaviour.OpenProperties { Currency = ticket, EntranceId = entranceDefId, FromPrefab = true });

    /// <summary>The markets popup on that market; an open one turns to its page.</summary>
    public void OpenMarket(Market market)
    {
        if (context.PopupModel.IsPopupActive(Popup.Market) && context.PopupModel.GetPopupBehaviour(Popup.Market) is MarketsBehaviour open && open.ShowMarket(market))
        {
            return;
        }

        context.PopupModel.OpenPopup(Popup.Market, new MarketsBehaviour.MarketOpenProperties { MarketId = market, FromPrefab = true });
    }
}
