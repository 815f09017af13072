/*
 * Builds an engine host with a loaded test scene and gives tests short ways to find objects,
 * click, drag and let time pass. The constructor registers the scene, loads it and runs one second
 * of frames; the properties then read through App to the game, the presentation context and the
 * city. Nothing moves between calls: time advances when Seconds is called, which Click and Drag
 * also do after their input. Dispose must run at the end of a test to tear down the contexts and
 * scene objects.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.City.Demo;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.City;

/// <summary>A headless engine running the city demo over an offline game, stepped by hand at 30 frames a second.</summary>
internal sealed class CityTestbed : IDisposable
{
    public CityTestbed(Action<GameContext>? prepare = null, Action<EngineHost>? register = null, Func<Scene, DemoApplication>? build = null, int width = 1920, int height = 1080)
    {
        Host = new EngineHost();
        Host.MakeCurrent();
        // The caller's registrations run before the scene loads, so they are in place when it is
        // built. Loading invokes the callback that sets App, so the App-based properties cannot be
        // used earlier. A build function replaces the city demo, and prepare is then not used.
        register?.Invoke(Host);
        Host.Screen.Set(width, height, 160);
        Host.Scenes.Register("Test", scene => App = build?.Invoke(scene) ?? CityDemo.Build(scene, Tests.Art.ArtFiles.Root, prepare));
        Host.Scenes.Load("Test");
        Seconds(1);
    }

    public EngineHost Host { get; }

    public DemoApplication App { get; private set; } = null!;

    public GameContext Game => App.Game;

    public PresentationContext Context => App.Presentation;

    public CityBehaviour City => CityDemo.City(Context)!;

    public CityLocation Location(CoreLoop loop) => City.Locations.Single(l => l.DefId == loop);

    public MainScreenCameraPan Camera => City.Owner.GetComponentInChildren<MainScreenCameraPan>()!;

    /// <summary>
    /// Rounds up to whole frames: 0.1 seconds is 3 frames, and any positive time is at least one.
    /// </summary>
    public void Seconds(float seconds) => Host.TickFrames((int)Math.Ceiling(seconds * 30), 1f / 30f);

    public void Click(SceneObject target)
    {
        Host.Refresh();
        Host.Input.Click(ScreenPoint(target));
        Seconds(0.1f);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Host.Refresh();
        Host.Input.Drag(from, to, 8);
        Seconds(0.1f);
    }

    public Vector2 ScreenPoint(SceneObject target)
    {
        // Corners 0 and 2 are diagonal, so their mean is the centre. World y is flipped for input:
        // 300 in a 1080 high window becomes 780.
        var corners = target.Rect!.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        return new Vector2(centre.X, Host.Screen.Height - centre.Y);
    }

    public SceneObject Find(string path) =>
        Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).Select(r => r.Name == path ? r : r.FindDeep(path)).FirstOrDefault(o => o != null)
        ?? throw new InvalidOperationException(path + " is not loaded");

    /// <summary>True when <paramref name="o"/> is <paramref name="root"/> or lies under it: a hit that reached it.</summary>
    public static bool Within(SceneObject? o, SceneObject root)
    {
        for (; o != null; o = o.Parent)
        {
            if (o == root)
            {
                return true;
            }
        }

        return false;
    }

    public void Dispose()
    {
        App.DisposeContext<PresentationContext>();
        App.DisposeContexts();
        // Both lists are copied, because destroying a root can change the collections being
        // walked.
        foreach (var scene in Host.Scenes.LoadedScenes.Append(Host.Scenes.PersistentScene).ToList())
        {
            foreach (var root in scene.RootObjects.ToList())
            {
                root.Destroy(now: true);
            }
        }
    }
}
