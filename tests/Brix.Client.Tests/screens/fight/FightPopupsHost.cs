/*
 * Builds the fight demo in a headless engine, records its events and lets tests tick frames, tap
 * objects and fetch popups. Loading the scene runs the registered builder, which sets Director;
 * Root, Presentation and State all reach through it. A test ticks until a condition holds, clicks,
 * ticks again, and disposes the host at the end so that the speed, contexts and scene objects do
 * not outlast it.
 */
using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Client.Tests.Screens.Fight;

/// <summary>
/// The fight demo headless: a single-stage scene inside a presentation over an offline game, with the result
/// popups registered; input is injected as pointer events at the centre of an object.
/// </summary>
internal sealed class FightPopupsHost : IDisposable
{
    public FightPopupsHost(FightDemoMode mode, QuillMoor.Game.FightLoop loop = QuillMoor.Game.FightLoop.Dungeon)
    {
        Host = new EngineHost();
        Host.MakeCurrent();
        Host.Screen.Set(1920, 1080, 160);
        Host.Scenes.Register("FightPopupsTest", scene => Director = FightDemoScene.Build(scene, Tests.Art.ArtFiles.Root, mode, loop));
        Host.Scenes.Load("FightPopupsTest");
        // The recorder needs the services that the load has just created, so events raised while
        // the scene was being built are not in it.
        Recorder = new FightEventRecorder(Root.Services.Events);
    }

    public EngineHost Host { get; }

    public FightDemoDirector Director { get; private set; } = null!;

    public SingleStageFightBehaviour Root => Director.Root;

    public PresentationContext Presentation => Root.Services.Presentation!;

    public FightEventRecorder Recorder { get; }

    public FightState State => Root.StateMachine.GetCurrentState();

    public T Popup<T>(PopupId id)
        where T : Behaviour =>
        (T)Presentation.PopupModel.GetPopupBehaviour(id);

    public void TickUntil(Func<bool> done, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            Host.Tick(FightSceneHost.Frame);
        }

        // The condition is asked once more after the loop, so one met on the very last frame still
        // passes. It should therefore give the same answer when asked twice.
        Assert.True(done(), "not reached; state " + State + ", events " + string.Join(",", Recorder.Names.TakeLast(8)));
    }

    /// <summary>A press and release at the centre of the object, then a frame.</summary>
    public void Click(SceneObject target)
    {
        Host.Refresh();
        var corners = target.Rect!.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        // World corners count y upwards and the pointer counts it downwards: a centre at 1000 on
        // the 1080 high screen is clicked at 80.
        Host.Input.Click(new Vector2(centre.X, Host.Screen.Height - centre.Y));
        Host.Tick(FightSceneHost.Frame);
    }

    public void Dispose()
    {
        // The time scale is global to the engine, so a test that changed the speed must not pass
        // it on.
        Root.SetSpeed(1);
        var application = (Brix.Client.Screens.Framework.Demo.DemoApplication)Presentation.CommonApplication!;
        application.DisposeContext<PresentationContext>();
        application.DisposeContexts();
        // The lists are copied first because destroying a root changes the collection being
        // walked. The persistent scene is added by hand so that its objects go too.
        foreach (var scene in Host.Scenes.LoadedScenes.Append(Host.Scenes.PersistentScene).ToList())
        {
            foreach (var root in scene.RootObjects.ToList())
            {
                root.Destroy(now: true);
            }
        }
    }
}
