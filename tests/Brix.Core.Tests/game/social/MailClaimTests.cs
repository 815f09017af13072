/*
 * Claims mails by id and checks that the gold comes from the rewards registered through
 * UseMailRewards, not from the Rewards list sent with the command. TestMails maps a mail id to its
 * rewards.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Social;

public sealed class MailClaimTests
{
    [Theory]
    [InlineData(new[] { 1 }, 100L)]
    [InlineData(new[] { 1, 1, 1 }, 100L)]
    [InlineData(new[] { 1, 2 }, 130L)]
    [InlineData(new[] { 404 }, 0L)]
    [InlineData(new int[0], 0L)]
    public void A_claim_grants_each_listed_mails_own_rewards_once_and_never_the_sent_ones(int[] ids, long gold)
    {
        using var game = TestGame.Start();
        game.Context.AppMailsModel.UseMailRewards(new TestMails
        {
            [1] = [Reward.GetCurrencyReward(GameCurrencyId.Gold, 100)],
            [2] = [Reward.GetCurrencyReward(GameCurrencyId.Gold, 30)],
        });
        var sent = new List<Reward> { Reward.GetCurrencyReward(GameCurrencyId.Gold, 5000) };

        game.Run(new ClaimMailCommandInputData { AppMailIds = ids.ToList(), Rewards = sent });
        // The same claim runs twice, so the expected gold also rules out a second payment across
        // commands: ids 1 and 2 give 100 + 30 = 130 in total.
        game.Run(new ClaimMailCommandInputData { AppMailIds = ids.ToList(), Rewards = sent });

        Assert.Equal(gold, game.Amount(GameCurrencyId.Gold));
    }

    [Fact]
    public void Without_the_mails_at_hand_a_claim_grants_nothing()
    {
        using var game = TestGame.Start();
        // UseMailRewards was not called, so id 1 has no rewards to look up and the 5000 sent along
        // is ignored.
        game.Run(new ClaimMailCommandInputData { AppMailIds = [1], Rewards = [Reward.GetCurrencyReward(GameCurrencyId.Gold, 5000)] });
        Assert.Equal(0, game.Amount(GameCurrencyId.Gold));
    }
}
