using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Client.Screens.Heroes.Demo;
using Brix.Engine.Core;
using Brix.Engine.Rendering.Skin;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons;

/// <summary>
/// The summon developer scenes (--scene SummonDemo...): the summon loop over an offline game with keys and
/// hearts to spend, with the English texts; the variants play a summon or open the chances.
/// </summary>
public static class SummonDemo
{
    public const string Name = "SummonDemo";

    public static IEnumerable<(string Name, Action<Scene, UiSkin> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, (scene, _) => Tour(Build(scene, assetsRoot()), (0.2f, Open))),
        (Name + "Cage", (scene, _) => Tour(Build(scene, assetsRoot()), (0.2f, Open), (1.2f, c => Cage(c, SummonType.Golden)?.OnTenSummonClicked()))),
        (Name + "Summary", (scene, _) => Tour(Build(scene, assetsRoot()), (0.2f, Open), (1.2f, c => Cage(c, SummonType.Basic)?.OnTenSummonClicked()))),
        (Name + "Chances", (scene, _) => Tour(Build(scene, assetsRoot()), (0.2f, Open), (1.2f, c => Loop(c)?.OnShowHelpClicked()))),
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
        var popups = new SceneObject("PopupsContainer", heroes.Kit.Canvas(scene, "PopupsCanvas", 0), rect: true).Fill();
        popups.AddComponent<PopupsBehaviour>().PopupsContainer = popups;
        application.Presentation.PanelModel.LoadScene(PanelId.CurrenciesUI.Id);
        return application;
    }

    private static void Open(PresentationContext c) => c.CoreLoopModel.OpenLoop(CoreLoop.Summon, null);

    private static SummonBehaviour? Loop(PresentationContext c) =>
        c.Host.Engine.Scenes.GetScene(CoreLoop.Summon.ToString())?.RootObjects.Select(o => o.GetComponent<SummonBehaviour>()).FirstOrDefault(b => b != null);

    private static CageBehaviour? Cage(PresentationContext c, SummonType type) => Loop(c)?.Cage(type);

    private static void Tour(DemoApplication application, params (float Seconds, Action<PresentationContext> Step)[] steps)
    {
        var tour = application.RootObject.AddComponent<DemoTour>();
        tour.Steps.AddRange(steps);
    }
}
