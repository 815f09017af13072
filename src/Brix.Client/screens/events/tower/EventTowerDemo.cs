using Brix.Client.Screens.Events.Demo;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Client.Screens.Heroes;
using Brix.Engine.Core;
using QuillMoor.Game;
using QuillMoor.Online.Events;

namespace Brix.Client.Screens.Events.Tower;

/// <summary>
/// The event tower's developer scenes (--scene EventTowerDemo...): the city of a player during the first tower
/// event with the events loop open on the tower event's panel and its ranking; the variants open the event tower
/// itself, on floor 4 with floor 3's chest waiting, and its enemy squad.
/// </summary>
public static class EventTowerDemo
{
    public const string Name = "EventTowerDemo";

    public static IEnumerable<(string Name, Action<Scene> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, scene => Tour(Build(scene, assetsRoot()), (0.6f, Open), (1.4f, ShowPanel))),
        (Name + "Tower", scene => Tour(Build(scene, assetsRoot(), Climbed), (0.6f, Open), (1.4f, ShowPanel), (2.2f, Enter))),
        (Name + "EnemySquad", scene => Tour(Build(scene, assetsRoot(), game => Climb(game, false)), (0.6f, Open), (1.4f, ShowPanel), (2.2f, Enter), (3.0f, ClickCurrent))),
        (Name + "NoTicket", scene => Tour(Build(scene, assetsRoot(), WithoutTickets), (0.6f, Open), (1.4f, ShowPanel), (2.2f, Enter), (3.0f, ClickCurrent))),
    ];

    /// <summary>The events demo's city with the hero and event tower screens registered.</summary>
    public static DemoApplication Build(Scene scene, string assetsRoot, Action<GameContext>? prepare = null)
    {
        var application = EventsDemo.Build(scene, assetsRoot, prepare);
        HeroScreensRegistry.RegisterLazily(scene.Host, assetsRoot, Path.Combine(Path.GetTempPath(), "brix-event-tower-demo"));
        return application;
    }

    /// <summary>Three floors of the running tower won, the third one's chest not yet opened, gems to spare.</summary>
    public static void Climbed(GameContext game) => Climb(game, true);

    /// <summary>Three floors won; with <paramref name="chestWaiting"/> the third one's chest is still closed, else floor 4 is open.</summary>
    public static void Climb(GameContext game, bool chestWaiting)
    {
        game.TickUpdate();
        game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gem, 300);
        var events = game.DefinitionsModel.EventsDefModel.GetDefinitions();
        var row = events.FirstOrDefault(r => r.EventType == EventDefData.EventTypeEnum.TowerEvent && r.EventStart <= game.CurrentTickDateTime && game.CurrentTickDateTime < r.EventEnd);
        if (row == null)
        {
            return;
        }

        var tower = game.DefinitionsModel.TowerEventDefModel.GetDefinition(row.tower_id, false, true)!.def_id;
        var model = game.TowerEventModel;
        model.GetCurrentFloor(row.def_id, tower);
        model.SetCurrentFloor(row.def_id, tower, chestWaiting ? 3 : 4);
        model.SetCurrentFloorBeaten(row.def_id, tower, chestWaiting);
        game.EventLeaderBoardModel.UpdateLeaderBoard(row.def_id, 3);
    }

    /// <summary>Floor 4 open and every ticket spent: the floor's fight cannot be paid.</summary>
    public static void WithoutTickets(GameContext game)
    {
        Climb(game, false);
        foreach (var row in game.DefinitionsModel.EventsDefModel.GetDefinitions().Where(r => r.EventType == EventDefData.EventTypeEnum.TowerEvent && !string.IsNullOrEmpty(r.entrance_id)))
        {
            var entrance = game.DefinitionsModel.EntranceDefModel.GetDefinition(row.entrance_id, false, true)!;
            var ticket = GameCurrency.Get(game.DefinitionsModel.CurrencyDefModel.GetDefinition(entrance.item_id, false, true)!.def_id);
            game.CurrencyModel.CurrencyAdd(ticket, -game.CurrencyModel.GetCurrencyAmount(ticket));
        }
    }

    /// <summary>Thirty climbers with falling floors; the player sits at the given index, or is absent below 0.</summary>
    public static EventLeaderBoardsData Ranking(int playerId, int playerIndex, long playerFloor)
    {
        string[] names = ["Ayla", "Borin", "Cass", "Dain", "Esme", "Finn", "Gwen", "Hask", "Iris", "Jory"];
        var board = new EventLeaderBoardsData();
        for (var i = 0; i < 30; i++)
        {
            var me = i == playerIndex;
            board.Players.Add(new EventLeaderBoardData
            {
                Rank = i + 1,
                Value = me ? playerFloor : Math.Max(1, 28 - i),
                Player = new PlayerDetailData { Id = me ? playerId : 6000 + i, Name = me ? "You" : names[i % names.Length] + " " + (i + 1), Level = 60 - i, IconId = 1 + (i % 24) },
            });
        }

        board.MyRank = playerIndex + 1;
        return board;
    }

    public static TowerEventDetailBehaviour? Panel(PresentationContext c) => EventsDemo.Loop(c)?.Detail as TowerEventDetailBehaviour;

    private static void Open(PresentationContext c) => c.CoreLoopModel.OpenLoop(CoreLoop.Events, null);

    private static void ShowPanel(PresentationContext c)
    {
        var game = (GameContext)c.GameContext;
        var row = EventsDemo.Loop(c)?.Rows.FirstOrDefault(r => r.Row?.EventType == EventDefData.EventTypeEnum.TowerEvent && game.EventsModelReadOnly.GetEventInstance(r.Row.def_id) != null);
        row?.OnClick();
        if (Panel(c) is { } panel)
        {
            var me = game.PlayerModelReadOnly.GetPlayerId();
            panel.Source = new FixedEventLeaderBoardSource(_ => Ranking(me, 24, game.EventLeaderBoardModelReadOnly.GetCurrentValue(panel.Event!.EventDefData.def_id)));
            panel.DownloadLeaderBoard();
        }
    }

    private static void Enter(PresentationContext c) => Panel(c)?.EnterFight();

    private static void ClickCurrent(PresentationContext c)
    {
        if (c.PopupModel.ActivePopups.OfType<EventTowerPopupBehaviour>().FirstOrDefault()?.Tower is { ListDataModel.CurrentFloor: { } current } tower)
        {
            tower.ScrollWidget?.Owner.GetComponentsInChildren<Brix.Client.Screens.Tower.TowerButton>(false).FirstOrDefault(b => b.Data == current)?.OnClicked();
        }
    }

    private static void Tour(DemoApplication application, params (float Seconds, Action<PresentationContext> Step)[] steps)
    {
        var tour = application.RootObject.AddComponent<DemoTour>();
        tour.Steps.AddRange(steps);
    }
}
