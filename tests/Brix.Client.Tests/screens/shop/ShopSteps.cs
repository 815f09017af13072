using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.CurrencyShops;
using Brix.Client.Tests.App;
using QuillMoor.Game;

using static Brix.Client.Tests.App.ShellSteps;

namespace Brix.Client.Tests.Screens.Shop;

/// <summary>Steps of the whole-game shop tests.</summary>
internal static class ShopSteps
{
    /// <summary>Opens the currency shop on its gems section (at the top, offers and subscriptions first) and waits until it takes taps.</summary>
    public static async Task<CurrencyShopBehaviour> OpenGemsShopAsync(ShellHarness shell)
    {
        shell.App.GetContext<PresentationContext>().PopupModel.OpenPopup(Popup.CurrencyShop, new CurrencyShopOpenProperties { FromPrefab = true, Shop = CurrencyShop.Gems });
        return await Until(shell, () => Active<CurrencyShopBehaviour>(shell) is { IsInteractable: true } s ? s : null);
    }
}
