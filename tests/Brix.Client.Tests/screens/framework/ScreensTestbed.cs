/*
 * Provides the shared test bed for screen tests: an engine host without a window, an application
 * built on it, and a log of screen events. The constructor makes the host current, builds the
 * application, subscribes to its events and runs one frame. After that time moves only when a test
 * calls Frames, Seconds or Click, which makes timings repeatable. Dispose takes down the contexts
 * and scene objects, since the presentation context sits in a static slot that the next test uses
 * too.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Common;

namespace Brix.Client.Tests.Screens.Framework;

/// <summary>The presentation keeps its context in one static slot, so these tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ScreensCollection
{
    public const string Name = "Screens";
}

/// <summary>
/// A headless engine running the screens demo over an offline game: frames are advanced by hand at 30 per
/// second, and input is injected as pointer events at the centre of an object.
/// </summary>
internal sealed class ScreensTestbed : IDisposable
{
    public const float Frame = 1f / 30f;

    private readonly List<string> _events = new();

    /// <summary>
    /// With start true the demo scene builds the application, and texts, preset and settings are
    /// not used. They apply only when start is false, and preset only when settings is null.
    /// </summary>
    public ScreensTestbed(bool start = true, int width = 1920, int height = 1080, ILocalization? texts = null, string preset = "Dev",
        Brix.Client.Screens.Framework.Context.PresentationSettings? settings = null)
    {
        Host = new EngineHost();
        Host.MakeCurrent();
        Host.Screen.Set(width, height, 160);
        var definitions = Path.Combine(Tests.Art.ArtFiles.Root, "..", "definitions");
        if (start)
        {
            // The scene builder is what assigns App, so the scene has to be loaded before Context
            // is read below.
            Host.Scenes.Register("Test", scene => App = ScreensDemo.Build(scene, Tests.Art.ArtFiles.Root));
            Host.Scenes.Load("Test");
        }
        else
        {
            App = new DemoApplication(Host, definitions, texts ?? new DemoTexts()) { Settings = settings ?? new Brix.Client.Screens.Framework.Context.PresentationSettings { Preset = preset } };
            App.AddPresentation(start: false);
        }

        // Subscribing comes before the first tick so that events raised in that frame are already
        // logged.
        Record(Context.EventAggregator);
        Host.TickFrames(1, Frame);
    }

    public EngineHost Host { get; }

    public DemoApplication App { get; private set; } = null!;

    public PresentationContext Context => App.Presentation;

    /// <summary>The screen events seen so far, as "Name:Id@seconds" with seconds since the testbed started.</summary>
    public IReadOnlyList<string> Events => _events;

    /// <summary>
    /// Rounded to two decimals, so one frame of 1/30 s reads as 0.03.
    /// </summary>
    public float Now => (float)Math.Round(Host.Time.Time, 2);

    /// <summary>
    /// Seconds ends up here with a rounded-up count: 0.55 s is 16.5 frames and becomes 17. The
    /// 0.001 it subtracts keeps a whole number of frames, such as 30 for one second, from becoming
    /// 31 through float error.
    /// </summary>
    public void Frames(int count) => Host.TickFrames(count, Frame);

    /// <summary>Advances whole frames covering the seconds.</summary>
    public void Seconds(float seconds) => Frames((int)Math.Ceiling(seconds / Frame - 0.001f));

    /// <summary>A press and release at the centre of the object, then one frame.</summary>
    public void Click(SceneObject target)
    {
        // Refreshed before ScreenPoint reads the corners, so the tap is aimed at the object's
        // current place.
        Host.Refresh();
        Host.Input.Click(ScreenPoint(target));
        Frames(1);
    }

    /// <summary>
    /// Corners 0 and 2 are opposite, so their mean is the centre. World y is flipped for input: on
    /// a screen 1080 high, a centre at y 200 gives 880.
    /// </summary>
    public Vector2 ScreenPoint(SceneObject target)
    {
        var corners = target.Rect!.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        return new Vector2(centre.X, Host.Screen.Height - centre.Y);
    }

    /// <summary>
    /// Searches the roots in order and returns the first match, so a repeated name yields the
    /// earliest one. It throws instead of returning null, which makes a wrong name fail at the
    /// lookup.
    /// </summary>
    public SceneObject Find(string scene, string path)
    {
        var loaded = Host.Scenes.GetScene(scene) ?? throw new InvalidOperationException("scene " + scene + " is not loaded");
        foreach (var root in loaded.RootObjects)
        {
            if (root.Name == path)
            {
                return root;
            }

            if (root.FindDeep(path) is { } found)
            {
                return found;
            }
        }

        throw new InvalidOperationException(path + " is not in " + scene);
    }

    /// <summary>
    /// Matches from the start of the entry, so "Activated" does not pick up "UnActivated", and
    /// adding ":" and an id narrows it to one screen.
    /// </summary>
    public List<string> EventsNamed(string prefix) => _events.Where(e => e.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    public void Dispose()
    {
        App.DisposeContext<PresentationContext>();
        App.DisposeContexts();
        // The persistent scene is not among the loaded ones and is appended. Both lists are copied
        // first, because destroying roots while walking the live list could break the loop.
        foreach (var scene in Host.Scenes.LoadedScenes.Append(Host.Scenes.PersistentScene).ToList())
        {
            foreach (var root in scene.RootObjects.ToList())
            {
                root.Destroy(now: true);
            }
        }
    }

    private void Record(EventAggregator events)
    {
        void Add(string name, string id) => _events.Add(name + ":" + id + "@" + Now.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        events.Register<ScreenActivatedEvent>(e => Add("Activated", e.ScreenName));
        events.Register<ScreenUnActivatedEvent>(e => Add("UnActivated", e.ScreenName));
        events.Register<OnPopupOpenStartedEvent>(e => Add("OpenStarted", e.PopupId.Id));
        events.Register<OnPopupOpenCompletedEvent>(e => Add("OpenCompleted", e.PopupId.Id));
        events.Register<OnPopupCloseStartedEvent>(e => Add("CloseStarted", e.PopupId.Id));
        events.Register<OnPopupCloseCompletedEvent>(e => Add("CloseCompleted", e.PopupId.Id));
        events.Register<OnLoopOpenStartedEvent>(e => Add("LoopOpenStarted", e.CoreLoop.ToString()));
        events.Register<OnLoopOpenCompletedEvent>(e => Add("LoopOpenCompleted", e.CoreLoop.ToString()));
        events.Register<OnLoopCloseStartedEvent>(e => Add("LoopCloseStarted", e.CoreLoop.ToString()));
        events.Register<OnLoopCloseCompletedEvent>(e => Add("LoopCloseCompleted", e.CoreLoop.ToString()));
    }
}
