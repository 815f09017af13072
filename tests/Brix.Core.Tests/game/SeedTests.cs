using QuillMoor.Game;

namespace Brix.Core.Tests.Game;

public sealed class SeedTests
{
    private static (TestGame Game, RandomGeneratorModel Campaign) Start(int? superSeed = 16807)
    {
        var game = TestGame.Start();
        if (superSeed is int seed)
        {
            game.Context.SeedModel.SetSeed(SeedType.Super, 0, seed);
        }

        return (game, new RandomGeneratorModel(game.Context.EventAggregator, game.Context.SeedModel, SeedType.Campaign, 0));
    }

    private static List<SeedSessionData> Stored(TestGame game) =>
        ((SeedsSessionData)game.Context.GetSessionModel(SeedsEnvelope.Id)!.ExportData()).Seeds;

    [Fact]
    public void A_missing_seed_is_drawn_from_the_super_generator_and_every_draw_is_filed_and_stored()
    {
        var (game, campaign) = Start();
        using var _ = game;

        Assert.Equal(73, campaign.GetRandomInt(0, 100));

        Assert.Equal(
            new[] { "SeedChanged 16807 282475249", "SeedChanged 282475249 1622650073" },
            game.Context.EventsLogger.ClearAndReturnLog().Select(TestGame.Describe));
        Assert.Equal(
            new[] { ("super", 0, 282475249), ("campaign", 0, 1622650073) },
            Stored(game).Select(s => (s.Type, s.TypeId, s.Seed)));
    }

    [Fact]
    public void A_player_without_any_seed_gets_two_super_entries_first()
    {
        var (game, campaign) = Start(null);
        using var _ = game;
        campaign.GetRandomInt(0, 100);
        var entries = game.Context.EventsLogger.ClearAndReturnLog().Select(TestGame.Describe).ToList();
        Assert.Equal(new[] { "SeedChanged 1 16807", "SeedChanged 16807 282475249" }, entries.Take(2));
        Assert.Equal(3, entries.Count);
    }

    [Fact]
    public void Equal_bounds_file_an_unmoved_seed_and_swapped_bounds_still_draw_inside()
    {
        var (game, campaign) = Start();
        using var _ = game;
        campaign.GetRandomInt(0, 2);
        game.Context.EventsLogger.ClearAndReturnLog();

        Assert.Equal(5, campaign.GetRandomInt(5, 5));
        var entry = (SeedChangedEventLog)Assert.Single(game.Context.EventsLogger.ClearAndReturnLog());
        Assert.Equal(entry.BeforeSeed, entry.Seed);
        for (var i = 0; i < 50; i++)
        {
            Assert.InRange(campaign.GetRandomInt(10, 3), 3, 9);
        }
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(10000, true, 0)]
    [InlineData(10001, true, 1)]
    [InlineData(-4, false, 1)]
    public void Chances_out_of_ten_thousand(int chance, bool hit, int draws)
    {
        var (game, campaign) = Start();
        using var _ = game;
        campaign.GetRandomInt(0, 2);
        game.Context.EventsLogger.ClearAndReturnLog();

        Assert.Equal(hit, campaign.GetRandomChance(chance));
        Assert.Equal(draws, game.Context.EventsLogger.ClearAndReturnLog().Count);
    }

    [Fact]
    public void Weights_pick_the_first_index_whose_running_total_exceeds_the_draw()
    {
        var weights = new[] { 0, 3, 0, 1 };
        Assert.Equal(new[] { 1, 1, 1, 3 }, Enumerable.Range(0, 4).Select(draw => WeightSum.Pick(weights, draw)));
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0, 0 })]
    [InlineData(new[] { 5, -5 })]
    [InlineData(new[] { int.MaxValue, 1 })]
    public void Bad_weights_are_refused_before_the_seed_moves(int[] weights)
    {
        var (game, campaign) = Start();
        using var _ = game;
        Assert.Throws<ArgumentException>(() => campaign.RandomIndexByWeights(weights));
        Assert.Empty(game.Context.EventsLogger.ClearAndReturnLog());
        Assert.Single(Stored(game));
    }

    [Fact]
    public void Seed_records_in_another_letter_case_are_not_found()
    {
        var (game, campaign) = Start();
        using var _ = game;
        Stored(game).Add(new SeedSessionData { Type = "Campaign", TypeId = 0, Seed = 99 });
        campaign.GetRandomInt(0, 100);
        Assert.Contains(Stored(game), s => s.Type == "campaign" && s.Seed == 1622650073);
    }
}
