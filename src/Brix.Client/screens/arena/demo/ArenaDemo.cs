/*
 * Registers named developer scenes that open the arena over the city demo and then drive it
 * through timed steps. Each entry calls Build for a division and an optional preparation of the
 * records, then hands the application to Tour with steps that find the open arena, its first
 * opponent or a popup and act on it. Build joins the demo game to one DemoArenaRecords object,
 * which answers the queries and posts of the in-process backend. Steps look their target up when
 * they run and do nothing if it is absent, so a step that needs the arena must come after
 * OpenArena.
 */
using Brix.Client.Screens.City.Demo;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Client.Screens.Social.Demo;
using Brix.Engine.Core;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// The arena's developer scenes (--scene ArenaDemo and its tours): the city with a multiplayer context whose arena
/// records live in memory; the tours open the arena and its leagues, ranking, battle log and a replay.
/// </summary>
public static class ArenaDemo
{
    /// <summary>
    /// The bare name is the first scene, and the others append a suffix to it, as in
    /// "ArenaDemoReplay".
    /// </summary>
    public const string Name = "ArenaDemo";

    /// <summary>The rating division the battle-log scenes play in (the battle log belongs to rating divisions).</summary>
    public const string RatingDivision = "Platinum3";

    /// <summary>
    /// The records look this id up among the division definitions. Seeded badge totals appear only
    /// where that row's score_type is "badges"; any other type gets Elo values instead.
    /// </summary>
    public const string BadgesDivision = "Bronze5";

    /// <summary>
    /// The assets root is a function called inside each builder, so listing the entries doesn't
    /// need the folder; only building a scene does.
    /// </summary>
    public static IEnumerable<(string Name, Action<Scene> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, scene => Tour(Build(scene, assetsRoot(), BadgesDivision, Badges), (0.6f, OpenArena))),
        (Name + "Rating", scene => Tour(Build(scene, assetsRoot(), RatingDivision, null), (0.6f, OpenArena))),
        (Name + "News", scene => Tour(Build(scene, assetsRoot(), BadgesDivision, Promotion), (0.6f, OpenArena))),
        (Name + "Leagues", scene => Tour(Build(scene, assetsRoot(), BadgesDivision, null), (0.6f, OpenArena), (2.0f, c => Arena(c)?.OnArenaLeaguesClicked()))),
        (Name + "LeaderBoard", scene => Tour(Build(scene, assetsRoot(), RatingDivision, null), (0.6f, OpenArena), (2.0f, c => Arena(c)?.OnLeaderBoardClicked()))),
        (Name + "BattleLog", scene => Tour(Build(scene, assetsRoot(), RatingDivision, null), (0.6f, OpenArena), (2.0f, c => Arena(c)?.OnBattleLogClicked()))),
        (Name + "PlayerDetail", scene => Tour(Build(scene, assetsRoot(), BadgesDivision, null), (0.6f, OpenArena),
            (2.6f, c => Press(c, o => new ArenaPlayerRowBehaviour.PlayerRowClickedEvent(o))))),
        (Name + "PlayerDetailHero", scene => Tour(Build(scene, assetsRoot(), BadgesDivision, null), (0.6f, OpenArena),
            (2.6f, c => Press(c, o => new ArenaPlayerRowBehaviour.PlayerRowClickedEvent(o))), (4.0f, TapSquadHero))),
        (Name + "EnemySquad", scene => Tour(Build(scene, assetsRoot(), BadgesDivision, null), (0.6f, OpenArena),
            (2.6f, c => Press(c, o => new ArenaPlayerRowBehaviour.FightPlayerClickedEvent(o))))),
        (Name + "Replay", scene => Tour(Build(scene, assetsRoot(), RatingDivision, null), (0.6f, OpenArena), (2.0f, c => Arena(c)?.OnBattleLogClicked()),
            (2.8f, c => c.EventAggregator.Trigger(new BattleLogRowBehaviour.ShowFightRequestedEvent(1))))),
    ];

    /// <summary>The city demo with the arena's records in memory; <paramref name="prepare"/> sets their news.</summary>
    public static DemoApplication Build(Scene scene, string assetsRoot, string division, Action<DemoArenaRecords>? prepare, Action<DemoArenaRecords>? created = null)
    {
        // The screens are registered before the city is built, so a later step can open them by
        // loop or popup.
        ArgumentNullException.ThrowIfNull(scene);
        ArenaScreen.RegisterLazily(scene.Host, assetsRoot);
        Heroes.HeroScreensRegistry.RegisterLazily(scene.Host, assetsRoot, Path.Combine(Path.GetTempPath(), "brix-arena-demo"));
        return CityDemo.Build(scene, assetsRoot, game =>
        {
            // The records read the player id once, in their constructor, so it must be set by
            // then. 7 stays clear of the made-up players' ids, 100 to 129; an id in that range
            // would make the player and an opponent indistinguishable.
            if (game.PlayerModel.GetPlayerId() == 0)
            {
                game.PlayerModel.SetPlayerId(7);
            }
        }, app =>
        {
            // The clock is passed as a function, so later answers follow the game's current tick
            // instead of the moment of building.
            var records = new DemoArenaRecords(app.Game, () => app.Game.CurrentTickDateTime, division);
            // The record is taken before prepare runs, so the arena added here has season 1 even
            // if prepare ends the season. A segment answer builds its record afresh and then
            // reports season 2.
            app.Game.ArenaModel.AddArena(records.Record());
            // The first argument is an index into the made-up players, not an id: 2 is player 102.
            // These calls get fight ids 1, 2 and 3 in this order.
            records.AddFight(2, true, 1009, 18, TimeSpan.FromMinutes(12));
            records.AddFight(5, false, 2203, 15, TimeSpan.FromHours(3));
            records.AddFight(9, true, 3307, 21, TimeSpan.FromHours(26));
            // Both callbacks get the same records, after the standard fights and before the
            // backend exists, so the first answer already shows their changes. A caller can clear
            // the log here, or keep the reference and alter the records later.
            prepare?.Invoke(records);
            created?.Invoke(records);
            var backend = new InProcessSocialBackend(records.Answer, records.Post, () => app.Game.CurrentTickDateTime);
            app.AddMultiplayer(backend);
            app.RootObject.AddComponent<SocialDemo.BackendTicker>().Backend = backend;
        });
    }

    /// <summary>
    /// Null until the arena scene is loaded and one of its root objects holds the behaviour, hence
    /// the null-conditional calls in the tours.
    /// </summary>
    public static ArenaBehaviour? Arena(PresentationContext context) =>
        context.Host.Engine.Scenes.GetScene(CoreLoop.Arena.ToString())?.RootObjects.Select(o => o.GetComponentInChildren<ArenaBehaviour>(true)).FirstOrDefault(a => a != null);

    /// <summary>The first opponent of the segment shown, none before it arrives.</summary>
    public static SegmentPlayer? Opponent(PresentationContext context) =>
        Arena(context)?.Rows.Select(r => r.SegmentPlayer).FirstOrDefault(p => p != null && p.PlayerId != context.GameContext.PlayerModelReadOnly.GetPlayerId());

    /// <summary>
    /// The caller supplies how to wrap the opponent in an event, so one helper serves both the row
    /// press and the fight press.
    /// </summary>
    private static void Press<T>(PresentationContext context, Func<SegmentPlayer, T> pressed)
        where T : QuillMoor.Common.IEvent
    {
        // Before the segment has arrived there is no opponent and nothing is triggered.
        if (Opponent(context) is { } opponent)
        {
            context.EventAggregator.Trigger(pressed(opponent));
        }
    }

    /// <summary>A badge taken from the fourth opponent and one lost to the ninth, not seen yet.</summary>
    public static void Badges(DemoArenaRecords records)
    {
        ArgumentNullException.ThrowIfNull(records);
        // Badges name the opponent by segment id, not player id: 103 becomes 50103.
        records.Badges.Add(new SegmentBadge { OpponentId = DemoArenaRecords.SegmentId(103), IsWinner = true, IsNew = false });
        records.Badges.Add(new SegmentBadge { OpponentId = DemoArenaRecords.SegmentId(108), IsWinner = false, IsNew = false });
    }

    /// <summary>A promotion into the division, not seen yet.</summary>
    public static void Promotion(DemoArenaRecords records)
    {
        ArgumentNullException.ThrowIfNull(records);
        // The creation text also identifies the movement: Post marks it seen only when the command
        // carries the same text.
        records.Movement = new ArenaMovement { Direction = ArenaMovement.PROMOTED, Type = ArenaMovement.INSTA_PROMOTION, NextDivisionDefId = records.Division.def_id, CreatedAt = "2026-12-27T10:00:00Z" };
    }

    /// <summary>The season before ended: its chest waits and the season's recalculation kept the division.</summary>
    public static void SeasonEnd(DemoArenaRecords records)
    {
        ArgumentNullException.ThrowIfNull(records);
        // This flag moves the record to season 2 and fills the chest fields with season 1; the
        // movement alone would leave the chest empty.
        records.SeasonEnded = true;
        records.Movement = new ArenaMovement { Direction = ArenaMovement.NOT_CHANGED, Type = ArenaMovement.SEASON_RECALCULATION, NextDivisionDefId = records.Division.def_id, CreatedAt = "2026-12-27T00:00:00Z" };
    }

    /// <summary>A tap on the first hero of the shown player's squad.</summary>
    private static void TapSquadHero(PresentationContext context)
    {
        if (context.PopupModel.GetPopupBehaviour(Popup.PlayerDetail) is Social.PlayerDetailBehaviour detail)
        {
            // Slots without a hero icon are passed over, so the tap lands on the first filled one.
            detail.SquadSlots.Select(s => s.GetComponentInChildren<Heroes.HeroIcon>()).FirstOrDefault(i => i != null)?.OnClicked();
        }
    }

    private static void OpenArena(PresentationContext context) => context.CoreLoopModel.OpenLoop(CoreLoop.Arena, null);

    private static DemoApplication Tour(DemoApplication application, params (float Seconds, Action<PresentationContext> Step)[] steps) =>
        Summons.FeatureScreens.Tour(application, steps);
}
