using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Client.Screens.Summons;
using Brix.Engine.Core;
using Brix.Engine.Rendering.Skin;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Markets;

/// <summary>
/// The market developer scenes (--scene MarketsDemo...): the market loop over an offline game at stage 60 with
/// currencies to spend; the variants buy the first items or show the retirement market.
/// </summary>
public static class MarketsDemo
{
    public const string Name = "MarketsDemo";

    public static IEnumerable<(string Name, Action<Scene, UiSkin> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()), (0.2f, Open))),
        (Name + "Bought", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()), (0.2f, Open), (1.2f, c => BuyFirst(c, 3)))),
        (Name + "Retirement", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()), (0.2f, Open), (1.2f, c => Loop(c)?.ShowMarket(MarketId.Retirement)))),
    ];

    /// <summary>The offline game and presentation with the market loop registered; the art lies under <paramref name="assetsRoot"/>.</summary>
    public static DemoApplication Build(Scene scene, string assetsRoot)
    {
        return ShopDemoApp.Build(scene, assetsRoot, MarketScreen.Register, (GameCurrencyId.Gem, 2000L), (GameCurrencyId.Gold, 500_000L), (GameCurrencyId.DisassembleTag, 300L));
    }

    public static MarketLoopBehaviour? Loop(PresentationContext c) =>
        c.Host.Engine.Scenes.GetScene(CoreLoop.Market.ToString())?.RootObjects.Select(o => o.GetComponent<MarketLoopBehaviour>()).FirstOrDefault(b => b != null);

    private static void Open(PresentationContext c) => c.CoreLoopModel.OpenLoop(CoreLoop.Market, null);

    private static void BuyFirst(PresentationContext c, int count)
    {
        if (Loop(c) is { } loop)
        {
            foreach (var cell in loop.Cells.Take(count))
            {
                cell.OnBuyClicked();
            }
        }
    }
}
