using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>The shop popups the currency bars' buttons lead to; the shop features own them, the application hands them over.</summary>
public interface ICurrencyShops
{
    void OpenCurrencyShop(CurrencyShop shop, bool fromHud);

    void OpenBuyTickets(GameCurrency ticket, int entranceDefId);

    void OpenMarket(Market market);
}
