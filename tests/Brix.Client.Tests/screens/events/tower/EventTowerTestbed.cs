/*
 * Builds a running game client with no real window for the tower event tests. The constructor
 * starts an engine host, registers a scene that builds the demo application, loads it and lets one
 * second pass; App, Game and Context are reached through that scene's result. Tests then open the
 * panel with OpenPanel, act with Click and let time pass with Seconds, since the host advances
 * here only when ticked. Dispose must run at the end to take down the contexts and the scene
 * objects.
 */
using System.Numerics;
using Brix.Client.Screens.Events.Demo;
using Brix.Client.Screens.Events.Tower;
using Brix.Client.Screens.Framework.Demo;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Events.Tower;

/// <summary>The city on the first Sunday of the calendar, during the first tower event, with the event and hero screens registered.</summary>
internal sealed class EventTowerTestbed : IDisposable
{
    public const int EventId = 201;

    public EventTowerTestbed(Action<GameContext>? prepare = null)
    {
        Host = new EngineHost();
        Host.MakeCurrent();
        Host.Screen.Set(1920, 1080, 160);
        // Registering only stores the builder. App is assigned when the scene is built, so nothing
        // that reads App, Game or Context works before the Load below.
        Host.Scenes.Register("Test", scene => App = EventTowerDemo.Build(scene, Tests.Art.ArtFiles.Root, game =>
        {
            game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gem, 500);
            game.CurrencyModel.CurrencyAdd(GameCurrency.Get(game.DefinitionsModel.CurrencyDefModel.GetDefinition("FurreezedTowerTicket", false, true)!.def_id), 5);
            // Runs after the gems and tickets are granted, so a test can still change those
            // balances.
            prepare?.Invoke(game);
        }));
        Host.Scenes.Load("Test");
        Seconds(1);
    }

    public EngineHost Host { get; }

    public DemoApplication App { get; private set; } = null!;

    public GameContext Game => App.Game;

    public Brix.Client.Screens.Framework.PresentationContext Context => App.Presentation;

    public GameCurrency Ticket => GameCurrency.Get(Game.DefinitionsModel.CurrencyDefModel.GetDefinition("FurreezedTowerTicket", false, true)!.def_id);

    public int TowerId => Game.DefinitionsModel.TowerEventDefModel.GetDefinition(Game.DefinitionsModel.EventsDefModel.GetDefinition(EventId, false, true)!.tower_id, false, true)!.def_id;

    /// <summary>Opens the events loop and the tower event's panel, its ranking read from <paramref name="source"/>.</summary>
    public TowerEventDetailBehaviour OpenPanel(FixedEventLeaderBoardSource source)
    {
        Context.CoreLoopModel.OpenLoop(CoreLoop.Events, null);
        Seconds(1);
        var loop = EventsDemo.Loop(Context)!;
        Click(loop.Rows.Single(r => r.Row!.def_id == EventId).Owner);
        Seconds(0.3f);
        var panel = Assert.IsType<TowerEventDetailBehaviour>(loop.Detail);
        // The source has to be in place before the download, which reads the ranking from it.
        panel.Source = source;
        panel.DownloadLeaderBoard();
        Seconds(0.2f);
        return panel;
    }

    /// <summary>
    /// Rounds up to whole frames of a thirtieth of a second: 0.04 gives 1.2, so two frames run.
    /// </summary>
    public void Seconds(float seconds) => Host.TickFrames((int)Math.Ceiling(seconds * 30), 1f / 30f);

    public void Click(SceneObject target)
    {
        Host.Refresh();
        var corners = target.Rect!.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        // World y grows upwards and the input's y downwards, so a centre at y 300 on the 1080 high
        // screen is clicked at 780.
        Host.Input.Click(new Vector2(centre.X, Host.Screen.Height - centre.Y));
        Seconds(1f / 30f);
    }

    /// <summary>The active components of that kind in every loaded scene.</summary>
    public List<T> Shown<T>()
        where T : Component =>
        Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).SelectMany(o => o.GetComponentsInChildren<T>(false)).ToList();

    /// <summary>
    /// The returned list stays subscribed and keeps filling, so call this before the action whose
    /// events are wanted.
    /// </summary>
    public List<T> Record<T>()
        where T : class, QuillMoor.Common.IEvent
    {
        var seen = new List<T>();
        Context.EventAggregator.Register<T>(seen.Add);
        return seen;
    }

    public void Dispose()
    {
        App.DisposeContext<Brix.Client.Screens.Framework.PresentationContext>();
        App.DisposeContexts();
        // The lists are copied because destroying a root changes the collection being walked.
        foreach (var scene in Host.Scenes.LoadedScenes.Append(Host.Scenes.PersistentScene).ToList())
        {
            foreach (var root in scene.RootObjects.ToList())
            {
                root.Destroy(now: true);
            }
        }
    }
}
