/*
 * Drives the timed first-day reward through real game inputs: a trigger starts its timer, frames
 * move the clock, and a claim draws one hero from a weighted list. Each test starts its own game
 * from a one-row TimedReward sheet whose weights it chooses, then reads the result back through
 * the read-only model, the hero list and the reported inputs. The trigger has to come before the
 * frames, because the countdown runs from the moment it is handled. A claim that comes too early
 * or is repeated is ignored, while one whose weights allow no draw throws.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.City;

public sealed class TimedRewardsTests
{
    /// <summary>
    /// The weights line up by position with knight, archer and mage, so "0,5,0" leaves archer as
    /// the only possible draw and makes the result certain.
    /// </summary>
    private static TestSheets Sheets(string weights = "1,1,1")
    {
        var sheets = new TestSheets();
        sheets.Rows["TimedReward"] = $$"""
            {"id":"first_day","def_id":1,"timer":3600,"rewards_type":"Heroes,Heroes,Heroes","rewards_amount":"1,1,1","rewards_id":"knight,archer,mage","rewards_weight":"{{weights}}"}
            """;
        return sheets;
    }

    [Fact]
    public void The_first_day_reward_counts_down_is_ready_at_exactly_zero_and_grants_one_drawn_hero()
    {
        using var game = TestGame.Start(Sheets("0,5,0"));
        var model = game.Context.TimedRewardsModelReadOnly;
        var heroesBefore = game.Context.HeroModel.PlayerHeroes.Count;

        game.Run(new TriggerFirstDayInput { DefId = TimedRewardsModel.FirstDayDefId });
        Assert.True(model.IsTriggered(1));
        game.Frames(1, 3599);
        Assert.False(model.IsReadyForClaim(1));
        // One second is still missing from the 3600, so this claim must pass without an exception
        // and without a hero.
        game.Run(new ClaimTimedRewardInput { TimedRewardDefId = 1 });
        Assert.Equal(heroesBefore, game.Context.HeroModel.PlayerHeroes.Count);

        game.Frames(1, 1);
        Assert.True(model.IsReadyForClaim(1));
        HeroModel.OnHeroesAddedEvent? added = null;
        game.Context.EventAggregator.Register<HeroModel.OnHeroesAddedEvent>(e => added = e);
        game.Run(new ClaimTimedRewardInput { TimedRewardDefId = 1 });

        Assert.Equal(102, Assert.Single(added!.Heroes).def_id);
        Assert.Equal(HeroModel.HeroSource.TimedReward, added.HeroSource);
        Assert.True(model.GetTimedRewardsDataReadOnly(1)!.Claimed);
        // The draw uses the seeded generator even though only one hero can win, so the claim must
        // also record the moved seed.
        Assert.Contains(game.LastEvents(), e => e.StartsWith("SeedChanged", StringComparison.Ordinal));

        // Claiming again is silently ignored: the count stays one above the start.
        game.Run(new ClaimTimedRewardInput { TimedRewardDefId = 1 });
        Assert.Equal(heroesBefore + 1, game.Context.HeroModel.PlayerHeroes.Count);
    }

    [Fact]
    public void A_second_trigger_keeps_the_first_record_and_a_restart_keeps_its_time()
    {
        using var game = TestGame.Start(Sheets());
        game.Run(new TriggerFirstDayInput { DefId = 1 });
        game.Frames(1, 100);
        game.Run(new TriggerFirstDayInput { DefId = 1 });

        using var again = game.Restart(Sheets());
        var record = again.Context.TimedRewardsModelReadOnly.GetTimedRewardsDataReadOnly(1)!;
        Assert.Equal(TestGame.Noon, record.TriggeredAt);
        Assert.Single(((TimedRewardsSessionData)again.Context.GetSessionModel("timed_rewards")!.ExportData()).TimedRewards);
        // The repeated trigger is not even reported, so only the first input shows up here.
        Assert.Single(game.Reported, r => r.Input is TriggerFirstDayInput);
    }

    [Theory]
    [InlineData("0,0,0")]
    [InlineData("")]
    public void Weights_that_give_nothing_fail_the_claim_and_grant_nothing(string weights)
    {
        using var game = TestGame.Start(Sheets(weights));
        game.Run(new TriggerFirstDayInput { DefId = 1 });
        game.Frames(1, 3600);
        var heroes = game.Context.HeroModel.PlayerHeroes.Count;

        var error = Assert.ThrowsAny<Exception>(() => game.Run(new ClaimTimedRewardInput { TimedRewardDefId = 1 }));

        Assert.Contains("Random Generator Unknown error", error.ToString(), StringComparison.Ordinal);
        Assert.Equal(heroes, game.Context.HeroModel.PlayerHeroes.Count);
        // The failed draw must leave the record unclaimed.
        Assert.False(game.Context.TimedRewardsModelReadOnly.GetTimedRewardsDataReadOnly(1)!.Claimed);
    }
}
