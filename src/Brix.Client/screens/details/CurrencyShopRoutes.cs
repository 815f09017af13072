using System.Globalization;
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

    /// <summary>A dungeon's market is its own popup; the others are tabs of the market screen, shown at once when it is open.</summary>
    public void OpenMarket(Market market)
    {
        var definitions = context.GameContext.DefinitionsModel;
        if (definitions.DungeonTimesDefModel.GetDungeonForMarket(market, definitions.MarketsDefModel) != null)
        {
            context.PopupModel.OpenPopup(Popup.Market, new DungeonMarketBehaviour.MarketOpenProperties { MarketId = market, FromPrefab = true });
            return;
        }

        var loops = context.CoreLoopModel;
        if (loops.ActivatedLoop == CoreLoop.Market && loops.GetLoopBehaviour(CoreLoop.Market) is MarketLoopBehaviour open)
        {
            open.ShowMarket(market);
            return;
        }

        loops.OpenLoop(CoreLoop.Market, UnknownPopupProperties.Parse("market:" + market.Id.ToString(CultureInfo.InvariantCulture)));
    }
}
