/*
 * Covers the campaign reset that turns raw prestige into prestige, both the free one with a
 * cooldown and the paid double one. Start builds a game whose constants fix the coefficient, the
 * minimum stage, the cooldown and the price. The tests put a stage and currencies in place, then
 * use Reported to learn whether the reset went through, since a refused one yields null.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Campaign;

public sealed class PrestigeResetTests
{
    private static TestGame Start(double coef = 0.25) => TestGame.Start(CampaignSheets.With(s => Sheets(s, coef)));

    private static void Sheets(TestSheets s, double coef)
    {
        s.Rows["VideoLimits"] += ",{\"def_id\":4,\"max_count\":-1}";
        // Replaces the whole constants row, so it must also carry values that have nothing to do
        // with resets. The coefficient is written in the invariant culture, as a decimal comma
        // would break the JSON.
        s.Rows["Constants"] =
        "{\"id\":\"constants\",\"new_player_avatar\":502,\"max_hero_level\":3,\"star_coef\":1.1,\"campaign_reset_cooldown\":3600,\"min_stage_to_reset\":10,"
        + "\"raw_prestige_to_prestige_coef\":" + coef.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + ",\"reset_campaign_price_type\":\"Currencies\",\"reset_campaign_price_id\":\"gem\",\"reset_campaign_price_amount\":300}";
    }

    /// <summary>
    /// 1001 * 0.25 = 250.25 becomes 251. The double reward doubles after rounding, so it is 502,
    /// not the 501 that rounding 500.5 would give.
    /// </summary>
    [Theory]
    [InlineData(1000, 0.25, 250)]
    [InlineData(1001, 0.25, 251)]
    [InlineData(1, 0.001, 1)]
    public void The_reset_reward_is_the_raw_prestige_times_the_coefficient_rounded_up(long raw, double coef, long expected)
    {
        using var game = Start(coef);
        game.Wallet.CurrencyAdd(GameCurrencyId.RawPrestige, raw);
        Assert.Equal((expected, expected * 2), (game.Context.CampaignModel.GetResetReward(false).Amount, game.Context.CampaignModel.GetResetReward(true).Amount));
    }

    [Fact]
    public void The_free_reset_needs_the_stage_and_raw_prestige_and_starts_the_cooldown()
    {
        using var game = Start();
        var campaign = game.Context.CampaignModel;
        campaign.SetStage(9);
        Assert.Null(Reported(game, new CampaignStageResetInput()));
        game.Wallet.CurrencyAdd(GameCurrencyId.RawPrestige, 1000);
        // Raw prestige alone is not enough: stage 9 is below the minimum of 10.
        Assert.Null(Reported(game, new CampaignStageResetInput()));
        campaign.SetStage(12);
        campaign.CampaignStatsSessionData.StagesWonPerReset = 3;
        campaign.AddRewards(new[] { Reward.GetCurrencyReward(1, 5) });

        Assert.NotNull(Reported(game, new CampaignStageResetInput()));

        Assert.Equal((0L, 250L), (game.Amount(GameCurrencyId.RawPrestige), game.Amount(GameCurrencyId.Prestige)));
        Assert.Equal((1, 1, 12, 1), (campaign.CurrentStage, campaign.GetMaxStageIdThisReset(), campaign.GetMaxStageIdEver(), game.Context.PlayerStatsModel.TimeTravels));
        // The reset clears the win count but leaves unclaimed loot in place.
        Assert.Equal((0, 1), (campaign.CampaignStatsSessionData.StagesWonPerReset, campaign.GetRewards().Count));
        Assert.Equal(3600, campaign.SecondsToFreeReset);
        game.Host.CurrentTickDateTime = TestGame.Noon.AddSeconds(3000);
        Assert.Equal(600, campaign.SecondsToFreeReset);
        game.Run(new SkipResetCooldownInput());
        Assert.Equal(0, campaign.SecondsToFreeReset);
    }

    [Fact]
    public void The_double_reset_needs_its_price_not_the_stage_and_leaves_the_cooldown()
    {
        using var game = Start();
        var campaign = game.Context.CampaignModel;
        // Stage 3 would be too low for the free reset, so the only thing missing here is the 300
        // gems.
        campaign.SetStage(3);
        game.Wallet.CurrencyAdd(GameCurrencyId.RawPrestige, 1000);
        Assert.Null(Reported(game, new CampaignStageDoubleResetInput()));
        game.Wallet.CurrencyAdd(GameCurrencyId.Gem, 300);

        Assert.NotNull(Reported(game, new CampaignStageDoubleResetInput()));

        Assert.Equal((0L, 0L, 500L), (game.Amount(GameCurrencyId.Gem), game.Amount(GameCurrencyId.RawPrestige), game.Amount(GameCurrencyId.Prestige)));
        Assert.Equal((1, 0.0), (campaign.CurrentStage, campaign.SecondsToFreeReset));
    }

    private static QuillMoor.Common.ICommandOutputData? Reported(TestGame game, QuillMoor.Common.ICommandInputData input)
    {
        // The count is taken before the run; without it, a refused command would return the output
        // of an earlier one.
        var before = game.Reported.Count;
        game.Run(input);
        return game.Reported.Count > before ? game.Reported[^1].Output : null;
    }
}
