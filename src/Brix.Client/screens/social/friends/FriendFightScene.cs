using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Client.Screens.Social;

/// <summary>The scene "FriendsFight" that plays friendly fights, loaded beside the city the first time one is shown.</summary>
public static class FriendFightScene
{
    public const string Name = "FriendsFight";

    /// <summary>Above the campaign fight running behind the city, as the other single-stage scenes.</summary>
    public const float FightCameraDepth = OverlayFightScene.CameraDepth;

    /// <summary>Registers the scene once; without it friendly fights are computed at once.</summary>
    public static void Register(EngineHost host, string assetsRoot)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (host.Scenes.IsRegistered(Name))
        {
            return;
        }

        ArtLibrary? art = null;
        host.Scenes.Register(Name, scene => Build(scene, art ??= new ArtLibrary(host, assetsRoot)));
    }

    /// <summary>The loaded scene's fight, loading the scene when it is registered and not loaded yet.</summary>
    public static FriendFightBehaviour? FindOrLoad(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (Find(host) is { } fight || !host.Scenes.IsRegistered(Name))
        {
            return Find(host);
        }

        host.Scenes.Load(Name, LoadMode.Additive);
        return Find(host);
    }

    private static FriendFightBehaviour? Find(EngineHost host) =>
        host.Scenes.GetScene(Name)?.RootObjects.SelectMany(o => o.GetComponentsInChildren<FriendFightBehaviour>(true)).FirstOrDefault();

    private static void Build(Scene scene, ArtLibrary art) => OverlayFightScene.Build<FriendFightBehaviour>(scene, art, FightLoop.FriendPvP);
}
