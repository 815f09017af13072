using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// A watchable fight (--scene FightDemo): the campaign from its first stage with the start squad of the
/// built-in data, one stage after another, each shown with the seed it was computed with.
/// </summary>
public static class FightDemoScene
{
    public const string Name = "FightDemo";

    /// <summary>Seed of the first stage; each stage adds its id, so a run is the same every time.</summary>
    public const int FirstSeed = 11;

    public static FightDemoDirector Build(Scene scene, string assetsRoot, DefinitionsModel? definitions = null)
    {
        var art = new ArtLibrary(scene.Host, assetsRoot);
        var services = new FightSceneServices(new EventAggregator(), definitions ?? BuiltInDefinitions.Definitions, new FightFactories(), art);
        var root = FightSceneBuilder.Build<SingleStageFightBehaviour>(scene, FightLoop.Dungeon, services);
        var director = root.Owner.AddComponent<FightDemoDirector>();
        director.Begin(root, 1);
        return director;
    }
}
