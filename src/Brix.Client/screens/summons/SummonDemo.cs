using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Client.Screens.Heroes.Demo;
using Brix.Engine.Core;
using Brix.Engine.Rendering.Skin;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons;

/// <summary>
/// The summon developer scenes (--scene SummonDemo...): the summon loop over an offline game with keys and
/// hearts to spend, with the English texts; the variants play a summon (its new heroes' cards, or past them its
/// summary) or open the chances.
/// </summary>
public static class SummonDemo
{
    public const string Name = "SummonDemo";

    public static IEnumerable<(string Name, Action<Scene, UiSkin> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()), (0.2f, Open))),
        (Name + "Cage", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()), (0.2f, Open), (1.2f, c => Cage(c, SummonType.Golden)?.OnTenSummonClicked()))),
        (Name + "Summary", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()), (0.2f, Open), (1.2f, c => Cage(c, SummonType.Basic)?.OnTenSummonClicked()), (2.9f, PassReveal))),
        (Name + "Reveal", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()), (0.2f, Open), (1.2f, c => Cage(c, SummonType.Basic)?.OnTenSummonClicked()))),
        (Name + "Chances", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()), (0.2f, Open), (1.2f, c => Loop(c)?.OnShowHelpClicked()))),
    ];

    /// <summary>The offline game and presentation with the summon screens registered; the art lies under <paramref name="assetsRoot"/>.</summary>
    public static DemoApplication Build(Scene scene, string assetsRoot)
    {
        var heroes = HeroesDemoApp.Build(scene, assetsRoot);
        SummonScreen.Register(scene.Host, heroes.Kit, heroes.Widgets);
        var application = heroes.Application;
        var wallet = application.Game.CurrencyModel;
        wallet.CurrencyAdd(GameCurrencyId.BasicKey, 25);
        wallet.CurrencyAdd(GameCurrencyId.GoldenKey, 12);
        wallet.CurrencyAdd(GameCurrencyId.Hearts, 60);
        FeatureScreens.DemoPanels(application, heroes.Kit, scene);
        return application;
    }

    // The new heroes' cards of the summon, passed by their next buttons up to the claim, which opens the summary.
    private static void PassReveal(PresentationContext c)
    {
        if (!c.PopupModel.IsPopupOpeningOrActive(Popup.NewHeroes) || c.PopupModel.GetPopupBehaviour(Popup.NewHeroes) is not City.NewHeroesBehaviour reveal)
        {
            return;
        }

        while (reveal.NextButton is { ActiveSelf: true })
        {
            reveal.OnNextClicked();
        }

        reveal.OnClaimClicked();
    }

    private static void Open(PresentationContext c) => c.CoreLoopModel.OpenLoop(CoreLoop.Summon, null);

    private static SummonBehaviour? Loop(PresentationContext c) =>
        c.Host.Engine.Scenes.GetScene(CoreLoop.Summon.ToString())?.RootObjects.Select(o => o.GetComponent<SummonBehaviour>()).FirstOrDefault(b => b != null);

    private static CageBehaviour? Cage(PresentationContext c, SummonType type) => Loop(c)?.Cage(type);
}
