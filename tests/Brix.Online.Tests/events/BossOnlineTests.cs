/*
 * Plays two boss events from start to reward with the game, its online part and a local backend
 * all running in the test. The game sends a fight command, the backend decides the fight on its
 * own seed and pushes the result, and the client's replay from that seed must give the same
 * damage. Start has to run first in each test, since it builds the game, the online context and
 * the presentation model that the helpers use. Events from two aggregators are gathered in one
 * list, which Next waits on. The backend's own records are then read to confirm claims and
 * refusals.
 */
using System.Text.Json.Nodes;
using Brix.LocalBackend;
using Brix.LocalBackend.Arena;
using Brix.Online.Tests.Support;
using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Events;
using QuillMoor.Online.Refunds;

namespace Brix.Online.Tests.Events;

/// <summary>The boss event and the world boss against the local backend: fights decided there, replayed here, claimed once.</summary>
public sealed class BossOnlineTests : IAsyncLifetime
{
    /// <summary>
    /// Loaded on first use and shared by the tests of this class, so a test must treat the
    /// definitions as read-only.
    /// </summary>
    private static readonly Lazy<DefinitionsModel> Shipped = new(() => LocalDefinitions.Load(LocalDefinitions.Find()!));
    /// <summary>
    /// The currency a boss fight costs: Start gives three, and one fight leaves two.
    /// </summary>
    private static readonly GameCurrency Ticket = GameCurrency.Get(31);

    private OnlineHarness _h = null!;
    private HeadlessGameHost? _host;
    private GameContext _game = null!;
    private MultiplayerContext _online = null!;
    private EventSystemPresentationModel _presentation = null!;
    private readonly List<IEvent> _events = new();

    public async Task InitializeAsync() => _h = await OnlineHarness.StartAsync();

    public async Task DisposeAsync()
    {
        // The fields may still be null when a test fails before or within Start, hence the
        // conditional calls. The harness goes last because the other objects were built on it.
        _presentation?.Dispose();
        _host?.Dispose();
        await _h.DisposeAsync();
    }

    private static EventDefData Row(string id) => Shipped.Value.EventsDefModel.GetDefinition(id, false, true)!;

    private static EventBossFightDefData Boss(string eventId) => EventsModel.BossFightOf(Shipped.Value, Row(eventId))!;

    /// <summary>A new player during the event's fights, with three tickets and the backend serving its heroes.</summary>
    private void Start(string eventId)
    {
        var row = Row(eventId);
        // The backend's time is put five hours into the event before the game is created, so the
        // event is already running when the game first looks.
        _h.Fake.ServerTime = row.EventStart.AddHours(5);
        _h.Fake.EnableBosses(Shipped.Value);
        (_host, _game) = ShippedGame.Start(_h, Shipped.Value);
        _game.CurrencyModel.CurrencyAdd(Ticket, 3);
        // Gives the backend the player's heroes, which it needs to fight with the same squad as
        // the client.
        ShippedGame.HoldHeroes(_h, _game);
        // The event instance appears only after some game frames. Up to four frames of one second
        // are allowed, and the assertion below reports if it still has not come.
        for (var i = 0; i < 4 && _game.EventsModel.GetActiveEventInstance(row.def_id) == null; i++)
        {
            _host.Frame(_game, 1f);
        }

        Assert.NotNull(_game.EventsModel.GetActiveEventInstance(row.def_id));
        _online = new MultiplayerTestApp(_h, _game).AddContext<MultiplayerContext>();
        // The pushed fight results are raised on the online aggregator, while claims and refunds
        // are raised on the game's own, so both must be registered.
        _online.EventAggregator.Register<EventSystemGlobalBossStartFightCommandEvent>(_events.Add);
        _online.EventAggregator.Register<EventSystemBossFightDealDamageCommandEvent>(_events.Add);
        _game.EventAggregator.Register<EventSystemBossFightClaimRewardsCommandEvent>(_events.Add);
        _game.EventAggregator.Register<RefundMakeCommand.ActionRefundedEvent>(_events.Add);
        // The presentation model listens to both aggregators and issues its commands through the
        // game's processor, as a command from the player would be.
        _presentation = new EventSystemPresentationModel(_online.EventAggregator, Shipped.Value, input => _game.CommandProcessor.Process(input, false), _game.EventAggregator);
        _online.Start();
        _h.StartGame();
    }

    private SquadSlotData[] Slots()
    {
        // Only slots open at level 1 are used, as this is a new player. Heroes and slots are
        // paired by position, and with fewer heroes than slots the remaining slots are left out.
        var slots = Shipped.Value.PlayerSquadSlotsDefModel.GetSquadSlots("boss_event").Where(s => s.unlock_level <= 1).ToList();
        return _game.HeroModel.PlayerHeroes.Take(slots.Count).Select((h, i) => new SquadSlotData { SlotDefId = slots[i].def_id, HeroInstId = h.InstId }).ToArray();
    }

    private T Next<T>(int count = 1) where T : class, IEvent
    {
        // Waits for the count-th event of the type and returns that one: with a count of 2 it
        // skips the first. Events from earlier in the test count too.
        _h.RunUntil(() => _events.OfType<T>().Count() >= count);
        return _events.OfType<T>().Skip(count - 1).First();
    }

    private T Get<T>(string id, params (string Key, string Value)[] parameters) where T : ResponseData, new()
    {
        var requests = new BackendRequestsModel(_h.Backend, _h.Guard);
        T? reply = null;
        requests.SendGetRequest<T>(id, r => reply = r, parameters.Select(p => new BackendRequestParameter(p.Key, p.Value)).ToList());
        // The callback fills the reply during one of these frames, so the result is not null once
        // the wait ends.
        _h.RunUntil(() => reply != null);
        return reply!;
    }

    /// <summary>Sends what is queued and waits until the backend holds the condition.</summary>
    private void Flush(Func<bool> done)
    {
        // A heartbeat marked for sending at once pushes out the commands queued before it, which
        // spares the test the auto-send interval.
        _game.CommandProcessor.Process(new HeartBeatCommandInputData(), true);
        _h.RunUntil(done);
    }

    /// <summary>The fight as this client computes it from the squad it fielded and the backend's seed.</summary>
    private long Replay(string eventId, int seed, long damageBefore)
    {
        // The squad is read from the game's model, so the replay also proves that the fielded
        // slots were stored. The damage before the fight is 0 for a boss event and the shared
        // total for the world boss.
        var squad = _game.SquadsModel.GetSquad("boss_event", null);
        var team = SquadFightTeam.FromSquad(squad, Shipped.Value);
        return EventBossFight.Run(Shipped.Value, Row(eventId).def_id, Boss(eventId), team, seed, damageBefore, new FightFactories()).Damage;
    }

    [Fact]
    public void A_boss_fight_is_fought_by_the_backend_on_its_own_seed_replayed_to_the_same_damage_claimed_once_and_ranked()
    {
        Start("boss_1");
        var row = Row("boss_1");
        var boss = Boss("boss_1");
        var gold = _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);
        _presentation.SetWaitingForFight(boss.def_id);

        _game.CommandProcessor.Process(new EventSystemBossFightStartCommandInput { Squad = Slots(), EventSystemDefId = row.def_id, BossFightDefId = boss.def_id }, true);
        // The test issues no claim itself: the claim follows from the pushed result, so its
        // arrival shows the whole chain has worked.
        var claim = Next<EventSystemBossFightClaimRewardsCommandEvent>();

        var fight = Assert.Single(_h.Fake.BossFights.Values);
        Assert.Equal((fight.Id, fight.Damage), (claim.FightId, claim.Damage));
        Assert.True(fight.Damage > 0);
        Assert.False(_presentation.IsWaitingForFight(boss.def_id));
        Assert.Equal(fight.Seed, _presentation.LastFight(boss.def_id)!.Seed);
        // Equal damage from the same seed shows that client and backend compute the fight
        // identically.
        Assert.Equal(fight.Damage, Replay("boss_1", fight.Seed, 0));
        Assert.Equal(2, _game.CurrencyModel.GetCurrencyAmount(Ticket));
        Assert.True(claim.RewardsCount > 0);
        Assert.True(_game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold) > gold);
        Assert.Equal(fight.Damage, _game.EventLeaderBoardModel.GetCurrentValue(row.def_id));

        // The reward is already booked in the game, but the claim may still be queued; the
        // backend's leaderboard is asked only once it has recorded the claim.
        Flush(() => _h.Fake.BossFights[fight.Id].Claimed);
        var board = Get<EventLeaderBoardGetRequest>(EventLeaderBoardQuery.ApiId, (EventLeaderBoardQuery.DefIdParameter, row.def_id.ToString(System.Globalization.CultureInfo.InvariantCulture))).Data!;
        Assert.Equal(fight.Damage, board.MyValue);
        Assert.True(board.MyRank > 0);

        // The same push again pays nothing; a claim of a fight the backend never fought is refused there.
        var rewarded = _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);
        _h.Fake.Push(EventSystemBossFightDealDamageCommandEnvelope.Name, new JsonObject { ["FightId"] = fight.Id, ["BossFightDefId"] = boss.def_id, ["Seed"] = fight.Seed, ["Damage"] = fight.Damage });
        // Two damage events prove that the repeated push really arrived. Unchanged gold and a
        // single claim then show that it was ignored because the fight is known, not because it
        // was lost.
        Flush(() => _events.OfType<EventSystemBossFightDealDamageCommandEvent>().Count() == 2);
        Assert.Equal(rewarded, _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));
        Assert.Single(_events.OfType<EventSystemBossFightClaimRewardsCommandEvent>());
        // Sent straight to the backend, past the game's own checks, so that it is the backend
        // which has to refuse fight 99.
        _h.Backend.SendCommand(new CommandData { Command = "event_system:boss_fight_claim_rewards", Parameters = new EventSystemBossFightClaimRewardsCommandInput { FightId = 99, EventSystemDefId = row.def_id, BossFightDefId = boss.def_id, Damage = 5 } }, false);
        _h.RunUntil(() => _h.Fake.RefusedBossClaims.Count == 1);
        Assert.EndsWith(":99", Assert.Single(_h.Fake.RefusedBossClaims), StringComparison.Ordinal);
    }

    [Fact]
    public void The_world_boss_keeps_everyones_damage_pays_reached_marks_once_and_refunds_a_fight_after_its_fall()
    {
        Start("worldboss_2");
        var row = Row("worldboss_2");
        var boss = Boss("worldboss_2");
        var query = (EventSystemGlobalBossGetRequest.BossParameter, boss.def_id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The shared damage before this fight is needed twice: as input to the replay and as the
        // base for the total expected afterwards.
        var before = Get<EventSystemGlobalBossGetRequest>(EventSystemGlobalBossGetRequest.ApiId, query).Data!.DamageDone;
        // The backend starts the world boss with a share of its health already gone; the cast
        // drops any fraction, as the expected total is a whole number.
        Assert.Equal((long)(boss.cummulative_enemy_hp * _h.Fake.WorldBossHeadStart), before);
        Assert.Equal(_game.EventSystemGlobalBossModel.GetGlobalDamageDone(), _online.EventsMultiplayerModel.CurrentGlobalBossGlobalDamageDone);

        // The push ends the world boss's wait and leaves a boss event's awaited fight waiting.
        var otherBoss = Boss("boss_1");
        // Two bosses are awaited at once to show that a result ends the wait for its own boss
        // only.
        _presentation.SetWaitingForFight(otherBoss.def_id);
        _presentation.SetWaitingForFight(boss.def_id);
        _game.CommandProcessor.Process(new EventSystemGlobalBossFightCommandInput { Squad = Slots(), BossDefId = boss.def_id, EventDefId = row.def_id }, true);
        var pushed = Next<EventSystemGlobalBossStartFightCommandEvent>().Data;
        Assert.False(_presentation.IsWaitingForFight(boss.def_id));
        Assert.True(_presentation.IsWaitingForFight(otherBoss.def_id));
        Assert.Equal(pushed.DamageDone, Replay("worldboss_2", pushed.Params.Seed, before));
        Assert.False(pushed.BossDefeated);
        // Here the test issues the claim itself, using the fight id and damage from the push.
        _game.CommandProcessor.Process(new EventSystemGlobalBossFightClaimCommandInput { FightId = pushed.FightId, EventSystemDefId = row.def_id, BossFightDefId = boss.def_id, Damage = pushed.DamageDone }, false);
        Flush(() => _h.Fake.BossFights[pushed.FightId].Claimed);
        // The total must grow by exactly this fight's damage, on top of what was there before.
        Assert.Equal(before + pushed.DamageDone, Get<EventSystemGlobalBossGetRequest>(EventSystemGlobalBossGetRequest.ApiId, query).Data!.DamageDone);
        Assert.Equal(pushed.DamageDone, _game.EventLeaderBoardModel.GetCurrentValue(row.def_id));

        // Two fifths are reached: the first mark pays once; a mark nobody reached is refused by the backend.
        var (marks, chest) = GlobalBossThresholdRewards.RowsOf(Shipped.Value, boss);
        _game.CommandProcessor.Process(new EventSystemGlobalBossFightClaimThresholdCommandInput { BossDefId = boss.def_id, RewardDefId = marks[0].def_id }, false);
        // The game has just claimed the first mark, so this direct repeat must be refused. With
        // the claim of the fourth mark, which is not yet reached, that makes the two refusals
        // awaited below.
        _h.Backend.SendCommand(new CommandData { Command = "event_system:global_boss_claim_threshold", Parameters = new EventSystemGlobalBossFightClaimThresholdCommandInput { BossDefId = boss.def_id, RewardDefId = marks[0].def_id } }, false);
        _h.Backend.SendCommand(new CommandData { Command = "event_system:global_boss_claim_threshold", Parameters = new EventSystemGlobalBossFightClaimThresholdCommandInput { BossDefId = boss.def_id, RewardDefId = marks[3].def_id } }, false);
        Flush(() => _h.Fake.RefusedBossClaims.Count == 2);
        // The reward id is the part after the last colon. Sorting makes the check independent of
        // the order in which the refusals were recorded.
        Assert.Equal(new[] { marks[0].def_id, marks[3].def_id }, _h.Fake.RefusedBossClaims.Select(c => int.Parse(c.Split(':')[^1], System.Globalization.CultureInfo.InvariantCulture)).Order());

        // Once everyone's damage reaches the chest the boss has fallen: a fight started anyway is refunded.
        _h.Fake.SetWorldBossDamage(boss.def_id, chest!.threshold_damage);
        // Read before the fight is started, so the last wait can require the same balance once the
        // refund is booked.
        var tickets = _game.CurrencyModel.GetCurrencyAmount(Ticket);
        _presentation.SetWaitingForFight(boss.def_id);
        _game.CommandProcessor.Process(new EventSystemGlobalBossFightCommandInput { Squad = Slots(), BossDefId = boss.def_id, EventDefId = row.def_id }, true);
        var refund = Next<RefundMakeCommand.ActionRefundedEvent>();
        Assert.Equal(RefundMakeData.GlobalBossFight, refund.RefundType);
        // A refund must end the wait as well, or the player would go on waiting for a fight that
        // never takes place.
        Assert.False(_presentation.IsWaitingForFight(boss.def_id));
        Assert.Equal(LocalGameBackend.BossNotFightable, refund.ErrorCode);
        _h.RunUntil(() => _game.CurrencyModel.GetCurrencyAmount(Ticket) == tickets);
    }
}
