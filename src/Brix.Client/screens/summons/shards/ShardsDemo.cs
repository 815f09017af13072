/*
 * Sets up developer scenes that show the shards page over a demo game with a few stacks. Build
 * makes the game, registers the templates, adds the shards and then builds the page. The variants
 * in Entries run the same Build and add timed steps that press the page's cells and the detail
 * popup's buttons.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Client.Screens.Heroes.Demo;
using Brix.Engine.Core;
using Brix.Engine.Rendering.Skin;

namespace Brix.Client.Screens.Summons.Shards;

/// <summary>
/// The shard developer scenes (--scene ShardsDemo...): the shards page over an offline game holding a few stacks,
/// one of them ready; the variants open the ready stack, summon from it, or open the sale of a short one.
/// </summary>
public static class ShardsDemo
{
    public const string Name = "ShardsDemo";

    /// <summary>
    /// The assets root is asked for only when a scene is built, not when the entries are listed. A
    /// step at 1.3 needs the detail popup opened by the step at 0.5; if none is active it does
    /// nothing.
    /// </summary>
    public static IEnumerable<(string Name, Action<Scene, UiSkin> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, (scene, _) => Build(scene, assetsRoot())),
        (Name + "Detail", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()), (0.5f, c => Open(c, 0)))),
        (Name + "Summon", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()), (0.5f, c => Open(c, 0)), (1.3f, c => Detail(c)?.OnSummonClicked()))),
        (Name + "Sell", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()), (0.5f, c => Open(c, 1)), (1.3f, c => Detail(c)?.OnSellClicked()))),
    ];

    public static DemoApplication Build(Scene scene, string assetsRoot)
    {
        var heroes = HeroesDemoApp.Build(scene, assetsRoot);
        SummonScreen.Register(scene.Host, heroes.Kit, heroes.Widgets);
        ShardScreens.Register(scene.Host, heroes.Kit);
        var shards = heroes.Game.ShardModel;
        // The steps in Entries pick stacks by cell index, so a change to these ids or amounts can
        // change which stack they open.
        foreach (var (id, amount) in new[] { ("shard_knight", 25L), ("shard_samurai", 12L), ("shard_star_3", 17L), ("shard_fire", 6L), ("shard_paladin", 3L) })
        {
            // An id that has no definition ends the build with an exception.
            shards.AddAmount(heroes.Game.DefinitionsModel.ShardsDefModel.GetDefinition(id)!.def_id, amount);
        }

        heroes.Kit.Screen(scene, "ShardsCanvas", 5, canvas => ShardScreens.BuildPanel(canvas, heroes.Kit));
        FeatureScreens.DemoPanels(heroes.Application, heroes.Kit, scene);
        return heroes.Application;
    }

    private static HeroesShardsTabBehaviour? Panel(PresentationContext c) =>
        c.Host.Engine.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).Select(o => o.GetComponentInChildren<HeroesShardsTabBehaviour>()).FirstOrDefault(p => p != null);

    /// <summary>
    /// Looks in the persistent scene as well as the loaded ones, and accepts only an active popup.
    /// </summary>
    private static ShardDetailBehaviour? Detail(PresentationContext c) =>
        c.Host.Engine.Scenes.LoadedScenes.Append(c.Host.Engine.Scenes.PersistentScene).SelectMany(s => s.RootObjects)
            .Select(o => o.GetComponentInChildren<ShardDetailBehaviour>()).FirstOrDefault(p => p is { IsActive: true });

    /// <summary>
    /// Goes through the slot's own click, as a tap would. The index must be below the number of
    /// cells.
    /// </summary>
    private static void Open(PresentationContext c, int cell) => Panel(c)?.Cells[cell].OnClicked();
}
