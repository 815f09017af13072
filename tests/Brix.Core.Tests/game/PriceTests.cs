using QuillMoor.Game;

namespace Brix.Core.Tests.Game;

public sealed class PriceTests
{
    [Theory]
    [InlineData(PriceType.Currencies, 0, 1000, true)]
    [InlineData(PriceType.Currencies, 2, 0, true)]
    [InlineData(PriceType.Currencies, 2, -5, true)]
    [InlineData(PriceType.Currencies, 2, 50, true)]
    [InlineData(PriceType.Currencies, 2, 51, false)]
    [InlineData(PriceType.Ad, 2, 1000, true)]
    [InlineData(PriceType.Free, 2, 1000, true)]
    public void A_price_passes_when_it_costs_nothing_or_the_wallet_covers_it(PriceType type, int id, long amount, bool passes)
    {
        using var game = TestGame.Start();
        game.Wallet.CurrencyAdd(GameCurrencyId.Gem, 50);
        Assert.Equal(passes, game.Context.PriceModel.CheckAmount(new Price(type, id, amount)));
    }

    [Fact]
    public void How_often_a_price_can_be_paid()
    {
        using var game = TestGame.Start();
        game.Wallet.CurrencyAdd(GameCurrencyId.Gold, 250);
        game.Wallet.CurrencyAdd(GameCurrencyId.Gem, 50);
        var prices = game.Context.PriceModel;

        Assert.Equal(2, prices.GetMaxAmount(Price.GetGoldPrice(100)));
        Assert.Equal(1, prices.GetMaxAmount(new[] { Price.GetGoldPrice(100), Price.GetGemPrice(30) }));
        Assert.Equal(0, prices.GetMaxAmount(new Price(PriceType.Free, 0, 0)));
        Assert.Equal(0, prices.GetMaxAmount(Price.GetGoldPrice(0)));
        Assert.Equal(0, prices.GetMaxAmount(Array.Empty<Price>()));
    }

    [Fact]
    public void A_list_is_paid_whole_or_not_at_all()
    {
        using var game = TestGame.Start();
        game.Wallet.CurrencyAdd(GameCurrencyId.Gold, 150);
        var paid = new List<Price>();
        game.Context.EventAggregator.Register<PriceModel.PricePayedEvent>(e => paid.Add(e.Price));
        var twice = new[] { Price.GetGoldPrice(100), Price.GetGoldPrice(100) };

        Assert.False(game.Context.PriceModel.CheckAmount(twice));
        Assert.False(game.Context.PriceModel.Pay(twice));
        Assert.Equal(150, game.Amount(GameCurrencyId.Gold));
        Assert.Empty(paid);

        Assert.True(game.Context.PriceModel.Pay(new[] { Price.GetGoldPrice(100), Price.GetGemPrice(0), Price.GetGoldPrice(50) }));
        Assert.Equal(0, game.Amount(GameCurrencyId.Gold));
        Assert.Equal(new long[] { 100, 50 }, paid.Select(p => p.Amount));
    }

    [Fact]
    public void A_price_the_wallet_does_not_cover_is_not_reported_as_paid()
    {
        using var game = TestGame.Start();
        var paid = 0;
        game.Context.EventAggregator.Register<PriceModel.PricePayedEvent>(_ => paid++);
        Assert.False(game.Context.PriceModel.Pay(Price.GetGemPrice(1)));
        Assert.Equal(0, paid);
    }

    [Fact]
    public void Prices_are_lowered_by_the_currency_rewards_that_come_with_them()
    {
        using var game = TestGame.Start();
        var prices = new List<Price> { Price.GetGoldPrice(50), Price.GetGemPrice(20), Price.GetGoldPrice(7) };
        var rewards = new[]
        {
            Reward.GetCurrencyReward(GameCurrencyId.Gold, 30),
            Reward.GetCurrencyReward(GameCurrencyId.Gem, 40),
            new Reward(RewardType.Heroes, 101, 5),
        };

        game.Context.PriceModel.GetSubtractedPrice(prices, rewards);

        Assert.Equal(new long[] { 20, 0, 7 }, prices.Select(p => p.Amount));
    }

    [Fact]
    public void A_price_is_made_from_definition_texts()
    {
        using var game = TestGame.Start();
        var price = Price.CreatePrice(game.Context.PriceModel, "gem", "Currencies", 12);
        Assert.Equal(new Price(PriceType.Currencies, 2, 12), price);
        Assert.Equal(0, Price.CreatePrice(game.Context.PriceModel, "nothing", "Currencies", 1).Id);
        Assert.ThrowsAny<FormatException>(() => Price.CreatePrice(game.Context.PriceModel, "gem", " Currencies", 1));
    }
}
