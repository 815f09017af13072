using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// A single-stage fight in a scene of its own, loaded beside the screen that starts it: its cameras draw above the
/// campaign fight that runs behind the city, and its view stays off until a fight plays.
/// </summary>
public static class OverlayFightScene
{
    /// <summary>Above the campaign fight running behind the city.</summary>
    public const float CameraDepth = 5;

    public static T Build<T>(Scene scene, ArtLibrary art, FightLoop loop, bool withoutEvents = true)
        where T : FightBaseBehaviour, new()
    {
        ArgumentNullException.ThrowIfNull(scene);
        var presentation = QuillEngineBehavior<PresentationContext>.Context
            ?? throw new InvalidOperationException("the " + loop + " fight needs a presentation");
        FightPopupTemplates.Register(scene.Host, art);
        var fight = FightSceneBuilder.Build<T>(scene, loop, FightSceneServices.FromPresentation(presentation, art));
        foreach (var camera in scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Brix.Engine.Rendering.Camera>(true)))
        {
            camera.Depth = CameraDepth;
        }

        fight.DeactivateView(withoutEvents);
        return fight;
    }

    public static SingleStageFightBehaviour? Find(EngineHost host, string sceneName) =>
        host.Scenes.GetScene(sceneName)?.RootObjects.SelectMany(o => o.GetComponentsInChildren<SingleStageFightBehaviour>(true)).FirstOrDefault();

    public static SingleStageFightBehaviour? Load(EngineHost host, ArtLibrary art, string sceneName)
    {
        FightPopupTemplates.Register(host, art);
        host.Scenes.Load(sceneName, LoadMode.Additive);
        return Find(host, sceneName);
    }
}
