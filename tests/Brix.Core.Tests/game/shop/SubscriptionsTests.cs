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
        Assert.Equal((1, SubscriptionSessionData.NONE, true), (free.DefId, free.State, free.NeverBought));
        Assert.Same(free, subscriptions.GetSubscriptionData(1));
        subscriptions.PlatformEnabled = false;
        Assert.Null(subscriptions.GetFirstFreeSubscriptionData());
    }

    [Fact]
    public void The_basic_reward_is_the_vip_zero_row_and_its_price_names_the_product()
    {
        using var game = TestGame.Start(OfferSheets.Build());
        var products = game.Context.ProductsModel;
        Assert.Equal((60L, 2), (products.GetSubscriptionPackBasicReward(1).Amount, products.GetSubscriptionPackBasicReward(1).TypeId));
        Assert.Equal(0L, products.GetSubscriptionPackBasicReward(2).Amount);
        Assert.Equal(new Price(PriceType.Products, 4, 0), products.GetSubscriptionPackPrice(1));
    }

    [Fact]
    public void A_reported_state_is_kept_with_the_progress_and_consuming_clears_the_flag()
    {
        using var game = TestGame.Start(OfferSheets.Build());
        var changed = new List<int>();
        game.Context.EventAggregator.Register<SubscriptionsModel.SubscriptionChangedEvent>(e => changed.Add(e.Subscription.State), QuillMoor.Common.HandlerPriority.Normal);
        game.Context.SubscriptionsModel.ReportState(1, SubscriptionSessionData.ACTIVE, true);
        Assert.Equal([SubscriptionSessionData.ACTIVE], changed);
        game.Run(new CurrencyShopOpenCommandInputData());
        using var again = game.Restart(OfferSheets.Build());
        var subscriptions = again.Context.SubscriptionsModel;
        Assert.Equal((SubscriptionSessionData.ACTIVE, false, true), (subscriptions.GetSubscriptionData(1).State, subscriptions.GetSubscriptionData(1).NeverBought, subscriptions.HasUnconsumedSubscriptions()));
        again.Run(new ConsumeSubscriptionCommandInputData { SubscriptionDefId = 1 });
        Assert.Empty(subscriptions.GetUnconsumedSubscriptions());
    }
}
