/*
 * Builds named developer scenes in which a timed tour drives the boss event screens. Each entry
 * has Build make the city, then Tour queues steps that open the events loop, click an event's row
 * and act on the panel this brings up. The steps share no fields: each finds the loop again
 * through EventsDemo.Loop, so their order and times matter, and one that runs before its panel
 * exists does nothing. Fight results and everyone's damage are computed here and handed to the
 * same link and panels the game uses.
 */
using Brix.Client.Screens.Events.Bosses;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Engine.Core;
using QuillMoor.FightCore;
using QuillMoor.Game;
using QuillMoor.Online.Events;

namespace Brix.Client.Screens.Events.Demo;

/// <summary>
/// The boss events' developer scenes (--scene BossEventDemo..., GlobalBossDemo...): the events loop on the first
/// boss weekend with the boss's ranking, a boss fight the way the backend's push starts it, and the world boss's
/// panel with the generated players' head start.
/// </summary>
public static class BossEventsDemo
{
    public const string BossName = "BossEventDemo";
    public const string GlobalName = "GlobalBossDemo";

    /// <summary>
    /// Noon UTC on a Saturday, used only by the world boss entries; the others pass null and keep
    /// the clock EventsDemo.Build leaves.
    /// </summary>
    private static readonly DateTime WorldBossSaturday = new(2027, 1, 2, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The assets root stays a function so that listing the entries does not resolve it; it is
    /// called only when a scene is built.
    /// </summary>
    public static IEnumerable<(string Name, Action<Scene> Build)> Entries(Func<string> assetsRoot) =>
    [
        (BossName, scene => Tour(Build(scene, assetsRoot(), null), (0.6f, Open), (1.2f, c => Show(c, EventDefData.EventTypeEnum.BossEvent)), (1.6f, Ranking))),
        (BossName + "Enter", scene => Tour(Build(scene, assetsRoot(), null), (0.6f, Open), (1.2f, c => Show(c, EventDefData.EventTypeEnum.BossEvent)), (1.6f, Enter))),
        (BossName + "Fight", scene => Tour(Build(scene, assetsRoot(), null), (0.6f, Open), (1.2f, c => Show(c, EventDefData.EventTypeEnum.BossEvent)), (1.6f, Pushed))),
        (GlobalName, scene => Tour(Build(scene, assetsRoot(), WorldBossSaturday), (0.6f, Open), (1.2f, c => Show(c, EventDefData.EventTypeEnum.GlobalBossEvent)), (1.6f, Damaged(0.45)))),
        (GlobalName + "Chest", scene => Tour(Build(scene, assetsRoot(), WorldBossSaturday), (0.6f, Open), (1.2f, c => Show(c, EventDefData.EventTypeEnum.GlobalBossEvent)), (1.6f, Damaged(1)), (2.0f, TapChest))),
    ];

    /// <summary>The city over the built-in data with the events and the boss screens registered, at the given time.</summary>
    public static DemoApplication Build(Scene scene, string assetsRoot, DateTime? at)
    {
        BossScreens.Register(scene.Host, new ScreenKit(scene.Host), assetsRoot);
        Heroes.HeroScreensRegistry.RegisterLazily(scene.Host, assetsRoot, Path.Combine(Path.GetTempPath(), "brix-boss-demo"));
        var application = EventsDemo.Build(scene, assetsRoot, EventsDemo.Played);
        if (at is { } time)
        {
            // The clock has to move before the frames run: due events start one per second of
            // frame time, so these four one-second frames let those due at the new time start
            // before the tour looks for their rows.
            application.GameHost.CurrentTickDateTime = time;
            for (var i = 0; i < 4; i++)
            {
                application.GameHost.Frame(application.Game, 1f);
            }
        }

        application.Game.CurrencyModel.CurrencyAdd(GameCurrency.Get(31), 3);
        return application;
    }

    private static void Open(PresentationContext c) => c.CoreLoopModel.OpenLoop(CoreLoop.Events, null);

    private static void Show(PresentationContext c, EventDefData.EventTypeEnum kind)
    {
        // Rows of the right kind but without a running instance are passed over, since a kind can
        // have several rows. With no match nothing is clicked, and the later steps find no panel.
        var row = EventsDemo.Loop(c)?.Rows.FirstOrDefault(r => r.Row?.EventType == kind && ((GameContext)c.GameContext).EventsModelReadOnly.GetEventInstance(r.Row.def_id) != null);
        row?.OnClick();
    }

    private static void Ranking(PresentationContext c)
    {
        if (EventsDemo.Loop(c)?.Detail is BossEventDetailBehaviour panel)
        {
            // The source is set before the download so that the request goes to the fixed ranking.
            // Index 14 puts the player at rank 15 with a score of 90000 - 14 * 1700 = 66200.
            panel.LeaderBoardSource = new FixedEventLeaderBoardSource(_ => FixedEventLeaderBoardSource.Ranking(c.GameContext.PlayerModelReadOnly.GetPlayerId(), 14));
            panel.DownloadLeaderBoard();
        }
    }

    private static void Enter(PresentationContext c) => EventsDemo.Loop(c)?.Detail?.EnterFight();

    /// <summary>What the backend's push does: the fight of the player's squad on the backend's seed is claimed and shown.</summary>
    private static void Pushed(PresentationContext c)
    {
        if (EventsDemo.Loop(c)?.Detail is not BossEventDetailBehaviour { BossFight: { } boss } || c.GameContext is not GameContext game)
        {
            return;
        }

        // Heroes are paired by position with the slots open at level 1 or below. With fewer heroes
        // than slots the remaining slots get no entry; surplus heroes are left out.
        var slots = game.DefinitionsModel.PlayerSquadSlotsDefModel.GetSquadSlots("boss_event").Where(s => s.unlock_level <= 1).ToList();
        var squad = game.HeroModel.PlayerHeroes.Take(slots.Count).Select((h, i) => new SquadSlotData { SlotDefId = slots[i].def_id, HeroInstId = h.InstId }).ToArray();
        game.SquadsModel.SetSquadData(game.DefinitionsModel.PlayerSquadsDefModel.GetDefinition("boss_event", false, true)!.def_id, squad, FightLoop.BossEvent);
        const int seed = 7919;
        // The team is read back from the squad model, so the squad has to be stored first.
        var team = SquadFightTeam.FromSquad(game.SquadsModel.GetSquad("boss_event", null), game.DefinitionsModel);
        // The fight is run here only for its damage. The same seed goes into the event below, so
        // the damage claimed and the fight replayed from that seed belong together; change one and
        // the other must follow.
        var damage = EventBossFight.Run(game.DefinitionsModel, 0, boss, team, seed, 0, new FightFactories()).Damage;
        BossLink.Of(c)?.OnEventSystemBossFightDealDamageCommand(new EventSystemBossFightDealDamageCommandEvent { FightId = 1, BossFightDefId = boss.def_id, Seed = seed, Damage = damage });
    }

    // Everyone's damage as a share of the boss's health; at 1 the boss is felled and the final chest waits.
    private static Action<PresentationContext> Damaged(double share) => c =>
    {
        if (EventsDemo.Loop(c)?.Detail is EventGlobalBossDetailBehaviour panel && c.GameContext is GameContext game
            && EventsModel.BossFightOf(game.DefinitionsModel, panel.Event!.EventDefData) is { } boss)
        {
            // The cast drops any fraction: a boss with 1,000,000 hit points at share 0.45 gives
            // 450,000. The panel is refreshed afterwards because the figure is only stored by the
            // assignment.
            panel.OfflineGlobalDamage = (long)(boss.cummulative_enemy_hp * share);
            panel.RefreshDamageDone();
        }
    };

    /// <summary>
    /// Raises the button's own click event, so the tap takes the same path as a player's. It counts
    /// on the Damaged(1) step having run 0.4 seconds earlier.
    /// </summary>
    private static void TapChest(PresentationContext c) => (EventsDemo.Loop(c)?.Detail as EventGlobalBossDetailBehaviour)?.ChestButton?.InvokeClickedEvent();

    private static void Tour(DemoApplication application, params (float Seconds, Action<PresentationContext> Step)[] steps)
    {
        var tour = application.RootObject.AddComponent<DemoTour>();
        tour.Steps.AddRange(steps);
    }
}
