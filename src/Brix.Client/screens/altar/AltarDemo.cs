using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Client.Screens.Heroes.Demo;
using Brix.Engine.Core;
using Brix.Engine.Rendering.Skin;
using QuillMoor.Game;

namespace Brix.Client.Screens.Altar;

/// <summary>
/// The altar developer scenes (--scene AltarDemo...): the altar over an offline game with a collection of heroes;
/// the variants pick every unlocked one-star hero, or pick and retire them.
/// </summary>
public static class AltarDemo
{
    public const string Name = "AltarDemo";

    public static IEnumerable<(string Name, Action<Scene, UiSkin> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, (scene, _) => Tour(Build(scene, assetsRoot()), (0.2f, Open))),
        (Name + "Picked", (scene, _) => Tour(Build(scene, assetsRoot()), (0.2f, Open), (1.2f, c => Loop(c)?.OnToggleSelectClicked()))),
        (Name + "Retired", (scene, _) => Tour(Build(scene, assetsRoot()), (0.2f, Open), (1.2f, c => Loop(c)?.OnToggleSelectClicked()), (1.6f, c => Loop(c)?.OnDisenchantClicked()))),
    ];

    public static DemoApplication Build(Scene scene, string assetsRoot)
    {
        var heroes = HeroesDemoApp.Build(scene, assetsRoot);
        AltarScreen.Register(scene.Host, heroes.Kit, heroes.Widgets);
        heroes.AddCollection(30);
        var popups = new SceneObject("PopupsContainer", heroes.Kit.Canvas(scene, "PopupsCanvas", 0), rect: true).Fill();
        popups.AddComponent<PopupsBehaviour>().PopupsContainer = popups;
        heroes.Application.Presentation.PanelModel.LoadScene(PanelId.CurrenciesUI.Id);
        return heroes.Application;
    }

    private static void Open(PresentationContext c) => c.CoreLoopModel.OpenLoop(CoreLoop.Altar, null);

    private static AltarBehaviour? Loop(PresentationContext c) =>
        c.Host.Engine.Scenes.GetScene(CoreLoop.Altar.ToString())?.RootObjects.Select(o => o.GetComponent<AltarBehaviour>()).FirstOrDefault(b => b != null);

    private static void Tour(DemoApplication application, params (float Seconds, Action<PresentationContext> Step)[] steps)
    {
        var tour = application.RootObject.AddComponent<DemoTour>();
        tour.Steps.AddRange(steps);
    }
}
