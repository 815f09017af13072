/*
 * Checks the life of a shop offer in a running game: entered when its stage is reached, activated,
 * shown, bought and restored after a restart. The tests start a game on the OfferSheets rows, call
 * Reach to enter offers, and then send inputs through Run, as GetActiveOffers stays empty until an
 * OfferActivateInput has run. Results are read from OffersModel as def_ids, where 1 is "starter",
 * 2 "big" and 3 "window".
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Shop;

public sealed class OffersTests
{
    private static TestGame Start(TestSheets? sheets = null) => TestGame.Start(sheets ?? OfferSheets.Build());

    /// <summary>
    /// Keeps the order it is given, so the comparisons check the order of the offers too.
    /// </summary>
    private static List<int> Ids(IEnumerable<IOfferDataReadOnly> offers) => offers.Select(o => o.DefData.def_id).ToList();

    [Fact]
    public void A_new_highest_stage_enters_its_enabled_offers_and_the_window_offer_waits_for_its_start()
    {
        using var game = Start();
        var offers = game.Context.OffersModel;
        var triggered = new List<int>();
        // Registered before Reach, since the events are raised during its frames and a later
        // handler would miss them.
        game.Context.EventAggregator.Register<OffersModel.OnTriggerOfferEvent>(e => triggered.Add(e.OfferData.DefData.def_id), QuillMoor.Common.HandlerPriority.Normal);
        game.Reach(10);
        Assert.Equal([1, 2], triggered);
        Assert.Equal([1, 2], offers.GetOffersToActivate());
        // The one candidate is "window": its stage has been reached but its start at 13:00 has
        // not. The disabled offer is in neither list.
        Assert.Single(offers.Candidates);

        // Moves the clock to the exact start of the window; the frames after it let the tick turn
        // the candidate into an offer.
        game.Host.CurrentTickDateTime = TestGame.Noon.AddHours(1);
        game.Frames(2, 0.6f);
        Assert.Equal([1, 2, 3], offers.GetOffersToActivate());
        Assert.Empty(offers.Candidates);
    }

    [Fact]
    public void A_stage_jump_past_the_trigger_and_a_window_already_over_trigger_nothing()
    {
        using var game = Start();
        // Stage 15 skips over the trigger value 10 and does not reach 20, so no offer matches: the
        // trigger needs the exact stage, not one at or above it.
        game.Reach(15);
        Assert.Empty(game.Context.OffersModel.Offers);

        // Three hours after noon the window, which ends at 14:00, is over, so the offer is dropped
        // and not even kept as a candidate.
        using var late = TestGame.Start(OfferSheets.Build(), TestGame.Noon.AddHours(3));
        late.Reach(10);
        Assert.Equal([1, 2], late.Context.OffersModel.GetOffersToActivate());
        Assert.Empty(late.Context.OffersModel.Candidates);
    }

    [Fact]
    public void Activation_starts_the_time_and_the_highest_priority_active_offer_is_chosen()
    {
        using var game = Start();
        game.Reach(10);
        var offers = game.Context.OffersModel;
        Assert.Empty(offers.GetActiveOffers());
        game.Run(new OfferActivateInput { OfferDefIds = [1, 2] });
        Assert.Equal([1, 2], Ids(offers.GetActiveOffers()));
        // With false the popup count plays no part, and priority 5 of "big" beats priority 1 of
        // "starter".
        Assert.Equal(2, offers.GetMaxPriorityActiveOffer(false)!.DefData.def_id);

        // "big" never pops up by itself (popup count 0); "starter" pops up once.
        Assert.Equal(1, offers.GetMaxPriorityActiveOffer(true)!.DefData.def_id);
        game.Run(new OfferShowCommandInput { OfferDefId = 1 });
        // The show command has used up the single popup of "starter", and "big" has none, so no
        // offer is left to pop up although both are still active.
        Assert.Null(offers.GetMaxPriorityActiveOffer(true));

        // One second past the 3600 s of "starter", while "big" runs for 7200 s and stays active.
        game.Frames(1, 3601);
        Assert.Equal([2], Ids(offers.GetActiveOffers()));
        // 3600 - 3601 = -1: the remaining time goes below zero and is not cut off there.
        Assert.Equal(TimeSpan.FromSeconds(-1), offers.GetOffer(1)!.GetRemainingTime(game.Host.CurrentTickDateTime));

        // Activating again starts the duration anew.
        game.Run(new OfferActivateInput { OfferDefIds = [1] });
        Assert.Equal(TimeSpan.FromSeconds(3600), offers.GetOffer(1)!.GetRemainingTime(game.Host.CurrentTickDateTime));
    }

    [Fact]
    public void A_claimed_pack_counts_up_and_a_pack_at_its_limit_ends_the_offer_also_after_a_restart()
    {
        using var game = Start();
        game.Reach(10);
        game.Run(new OfferActivateInput { OfferDefIds = [1, 2] });
        var claimed = new List<int>();
        game.Context.EventAggregator.Register<OffersModel.OnClaimOfferPackEvent>(e => claimed.Add(e.PackData.DefId), QuillMoor.Common.HandlerPriority.Normal);
        // "OP11" is the prefix for an offer pack and the pack's def_id. The payment must be stored
        // first, because the claim looks it up by its id.
        game.Context.ProductsModel.StorePayment(1, "OP11");
        game.Run(new ClaimPaymentCommandInputData { PaymentId = 1, ProductId = "OP11" });
        Assert.Equal([11], claimed);
        // 100 gems come from the pack's first slot and 50 VIP xp from the product "p_starter".
        Assert.Equal((100L, 50L), (game.Amount(GameCurrencyId.Gem), game.Amount(GameCurrencyId.VIPXP)));
        // One purchase reaches the buy_count of 1, which ends the offer long before its 3600 s are
        // over.
        Assert.Equal([2], Ids(game.Context.OffersModel.GetActiveOffers()));

        // The buy count is kept with the progress: the one-time pack cannot be offered again after a restart.
        using var again = game.Restart(OfferSheets.Build());
        var starter = again.Context.OffersModel.GetOffer(1)!;
        Assert.Equal(1, starter.Packs[0].BuyCount);
        Assert.True(starter.IsPackBought);
        Assert.Equal([2], Ids(again.Context.OffersModel.GetActiveOffers()));
    }

    /// <summary>
    /// Currency 2 is the gem and 1 is gold. Pack 11 also lists gold with amount 0, and that slot
    /// does not appear in the result.
    /// </summary>
    [Theory]
    [InlineData(11, "Currencies:2 x100 L1")]
    [InlineData(21, "Currencies:1 x1000 L1")]
    public void Pack_rewards_leave_out_slots_below_one_and_carry_level_one(int pack, string expected)
    {
        using var game = Start();
        var row = game.Context.DefinitionsModel.Packs.GetDefinition(pack)!;
        var rewards = PackData.GetRewardsStatic(game.Context.RewardsModel, row);
        Assert.Equal(expected, string.Join(",", rewards.Select(r => r.Type + ":" + r.TypeId + " x" + r.Amount + " L" + r.Level)));
    }

    [Fact]
    public void An_offer_whose_row_is_gone_is_skipped_at_load_and_kept_in_the_record()
    {
        using var game = Start();
        game.Reach(10);
        game.Run(new OfferActivateInput { OfferDefIds = [1] });
        // Only the def_id changes, so the saved record for offer 1 finds no row. Offer 91 does not
        // appear either, since no new stage is reported after the restart.
        using var again = game.Restart(OfferSheets.Build(s => s.Rows["Offers"] = s.Rows["Offers"].Replace("{\"id\":\"starter\",\"def_id\":1,", "{\"id\":\"starter\",\"def_id\":91,")));
        Assert.Equal([2], again.Context.OffersModel.Offers.Select(o => o.DefId));
        // With the old rows back, offer 1 returns in its former place, which shows that skipping
        // it did not erase its record.
        using var back = again.Restart(OfferSheets.Build());
        Assert.Equal([1, 2], back.Context.OffersModel.Offers.Select(o => o.DefId));
    }
}
