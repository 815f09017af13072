using Brix.Client.Screens.Events;
using Brix.Client.Screens.Events.Demo;
using Brix.Client.Screens.Framework.Demo;
using Brix.Engine.Hosting;
using QuillMoor.Game;
using QuillMoor.Online.Events;

namespace Brix.Client.Tests.Screens.Events;

/// <summary>The city over the built-in calendar on its first Sunday, with the events loop registered, stepped at 30 frames a second.</summary>
internal sealed class EventsTestbed : IDisposable
{
    public EventsTestbed(Action<GameContext>? prepare = null, Func<EventLeaderBoardQuery, EventLeaderBoardsData?>? ranking = null, int width = 1920, int height = 1080)
    {
        Host = new EngineHost();
        Host.MakeCurrent();
        Host.Screen.Set(width, height, 160);
        Source = new FixedEventLeaderBoardSource(ranking ?? (_ => null));
        Host.Scenes.Register("Test", scene =>
        {
            App = EventsDemo.Build(scene, Tests.Art.ArtFiles.Root, prepare);
        });
        Host.Scenes.Load("Test");
        Seconds(1);
    }

    public EngineHost Host { get; }

    public FixedEventLeaderBoardSource Source { get; }

    public DemoApplication App { get; private set; } = null!;

    public GameContext Game => App.Game;

    public Brix.Client.Screens.Framework.PresentationContext Context => App.Presentation;

    public EventsLoopBehaviour? Loop => EventsDemo.Loop(Context);

    public EventsLoopBehaviour Open()
    {
        Context.CoreLoopModel.OpenLoop(CoreLoop.Events, null);
        Seconds(1);
        return Loop!;
    }

    public void Seconds(float seconds) => Host.TickFrames((int)Math.Ceiling(seconds * 30), 1f / 30f);

    /// <summary>A tap on the middle of the object, as the player would.</summary>
    public void Click(Brix.Engine.Core.SceneObject target)
    {
        Host.Refresh();
        Host.Input.Click(ScreenPoint(target));
        Seconds(1f / 30f);
    }

    /// <summary>A finger drawn across the screen, in screen pixels from the top left.</summary>
    public void Drag(System.Numerics.Vector2 from, System.Numerics.Vector2 to)
    {
        Host.Refresh();
        Host.Input.Drag(from, to, 8);
        Seconds(0.1f);
    }

    /// <summary>The middle of the object in screen pixels from the top left.</summary>
    public System.Numerics.Vector2 ScreenPoint(Brix.Engine.Core.SceneObject target)
    {
        var corners = target.Rect!.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        return new System.Numerics.Vector2(centre.X, Host.Screen.Height - centre.Y);
    }

    public void Dispose()
    {
        App.DisposeContext<Brix.Client.Screens.Framework.PresentationContext>();
        App.DisposeContexts();
        foreach (var scene in Host.Scenes.LoadedScenes.Append(Host.Scenes.PersistentScene).ToList())
        {
            foreach (var root in scene.RootObjects.ToList())
            {
                root.Destroy(now: true);
            }
        }
    }
}
