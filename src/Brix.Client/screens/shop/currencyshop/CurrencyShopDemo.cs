using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Client.Screens.Summons;
using Brix.Engine.Core;
using Brix.Engine.Rendering.Skin;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.CurrencyShops;

/// <summary>
/// The currency shop developer scenes (--scene CurrencyShopDemo...): the shop over an offline game at stage 60;
/// the variants show the keys section, a player at VIP 1 and the VIP levels.
/// </summary>
public static class CurrencyShopDemo
{
    public const string Name = "CurrencyShopDemo";

    public static IEnumerable<(string Name, Action<Scene, UiSkin> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()), (0.2f, c => Open(c, CurrencyShop.Gems)))),
        (Name + "Grid", (scene, _) => FeatureScreens.Tour(BuildWithOffers(scene, assetsRoot()), (0.2f, c => Open(c, CurrencyShop.Gems)))),
        (Name + "GridGold", (scene, _) => FeatureScreens.Tour(BuildWithOffers(scene, assetsRoot()), (0.2f, c => Open(c, CurrencyShop.Gems)), (1.5f, ChooseTab(CurrencyShop.Gold)))),
        (Name + "Gems", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()), (0.2f, c => Open(c, CurrencyShop.Gems)), (1.5f, ChooseTab(CurrencyShop.Gems)))),
        (Name + "Keys", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()), (0.2f, c => Open(c, CurrencyShop.Keys)))),
        (Name + "Vip", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot(), 450), (0.2f, c => Open(c, CurrencyShop.Gold)))),
        (Name + "VipInfo", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot(), 450), (0.2f, c => c.PopupModel.OpenPopup(Popup.VIPInfo, new Vip.VIPInfoBehaviour.OpenProperties { FromPrefab = true })))),
    ];

    public static DemoApplication Build(Scene scene, string assetsRoot) => Build(scene, assetsRoot, 0);

    /// <summary>The offline game and presentation with the shop registered; <paramref name="vipPoints"/> VIP points are granted first.</summary>
    public static DemoApplication Build(Scene scene, string assetsRoot, long vipPoints)
    {
        var application = ShopDemoApp.Build(scene, assetsRoot, CurrencyShopScreen.Register, (GameCurrencyId.Gem, 1500), (VIPModel.Currency, vipPoints));
        application.Presentation.PanelModel.LoadScene(PanelId.FlyingRewards.Id);
        return application;
    }

    /// <summary>
    /// The shop of a player at stage 45 whose offers are on and who bought the week of riches two days ago: the grid
    /// starts with the bought pack, the offers and the subscriptions.
    /// </summary>
    public static DemoApplication BuildWithOffers(Scene scene, string assetsRoot)
    {
        var application = Build(scene, assetsRoot);
        Offers.OfferScreens.Register(scene.Host, new ScreenKit(scene.Host));
        Offers.OffersDemo.BoughtWeek(application.Game);
        application.Game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gem, 1500);
        return application;
    }

    /// <summary>A tour step that chooses a tab of the open shop.</summary>
    public static Action<PresentationContext> ChooseTab(CurrencyShop shop) => c =>
    {
        if (c.PopupModel.IsPopupActive(Popup.CurrencyShop) && c.PopupModel.GetPopupBehaviour(Popup.CurrencyShop) is CurrencyShopBehaviour popup && popup.Tabs.FirstOrDefault(t => t.OffersShop == shop) is { } tab)
        {
            popup.OnTabClicked(tab);
        }
    };

    public static void Open(PresentationContext c, CurrencyShop shop) =>
        c.PopupModel.OpenPopup(Popup.CurrencyShop, new CurrencyShopOpenProperties { FromPrefab = true, Shop = shop });
}
