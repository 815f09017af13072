/*
 * Checks which subscription is offered as the free one, what it gives and costs, and how its state
 * is kept. Each test starts a game on the OfferSheets rows, where subscription 1 is monthly and 2
 * is weekly. ReportState feeds a state, a flag for "not yet consumed" and optional dates into
 * SubscriptionsModel, which raises an event and keeps them in its record. A restart then shows
 * what the progress has held.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Shop;

public sealed class SubscriptionsTests
{
    [Fact]
    public void The_first_free_row_is_the_free_subscription_unless_the_platform_has_none()
    {
        using var game = TestGame.Start(OfferSheets.Build());
        var subscriptions = game.Context.SubscriptionsModel;
        var free = subscriptions.GetFirstFreeSubscriptionData()!;
        // A subscription nobody has reported yet still has data, with state NONE and the mark of
        // never having been bought.
        Assert.Equal((1, SubscriptionSessionData.NONE, true), (free.DefId, free.State, free.NeverBought));
        Assert.Same(free, subscriptions.GetSubscriptionData(1));
        // Switching the platform off hides the free subscription although its row is still in the
        // sheet.
        subscriptions.PlatformEnabled = false;
        Assert.Null(subscriptions.GetFirstFreeSubscriptionData());
    }

    [Fact]
    public void The_basic_reward_is_the_vip_zero_row_and_its_price_names_the_product()
    {
        using var game = TestGame.Start(OfferSheets.Build());
        var products = game.Context.ProductsModel;
        // 60 gems come from the "vip_0" row, though the "vip_1" row with 90 is listed before it.
        Assert.Equal((60L, 2), (products.GetSubscriptionPackBasicReward(1).Amount, products.GetSubscriptionPackBasicReward(1).TypeId));
        // Subscription 2 has no reward rows, which gives a reward of amount 0 and not an
        // exception.
        Assert.Equal(0L, products.GetSubscriptionPackBasicReward(2).Amount);
        // The price carries no amount: 4 is the def_id of the product "p_sub", which stands for
        // the cost.
        Assert.Equal(new Price(PriceType.Products, 4, 0), products.GetSubscriptionPackPrice(1));
    }

    [Fact]
    public void A_reported_state_is_kept_with_the_progress_and_consuming_clears_the_flag()
    {
        using var game = TestGame.Start(OfferSheets.Build());
        var changed = new List<int>();
        game.Context.EventAggregator.Register<SubscriptionsModel.SubscriptionChangedEvent>(e => changed.Add(e.Subscription.State), QuillMoor.Common.HandlerPriority.Normal);
        // The final true marks the subscription as unconsumed until the consume command clears it.
        game.Context.SubscriptionsModel.ReportState(1, SubscriptionSessionData.ACTIVE, true);
        Assert.Equal([SubscriptionSessionData.ACTIVE], changed);
        // The report did not come through a command, so one is run before the restart.
        game.Run(new CurrencyShopOpenCommandInputData());
        using var again = game.Restart(OfferSheets.Build());
        var subscriptions = again.Context.SubscriptionsModel;
        Assert.Equal((SubscriptionSessionData.ACTIVE, false, true), (subscriptions.GetSubscriptionData(1).State, subscriptions.GetSubscriptionData(1).NeverBought, subscriptions.HasUnconsumedSubscriptions()));
        again.Run(new ConsumeSubscriptionCommandInputData { SubscriptionDefId = 1 });
        Assert.Empty(subscriptions.GetUnconsumedSubscriptions());
    }

    /// <summary>
    /// Both periods cross the end of the year: a calendar month leads from 31 December to 31
    /// January, a week to 7 January, and the time of day is kept.
    /// </summary>
    [Theory]
    [InlineData(1, "2026-12-31T23:30:00Z", "2027-01-31T23:30:00Z")]
    [InlineData(2, "2026-12-31T23:30:00Z", "2027-01-07T23:30:00Z")]
    public void A_bought_period_keeps_its_dates_over_a_restart_and_a_later_report_without_dates(int defId, string createdAt, string expiresAt)
    {
        using var game = TestGame.Start(OfferSheets.Build());
        var period = game.Context.DefinitionsModel.SubscriptionsDefModel.GetDefinition(defId)!.period;
        var dates = SubscriptionsModel.SubscriptionDates.Bought(new DateTime(2026, 12, 31, 23, 30, 0, DateTimeKind.Utc), period);
        // At the purchase the reward date equals the creation date, so the first reward counts as
        // given on the day of buying.
        Assert.Equal((createdAt, expiresAt, createdAt), (dates.CreatedAt, dates.PeriodExpiresAt, dates.RewardedAt));

        game.Context.SubscriptionsModel.ReportState(defId, SubscriptionSessionData.ACTIVE, true, dates);
        game.Run(new CurrencyShopOpenCommandInputData());
        using var again = game.Restart(OfferSheets.Build());
        var subscriptions = again.Context.SubscriptionsModel;
        // Called without dates: the state is overwritten, while the three stored dates must stay
        // as they were.
        subscriptions.ReportState(defId, SubscriptionSessionData.CANCELLED, false);

        var record = subscriptions.GetSubscriptionData(defId).SessionData;
        Assert.Equal((SubscriptionSessionData.CANCELLED, createdAt, expiresAt, createdAt), (record.State, record.CreatedAt, record.PeriodExpiresAt, record.RewardedAt));
    }

    [Fact]
    public void A_purchase_brings_the_products_vip_experience_into_the_wallet()
    {
        // The added level costs 1000 xp, and a level-up would take xp out of the wallet. The 30
        // granted here fall far short of that price, so the whole gain stays visible.
        using var game = TestGame.Start(OfferSheets.Build(s => s.Rows["VIP"] += """,{"id":"vip_2","def_id":3,"level":2,"vip_xp":1000}"""));
        var before = game.Context.CurrencyModel.GetCurrencyAmount(GameCurrencyId.VIPXP);

        // Goes from subscription 1 to its product "p_sub" and grants that row's 30 xp, with no
        // stored payment involved.
        game.Context.SubscriptionsModel.GrantPurchaseVipXp(1);

        Assert.Equal(before + 30, game.Context.CurrencyModel.GetCurrencyAmount(GameCurrencyId.VIPXP));
    }
}
