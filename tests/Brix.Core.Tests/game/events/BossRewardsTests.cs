/*
 * Checks what event boss fights cost and pay. Damage is turned into reward tiers, each tier may
 * add a draw from a weighted pool, and a claim grants the result once per fight id and adds the
 * damage to the event's score. Some tests call the reward generation directly through Generate,
 * while others send the start and claim inputs to a running game and compare wallet, score and
 * events. Refused inputs throw here, and the tests then confirm that balances did not move.
 */
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Events;

public sealed class BossRewardsTests
{
    private static readonly GameCurrency Gold = GameCurrency.Get(1);
    private static readonly GameCurrency Gem = GameCurrency.Get(2);

    private static (List<Reward> Rewards, int Count) Generate(TestGame game, double damage)
    {
        // The count starts at -1, so a result of 0 shows that the call really wrote it.
        var rewards = new List<Reward>();
        var count = -1;
        game.Context.EventsModel.GenerateBossEventRewards(1, damage, ref rewards, ref count);
        return (rewards, count);
    }

    /// <summary>
    /// Damage is used up tier by tier, so the thresholds are running totals of 100, 300 and 600. At
    /// 299 the second tier is one short and only 10 gold is paid; at 600 it is 10 + 20 + 40 = 70,
    /// and more damage adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(99, 0, 0)]
    [InlineData(100, 1, 10)]
    [InlineData(299, 1, 10)]
    [InlineData(300, 2, 30)]
    [InlineData(599, 2, 30)]
    [InlineData(600, 3, 70)]
    [InlineData(10_000, 3, 70)]
    public void Damage_climbs_the_tiers_of_its_own_fight_each_paid_on_top_of_the_ones_before(double damage, int tiers, long gold)
    {
        using var game = BossSheets.Running(BossSheets.Plain());

        var (rewards, count) = Generate(game, damage);

        Assert.Equal(tiers, count);
        Assert.Equal(gold, rewards.Where(r => r.TypeId == Gold.Id).Sum(r => r.Amount));
        // Rewards are not merged: each tier reached adds an entry of its own.
        Assert.Equal(tiers, rewards.Count);
    }

    [Fact]
    public void The_walk_ends_at_the_first_tier_the_damage_cannot_pay_even_when_a_later_one_is_cheaper()
    {
        using var game = BossSheets.Running(BossSheets.With(("bf", 100, 10, "", "", "", 0), ("bf", 500, 20, "", "", "", 0), ("bf", 1, 40, "", "", "", 0), ("bf", 0, 0, "", "", "", 0)));

        // After the first tier 100 of the 200 damage is left, less than the 500 needed next. The
        // walk stops there although the third tier needs only 1.
        Assert.Equal(1, Generate(game, 200).Count);
        // Exactly enough for the four tiers: 100 + 500 + 1 + 0 = 601.
        var (rewards, all) = Generate(game, 601);

        // The last tier pays nothing but still counts.
        Assert.Equal(4, all);
        Assert.Equal(new long[] { 10, 20, 40 }, rewards.Select(r => r.Amount));
    }

    /// <summary>
    /// The chance is out of 10000. At 10000 the pool pays and at 0 it does not, both without a
    /// roll; 5000 may go either way, so null leaves the outcome open.
    /// </summary>
    [Theory]
    [InlineData(10000, true, false)]
    [InlineData(0, false, false)]
    [InlineData(5000, null, true)]
    public void The_pool_pays_by_its_chance_and_only_a_real_chance_moves_the_seed(int chance, bool? pays, bool drawsChance)
    {
        using var game = BossSheets.Running(BossSheets.With(("bf", 10, 0, "nothing,gem", "7,5", "3,1", chance)));
        var seedChanges = 0;
        game.Context.EventAggregator.Register<EventsLogger.SaveLogRequestedEvent>(e => seedChanges += e.LogEvent is SeedChangedEventLog ? 1 : 0);

        // The generator's first draw seeds it from the player's master seed: counted from the second fight on.
        Generate(game, 1000);
        seedChanges = 0;
        var (rewards, count) = Generate(game, 10);

        Assert.Equal(1, count);
        var gems = rewards.Where(r => r.TypeId == Gem.Id).ToList();
        if (pays is { } expected)
        {
            Assert.Equal(expected, gems.Count == 1);
        }

        // The unknown id is dropped at parse time; the gem entry keeps its own amount and weight.
        Assert.All(gems, g => Assert.Equal(5, g.Amount));
        // One seed change for the chance roll, if there is one, plus one for picking the entry
        // when the pool pays. A chance of 5000 thus gives 1 or 2, a chance of 10000 gives 1 and a
        // chance of 0 gives none.
        Assert.Equal((drawsChance ? 1 : 0) + gems.Count, seedChanges);
    }

    [Fact]
    public void A_claim_grants_once_per_fight_id_and_the_score_is_the_sum_of_the_damage()
    {
        using var game = BossSheets.Running(BossSheets.Plain());
        var claims = new List<EventSystemBossFightClaimRewardsCommandEvent>();
        game.Context.EventAggregator.Register<EventSystemBossFightClaimRewardsCommandEvent>(claims.Add);
        var gold = game.Amount(Gold);

        game.Run(new EventSystemBossFightClaimRewardsCommandInput { FightId = 7, EventSystemDefId = 1, BossFightDefId = 1, Damage = 1200 });
        // A fight without damage can still be claimed: it raises its event with 0 tiers and uses
        // up its id.
        game.Run(new EventSystemBossFightClaimRewardsCommandInput { FightId = 8, EventSystemDefId = 1, BossFightDefId = 1, Damage = 0 });
        Assert.ThrowsAny<InvalidOperationException>(() => game.Run(new EventSystemBossFightClaimRewardsCommandInput { FightId = 7, EventSystemDefId = 1, BossFightDefId = 1, Damage = 1200 }));
        game.Run(new EventSystemBossFightClaimRewardsCommandInput { FightId = 9, EventSystemDefId = 1, BossFightDefId = 1, Damage = 800 });

        // Fights 7 and 9 both pass the last threshold of 600 and pay 70 each; the refused repeat
        // of fight 7 adds neither gold nor score, which stays 1200 + 0 + 800.
        Assert.Equal(gold + 70 + 70, game.Amount(Gold));
        Assert.Equal(2000, game.Context.EventLeaderBoardModel.GetCurrentValue(1));
        Assert.Equal(new[] { (7, 3), (8, 0), (9, 3) }, claims.Select(c => (c.FightId, c.RewardsCount)));
        Assert.False(claims[1].RewardsDictionary.HasRewards());

        // The paid fights are stored with the event and still refused after a restart.
        using var again = game.Restart(BossSheets.Plain());
        Assert.ThrowsAny<InvalidOperationException>(() => again.Run(new EventSystemBossFightClaimRewardsCommandInput { FightId = 9, EventSystemDefId = 1, BossFightDefId = 1, Damage = 800 }));
    }

    /// <summary>
    /// Boss 1 belongs to event 1 and boss 3 to event 2, so both cases cross the pairs. Damage of
    /// 600 would pay the full 70 gold if the claim went through.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 3)]
    public void A_claim_for_a_boss_of_another_event_is_refused(int eventDefId, int bossFightDefId)
    {
        using var game = BossSheets.Running(BossSheets.Plain());
        var gold = game.Amount(Gold);

        Assert.ThrowsAny<InvalidOperationException>(() => game.Run(new EventSystemBossFightClaimRewardsCommandInput { FightId = 1, EventSystemDefId = eventDefId, BossFightDefId = bossFightDefId, Damage = 600 }));

        Assert.Equal(gold, game.Amount(Gold));
        Assert.Equal(0, game.Context.EventLeaderBoardModel.GetCurrentValue(eventDefId));
    }

    [Fact]
    public void Starting_a_fight_pays_one_ticket_and_a_start_without_a_ticket_is_refused()
    {
        using var game = BossSheets.Running(BossSheets.Plain());

        for (var i = 0; i < 2; i++)
        {
            game.Run(new EventSystemBossFightStartCommandInput { EventSystemDefId = 1, BossFightDefId = 1, Squad = [] });
        }

        // The global boss of the other event takes the same ticket currency, so this third start
        // uses up the last one.
        game.Run(new EventSystemGlobalBossFightCommandInput { EventDefId = 2, BossDefId = 3, Squad = [] });
        Assert.Equal(0, game.Amount(BossSheets.Ticket));
        // A missing ticket throws here, and the balance must stay at 0 and not turn negative.
        Assert.ThrowsAny<InvalidOperationException>(() => game.Run(new EventSystemBossFightStartCommandInput { EventSystemDefId = 1, BossFightDefId = 1, Squad = [] }));
        Assert.Equal(0, game.Amount(BossSheets.Ticket));
    }
}
