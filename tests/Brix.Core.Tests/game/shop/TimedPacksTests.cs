/*
 * Checks the offer pack that pays out over several days. Claiming its payment grants the pack's
 * own reward and creates one record per row of OfferTimedPacks, each with the time from which it
 * can be claimed. The claim command then names a record by its InstId, grants the rewards of that
 * record's row if the time has come, and removes the record. Offer 4 is "weekly", its pack is 41,
 * and the day rows have def_ids 1 to 3.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Shop;

public sealed class TimedPacksTests
{
    /// <summary>
    /// Gives a game in which the weekly pack has just been bought; the caller disposes it. The
    /// order matters: the stage enters the offer, the input activates it, the payment is stored,
    /// and the claim creates the days.
    /// </summary>
    private static TestGame Bought()
    {
        // Starting at 13.8 s makes the 1.2 s spent in Reach end on a whole second, so the expected
        // times are exact.
        var game = TestGame.Start(OfferSheets.Build(), new DateTime(2026, 3, 10, 10, 30, 13, 800, DateTimeKind.Utc));
        game.Reach(20); // 1.2 s pass: the purchase is claimed at 10:30:15
        game.Run(new OfferActivateInput { OfferDefIds = [4] });
        game.Context.ProductsModel.StorePayment(5, "OP41");
        game.Run(new ClaimPaymentCommandInputData { PaymentId = 5, ProductId = "OP41" });
        return game;
    }

    [Fact]
    public void A_bought_timed_pack_makes_one_day_per_row_counted_from_the_purchase()
    {
        using var game = Bought();
        var packs = game.Context.StageTimedPacksModel;
        // Day n opens n - 1 days after the purchase: day 3, second in the sheet, gets 12 March,
        // and day 2 gets 11 March.
        Assert.Equal(["2026-03-10T10:30:15Z", "2026-03-12T10:30:15Z", "2026-03-11T10:30:15Z"], packs.SessionData.Select(d => d.AvailableFrom));
        Assert.Equal(3, game.LastEvents().Count(e => e == "StageTimedPackCreated"));

        // Sheet order for the list, the earliest time for the next day.
        Assert.Equal([1, 3, 2], packs.GetAllDailyRewards(4).Select(i => i.TimedPackDefData!.def_id));
        Assert.Equal(1, packs.GetFirstUnclaimedDailyReward(4).TimedPackDefData!.def_id);
        Assert.IsType<BoughtTimedPackOfferData>(packs.GetFirstOfferWithUnclaimedItems());
        Assert.Equal(TimeSpan.Zero, packs.GetFirstOfferWithUnclaimedItems()!.GetRemainingTime(game.Host.CurrentTickDateTime));
    }

    [Fact]
    public void Claiming_a_day_grants_its_row_once_and_an_unknown_day_grants_nothing()
    {
        using var game = Bought();
        // Later than the opening of day 3 on 12 March, so waiting time plays no part in this test.
        game.Host.CurrentTickDateTime = new DateTime(2026, 3, 13, 0, 0, 0, DateTimeKind.Utc);
        var packs = game.Context.StageTimedPacksModel;
        // The lookup takes the def_id of the row; the claim needs the InstId of the record found.
        var day2 = packs.GetTimedPackItem(2);
        game.Run(new OfferClaimTimedPackCommandInput { StageTimedPackInstId = day2.InstId, Rewards = StageTimedPacksModel.GetRewards(game.Context.RewardsModel, day2.TimedPackDefData!) });
        Assert.Equal(600L, game.Amount(GameCurrencyId.Gold));
        // The claimed record is gone from the session data, yet the daily list still shows that
        // day as claimed.
        Assert.Equal(2, packs.SessionData.Count);
        Assert.True(packs.GetAllDailyRewards(4).Single(i => i.TimedPackDefData!.def_id == 2).Claimed);

        // Sent twice, or for a day never bought: the listed rewards are not handed out.
        game.Run(new OfferClaimTimedPackCommandInput { StageTimedPackInstId = day2.InstId, Rewards = [Reward.GetCurrencyReward(GameCurrencyId.Gold, 600)] });
        game.Run(new OfferClaimTimedPackCommandInput { StageTimedPackInstId = 999, Rewards = [Reward.GetCurrencyReward(GameCurrencyId.Gem, 5000)] });
        // The 10 gems come from the pack's own reward at the purchase, so neither refused claim
        // has added anything.
        Assert.Equal((600L, 10L), (game.Amount(GameCurrencyId.Gold), game.Amount(GameCurrencyId.Gem)));
    }

    [Fact]
    public void After_the_last_day_is_claimed_no_offer_waits_and_the_days_survive_a_restart_until_then()
    {
        using var game = Bought();
        using var again = game.Restart(OfferSheets.Build(), new DateTime(2026, 3, 13, 0, 0, 0, DateTimeKind.Utc));
        var packs = again.Context.StageTimedPacksModel;
        // Three days are waiting, but they belong to one offer, which is listed once.
        Assert.Single(packs.GetAllOffersWithUnclaimedItems());
        // Walks over a copy, because each claim removes a record from the list itself.
        foreach (var day in packs.SessionData.ToList())
        {
            // No rewards are sent along, and the days still pay out: the amounts come from the
            // sheet row.
            again.Run(new OfferClaimTimedPackCommandInput { StageTimedPackInstId = day.InstId });
        }

        // Days 1 and 3 give 50 and 70 gems on top of the pack's 10, and day 2 gives 600 gold.
        Assert.Equal((50L + 70L + 10L, 600L), (again.Amount(GameCurrencyId.Gem), again.Amount(GameCurrencyId.Gold)));
        Assert.Null(packs.GetFirstOfferWithUnclaimedItems());
        Assert.Empty(packs.GetAllOffersWithUnclaimedItems());
        // With no day left the result is an item with InstId 0 and not null, so callers can tell
        // by the id.
        Assert.Equal(0, packs.GetFirstUnclaimedDailyReward(4).InstId);
    }

    /// <summary>
    /// Day 2 opens at 10:30:15 on 11 March. One second earlier the claim is refused, and on that
    /// very second it is granted.
    /// </summary>
    [Theory]
    [InlineData("2026-03-11T10:30:14Z", 0L)]
    [InlineData("2026-03-11T10:30:15Z", 600L)]
    public void A_day_is_granted_only_once_its_time_has_come(string now, long gold)
    {
        using var game = Bought();
        var packs = game.Context.StageTimedPacksModel;
        var day2 = packs.GetTimedPackItem(2);
        game.Host.CurrentTickDateTime = OfferTime.Parse(now);

        game.Run(new OfferClaimTimedPackCommandInput { StageTimedPackInstId = day2.InstId });

        Assert.Equal(gold, game.Amount(GameCurrencyId.Gold));
        // A refused claim must leave all three records, so the day can still be claimed later.
        Assert.Equal(gold == 0 ? 3 : 2, packs.SessionData.Count);
    }
}
