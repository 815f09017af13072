using Brix.Client.Screens.City.Demo;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Events.Demo;

/// <summary>
/// The events' developer scenes (--scene EventsDemo...): the city of a player in the first week of the calendar
/// with the events loop open; the variants show the coin event with progress, the chest sale, the scrap hunt's market, and a leaderboard.
/// </summary>
public static class EventsDemo
{
    public const string Name = "EventsDemo";

    public static IEnumerable<(string Name, Action<Scene> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, scene => Tour(Build(scene, assetsRoot()), (0.6f, Open))),
        (Name + "Coins", scene => Tour(Build(scene, assetsRoot(), Played), (0.6f, Open), (1.4f, c => Show(c, EventDefData.EventTypeEnum.CurrencyEvent)))),
        (Name + "Chests", scene => Tour(Build(scene, assetsRoot(), Played), (0.6f, Open), (1.4f, c => Show(c, EventDefData.EventTypeEnum.ChestEvent)))),
        (Name + "Drop", scene => Tour(Build(scene, assetsRoot(), Scavenged), (0.6f, Open), (1.4f, c => Show(c, EventDefData.EventTypeEnum.SpecialCurrencyDropEvent)))),
        (Name + "Leaderboard", scene => Tour(Build(scene, assetsRoot()), (0.6f, Open), (1.2f, Leaderboard))),
    ];

    /// <summary>The city over the built-in data with the events registered.</summary>
    public static DemoApplication Build(Scene scene, string assetsRoot, Action<GameContext>? prepare = null)
    {
        EventsScreen.Register(scene.Host);
        var application = CityDemo.Build(scene, assetsRoot, prepare);

        // The demo's game clock stands still: a second for each event due this week, which start one per second.
        for (var i = 0; i < 6; i++)
        {
            application.GameHost.Frame(application.Game, 1f);
        }
        return application;
    }

    /// <summary>A few days of play: loot claimed, heroes levelled, coins earned and gems to spend.</summary>
    public static void Played(GameContext game)
    {
        game.TickUpdate();
        for (var i = 0; i < 12; i++)
        {
            game.EventAggregator.Trigger(new CampaignModel.OnCampaignLootClaimedEvent());
        }

        for (var i = 0; i < 6; i++)
        {
            game.EventAggregator.Trigger(new HeroModel.HeroLevelUpedEvent { HeroData = game.HeroModel.PlayerHeroesReadOnly[0] });
        }

        game.CurrencyModel.CurrencyAdd(GameCurrencyId.EventCoin, 180);
        game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gem, 400);
    }

    /// <summary>A few days of the scrap hunt: the scrap of some 2,600 won stages claimed with the loot.</summary>
    public static void Scavenged(GameContext game)
    {
        Played(game);
        game.CurrencyModel.CurrencyAdd(GameCurrencyId.MetalScrapEvent, 2600);
    }

    public static EventsLoopBehaviour? Loop(PresentationContext c) =>
        c.Host.Engine.Scenes.GetScene(CoreLoop.Events.ToString())?.RootObjects.Select(o => o.GetComponent<EventsLoopBehaviour>()).FirstOrDefault(b => b != null);

    private static void Open(PresentationContext c) => c.CoreLoopModel.OpenLoop(CoreLoop.Events, null);

    private static void Show(PresentationContext c, EventDefData.EventTypeEnum kind)
    {
        var row = Loop(c)?.Rows.FirstOrDefault(r => r.Row?.EventType == kind && ((GameContext)c.GameContext).EventsModelReadOnly.GetEventInstance(r.Row.def_id) != null);
        row?.OnClick();
    }

    private static void Leaderboard(PresentationContext c)
    {
        var row = new EventDefData { def_id = 9001, id = "demo_boss", type = "BossEvent", name_loca = "EVT004" };
        c.PopupModel.OpenPopup(Popup.EventLeaderBoardPopup, new EventLeaderBoardPopup.EventLeaderBoardScreenProperties
        {
            EventInstanceReadOnly = new DemoRankedEvent(row, c.GameContext.CurrentTickDateTime.AddDays(2)),
            Source = new FixedEventLeaderBoardSource(_ => FixedEventLeaderBoardSource.Ranking(c.GameContext.PlayerModelReadOnly.GetPlayerId(), 12)),
            FromPrefab = true,
        });
    }

    private static void Tour(DemoApplication application, params (float Seconds, Action<PresentationContext> Step)[] steps)
    {
        var tour = application.RootObject.AddComponent<DemoTour>();
        tour.Steps.AddRange(steps);
    }
}
