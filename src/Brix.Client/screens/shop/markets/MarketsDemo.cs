using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Client.Screens.Summons;
using Brix.Engine.Core;
using Brix.Engine.Rendering.Skin;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Markets;

/// <summary>
/// The market developer scenes (--scene MarketsDemo...): the market loop and its popup over an offline game at
/// stage 60 with currencies to spend; the variants buy the first currency items or turn to the retirement market.
/// </summary>
public static class MarketsDemo
{
    public const string Name = "MarketsDemo";

    public static IEnumerable<(string Name, Action<Scene, UiSkin> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()), (0.2f, Open))),
        (Name + "Bought", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()), (0.2f, Open), (1.2f, c => BuyFirst(c, 3)))),
        (Name + "Retirement", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()), (0.2f, Open), (1.2f, c => Popup(c)?.ShowMarket(MarketId.Retirement)))),
    ];

    /// <summary>The offline game and presentation with the market loop registered; the art lies under <paramref name="assetsRoot"/>.</summary>
    public static DemoApplication Build(Scene scene, string assetsRoot)
    {
        return ShopDemoApp.Build(scene, assetsRoot, MarketScreen.Register, (GameCurrencyId.Gem, 2000L), (GameCurrencyId.Gold, 500_000L), (GameCurrencyId.DisassembleTag, 300L));
    }

    /// <summary>The markets popup once it was made.</summary>
    public static MarketsBehaviour? Popup(PresentationContext c) =>
        c.PopupModel.IsPopupActive(Framework.Popup.Market) ? c.PopupModel.GetPopupBehaviour(Framework.Popup.Market) as MarketsBehaviour : null;

    private static void Open(PresentationContext c) => c.CoreLoopModel.OpenLoop(CoreLoop.Market, null);

    private static void BuyFirst(PresentationContext c, int count)
    {
        if (Popup(c)?.Current is { } page)
        {
            // Currency items only: a video item would cover the market with its clip.
            foreach (var cell in page.Cells.Where(c => c.Item?.MarketRewardDefData.price_type == "Currencies").Take(count))
            {
                cell.OnBuyClicked();
            }
        }
    }
}
