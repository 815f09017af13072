/*
 * Plays the altar by script over the heroes demo application. Entries pairs scene names with
 * builders: Build sets up the game, the altar and its heroes, then a tour runs timed steps that
 * open the loop and call the same click handlers the buttons use.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Client.Screens.Heroes.Demo;
using Brix.Client.Screens.Summons;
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

    /// <summary>
    /// The steps depend on their order: opening the loop clears the picks, so selecting must come
    /// after it, and retiring does nothing without a selection.
    /// </summary>
    public static IEnumerable<(string Name, Action<Scene, UiSkin> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()), (0.2f, Open))),
        (Name + "Picked", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()), (0.2f, Open), (1.2f, c => Loop(c)?.OnToggleSelectClicked()))),
        (Name + "Retired", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()), (0.2f, Open), (1.2f, c => Loop(c)?.OnToggleSelectClicked()), (1.6f, c => Loop(c)?.OnDisenchantClicked()))),
    ];

    /// <summary>
    /// The heroes demo comes first, since its kit and widgets are what the altar registers with.
    /// </summary>
    public static DemoApplication Build(Scene scene, string assetsRoot)
    {
        var heroes = HeroesDemoApp.Build(scene, assetsRoot);
        AltarScreen.Register(scene.Host, heroes.Kit, heroes.Widgets);
        heroes.AddCollection(30);
        FeatureScreens.DemoPanels(heroes.Application, heroes.Kit, scene);
        return heroes.Application;
    }

    private static void Open(PresentationContext c) => c.CoreLoopModel.OpenLoop(CoreLoop.Altar, null);

    /// <summary>
    /// Gives null while the altar scene or its behaviour does not exist, and the tour steps then do
    /// nothing.
    /// </summary>
    private static AltarBehaviour? Loop(PresentationContext c) =>
        c.Host.Engine.Scenes.GetScene(CoreLoop.Altar.ToString())?.RootObjects.Select(o => o.GetComponent<AltarBehaviour>()).FirstOrDefault(b => b != null);
}
