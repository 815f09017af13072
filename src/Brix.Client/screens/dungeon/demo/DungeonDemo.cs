/*
 * Builds developer scenes that drive the real dungeon screens without a backend. Each entry builds
 * a demo app, raises its player to the dungeon's requirements, and hands a tour of numbered steps
 * to FeatureScreens. The steps run against the live presentation: the first opens the dungeon
 * loop, and later ones look up what is then on screen, so their order matters. Stage steps share
 * FirstPlayable to find the stage to open or fight, and the ranking step feeds the popup invented
 * rows.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Heroes.Demo;
using Brix.Client.Screens.Summons;
using Brix.Engine.Core;
using Brix.Engine.Platform;
using Brix.Engine.Rendering.Skin;
using QuillMoor.Game;

namespace Brix.Client.Screens.Dungeon.Demo;

/// <summary>
/// The dungeon developer scenes (--scene DungeonDemo...): a player who has reached the dungeons, with a hero
/// collection and tickets, in front of the dungeon of the day; the tours open a stage (a boss stage), and show the heroic map.
/// </summary>
public static class DungeonDemo
{
    public const string Name = "DungeonDemo";

    /// <summary>
    /// The assets root is a function called inside each lambda, so listing the entries does not
    /// resolve it. The number of beaten stages selects the frontier a tour meets, and the ranking
    /// pair differs in the player's place: 12 lies within the 30 invented rows, 40 beyond them.
    /// </summary>
    public static IEnumerable<(string Name, Action<Scene, UiSkin> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()).Application, (0.2f, Open))),
        (Name + "Stage", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()).Application, (0.2f, Open), (1.5f, OpenFirstStage))),
        (Name + "Boss", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot(), beaten: 4).Application, (0.2f, Open), (1.5f, OpenFirstStage))),
        (Name + "Ranking", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()).Application, (0.2f, Open), (1.2f, c => Loop(c)?.OnLeaderBoardClicked()), (1.5f, c => ShowRanking(c, 12)))),
        (Name + "RankingOutside", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()).Application, (0.2f, Open), (1.2f, c => Loop(c)?.OnLeaderBoardClicked()), (1.5f, c => ShowRanking(c, 40)))),
        (Name + "Heroic", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot(), beaten: 12).Application, (0.2f, Open), (1.2f, c => Loop(c)?.OnShowHeroic()))),
        (Name + "Market", (scene, _) => FeatureScreens.Tour(BuildWithOrbs(scene, assetsRoot()).Application, (0.2f, Open), (1.5f, OpenMarket))),
        (Name + "Fight", (scene, _) => FeatureScreens.Tour(Build(scene, assetsRoot()).Application, (0.2f, Open), (1.5f, StartFirstStage))),
    ];

    /// <summary>The presentation over a player at the dungeons' level with a collection and tickets, the dungeon running.</summary>
    public static HeroesDemoApp Build(Scene scene, string assetsRoot, int beaten = 0)
    {
        var app = HeroesDemoApp.Build(scene, assetsRoot);
        var game = app.Game;
        // The player is lifted and the dungeon started before the collection, the funds and the
        // screens are added, so the screens are registered over a game that is already prepared.
        Reach(game, beaten);
        app.AddCollection(24);
        app.Fund();
        var services = new HeroScreenServices(app.Kit, app.Widgets, app.Assets, new FightView.ArtLibrary(scene.Host, assetsRoot), new DataFolder(Path.Combine(Path.GetTempPath(), "brix-dungeon-demo")));
        HeroScreensRegistry.Register(scene.Host, services);
        DungeonScreen.Register(scene.Host, app.Kit, assetsRoot);
        FeatureScreens.DemoPanels(app.Application, app.Kit, scene);
        return app;
    }

    /// <summary>Lifts the player to the dungeons' level and stage, starts the dungeon of the day and records <paramref name="beaten"/> beaten stages.</summary>
    public static void Reach(GameContext game, int beaten = 0)
    {
        // Level and stage come from the loop's own definition, so the demo follows changes to
        // those requirements.
        var loop = game.DefinitionsModel.LoopsDefModel.GetDefinition((int)CoreLoop.Dungeon, false, true)!;
        game.PlayerModel.SetLevel(loop.req_player_level);
        game.CampaignModel.SessionModel.GetData().MaxStage = loop.req_player_stage;
        // The stage was written straight into the session data, so the event is raised by hand to
        // tell listeners about it.
        game.EventAggregator.Trigger(new CampaignModel.OnNewMaxStageEvent { MaxStage = loop.req_player_stage });
        // The tick lets the model start a dungeon now that the requirements are met; the active id
        // is read after it for that reason.
        game.DungeonModel.TickOneSecond();
        var normal = game.DungeonModel.GetActiveDefId(false);
        if (normal != 0 && beaten > 0)
        {
            // Victories are recorded in ascending order for the active dungeon alone. With beaten
            // = 4, its stages of order 4 or lower are won, which moves the frontier past them.
            foreach (var stage in game.DefinitionsModel.NormalDungeonDefModel.GetDefinitions().Where(s => s.dungeon_id == normal && s.order <= beaten).OrderBy(s => s.order))
            {
                game.DungeonModel.SetVictory(stage);
            }
        }
    }

    /// <summary>The demo with orbs of the running dungeon to spend in its market, and the flying rewards over it.</summary>
    public static HeroesDemoApp BuildWithOrbs(Scene scene, string assetsRoot)
    {
        var app = Build(scene, assetsRoot);
        var game = app.Game;
        var row = game.DefinitionsModel.DungeonTimesDefModel.GetDefinition(game.DungeonModel.GetActiveDefId(false), true, false);
        // The currency is found through the running dungeon's time row. If either lookup finds
        // nothing, no orbs are added and the scene is still built.
        if (row != null && game.DefinitionsModel.CurrencyDefModel.GetDefinition(row.currency_id, true, false) is { } orb)
        {
            game.CurrencyModel.CurrencyAdd(GameCurrency.Get(orb.def_id), 400);
        }

        app.Application.Presentation.PanelModel.LoadScene(PanelId.FlyingRewards.Id);
        return app;
    }

    /// <summary>The market button of the currency strip, as the player presses it.</summary>
    public static void OpenMarket(PresentationContext c) =>
        c.Host.Engine.Scenes.GetScene(PanelId.CurrenciesUI.Id)?.RootObjects.Select(o => o.GetComponentInChildren<CurrencyWithShopBehaviour>(true)).FirstOrDefault(b => b != null)?.OnMarketClicked();

    /// <summary>
    /// Null while the dungeon scene is not loaded or holds no such behaviour; the tour steps use ?.
    /// and then do nothing.
    /// </summary>
    public static DungeonBehaviour? Loop(PresentationContext c) =>
        c.Host.Engine.Scenes.GetScene(CoreLoop.Dungeon.ToString())?.RootObjects.Select(o => o.GetComponentInChildren<DungeonBehaviour>()).FirstOrDefault(b => b != null);

    private static void Open(PresentationContext c) => c.CoreLoopModel.OpenLoop(CoreLoop.Dungeon, null);

    /// <summary>The frontier stage of the shown variant.</summary>
    public static DungeonDefData? FirstPlayable(PresentationContext c)
    {
        var game = (GameContext)c.GameContext;
        var heroic = game.DungeonModel.IsHeroicActive;
        var id = game.DungeonModel.GetActiveDefId(heroic);
        IEnumerable<DungeonDefData> stages = heroic ? game.DefinitionsModel.HeroicDungeonDefModel.GetDefinitions() : game.DefinitionsModel.NormalDungeonDefModel.GetDefinitions();
        // Stage ids are not compared across variants: the list is chosen by the heroic flag and
        // narrowed to the active dungeon. The result is null when no stage there is in the Current
        // state.
        return stages.Where(s => s.dungeon_id == id).FirstOrDefault(s => game.DungeonModel.GetDungeonStageState(s) == DungeonStageState.Current);
    }

    // Offline nobody answers the ranking: the demo answers it with made-up players, the player among them at a given place or (beyond the list) outside it.
    private static void ShowRanking(PresentationContext c, int myPlace)
    {
        // The popup has to be open already, which is why the tours click the leaderboard button in
        // the step before.
        var popup = c.PopupModel.GetPopupBehaviour(Popup.DungeonLeaderBoard) as DungeonLeaderBoardPopup;
        var me = ((GameContext)c.GameContext).PlayerModel.GetPlayerDetailData();
        if (popup == null)
        {
            return;
        }

        // A set Query takes precedence over the popup's own sender. This one answers at once,
        // inside the call. For place 12 the own row has index 11, so the list starts at offset 9;
        // for place 40 no row carries the player, and the summary row shows "40." instead.
        popup.Query = (_, answer) => answer(new QuillMoor.Online.DungeonGlobalLeaderBoardGetRequest
        {
            Success = true,
            Data = new QuillMoor.Online.DungeonLeaderBoardsData
            {
                MyRank = myPlace,
                Players = Enumerable.Range(1, 30).Select(i => new QuillMoor.Online.DungeonLeaderBoardData
                {
                    Rank = i,
                    MaxStage = 20 - (i / 2),
                    Player = i == myPlace ? me : new PlayerDetailData { Id = 9000 + i, Name = "Player " + (9000 + i).ToString(System.Globalization.CultureInfo.InvariantCulture) },
                }).ToList(),
            },
        });
        // Opening the popup asked before this Query was set, so it is asked again here to fetch
        // the invented answer.
        popup.OnTabShown();
    }

    private static void OpenFirstStage(PresentationContext c)
    {
        // Does nothing when the shown variant has no Current stage.
        if (FirstPlayable(c) is { } stage)
        {
            c.PopupModel.OpenPopup(Popup.DungeonEnterFight, new DungeonEnterFightBehaviour.OpenProperties { Data = stage, FightLoop = FightLoop.Dungeon, FromPrefab = true });
        }
    }

    private static void StartFirstStage(PresentationContext c)
    {
        var game = (GameContext)c.GameContext;
        if (FirstPlayable(c) is not { } stage)
        {
            return;
        }

        // The five strongest heroes take the squad slots in order of power, strongest first. A
        // smaller collection fills fewer slots, but there must be at least one slot definition for
        // each hero taken.
        var slots = game.HeroModel.PlayerHeroesReadOnly.OrderByDescending(h => h.Power).Take(5)
            .Select((h, i) => new SquadSlotData { HeroInstId = h.InstId, SlotDefId = game.DefinitionsModel.PlayerSquadSlotsDefModel.GetSquadSlots(DungeonModel.SquadId)[i].def_id }).ToArray();
        // Raises the event of a selected squad directly, so the fight starts without going through
        // the enter-fight popup.
        c.EventAggregator.Trigger(new DungeonEnterFightBehaviour.OnDungeonSquadSelectedEvent(stage, slots, false));
    }
}
