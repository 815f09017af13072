/*
 * Runs guild commands against a game started on the guild sheets and compares balances, reported
 * commands and the guild's donation level before and after. Most commands go through game.Run,
 * which lets a refusal show in two ways: some commands throw, while an unaffordable donation
 * returns quietly and is just not added to game.Reported. Balances are read before the command
 * under test, since the starting amounts depend on the game's setup.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Guild;

/// <summary>Founding, donating and taking a donation level's dungeon tickets.</summary>
public sealed class GuildDonationTests
{
    /// <summary>
    /// Both ends of a band belong to it: stage 100 still costs 50, and 101 is the first stage that
    /// costs 3.
    /// </summary>
    [Theory]
    [InlineData(1, 50)]
    [InlineData(100, 50)]
    [InlineData(101, 3)]
    [InlineData(5000, 3)]
    public void The_donation_price_comes_from_the_band_holding_the_highest_stage(int maxStage, long amount)
    {
        using var game = TestGame.Start(GuildSheets.With());
        Assert.Equal(amount, game.Context.GuildModel.GetDonationPrice(maxStage).Amount);
    }

    [Fact]
    public void Without_a_band_for_the_stage_the_donation_fails_and_pays_nothing()
    {
        // Replaces the price rows with a single band starting at stage 10, so stage 9 falls below
        // it.
        using var game = TestGame.Start(GuildSheets.With(s => s.Rows["GuildDonationPrices"] = """{"def_id":1,"id":1,"min_stage":10,"max_stage":0,"price_type":"Currencies","price_id":"gold","price_amount":50}"""));
        var error = Assert.Throws<InvalidOperationException>(() => game.Context.GuildModel.GetDonationPrice(9));
        Assert.Equal("Missing donation price definition", error.Message);
        var gold = game.Amount(GameCurrencyId.Gold);
        // ThrowsAny accepts any exception type, so the test pins only that the command fails and
        // the gold stays.
        Assert.ThrowsAny<Exception>(() => game.Run(new GuildDonationCommandInputData { MaxStage = 9, Amount = 1 }));
        Assert.Equal(gold, game.Amount(GameCurrencyId.Gold));
    }

    [Fact]
    public void Ten_donations_pay_ten_times_the_band_in_one_payment_and_an_unpaid_donation_is_not_reported()
    {
        using var game = TestGame.Start(GuildSheets.With());
        // Makes sure that ten donations at 50 gold, 500 in all, can be paid.
        game.Wallet.CurrencyAdd(GameCurrencyId.Gold, 1000);
        var gold = game.Amount(GameCurrencyId.Gold);
        game.Run(new GuildDonationCommandInputData { GuildId = 3, MaxStage = 50, Amount = 10 });
        Assert.Equal(gold - 500, game.Amount(GameCurrencyId.Gold));
        // A single removal of 500 must appear; ten removals of 50 would give the same balance but
        // fail here.
        Assert.Equal(["CurrencyRemoved 1 500"], game.LastEvents().Where(e => e.StartsWith("CurrencyRemoved", StringComparison.Ordinal)));

        // Takes away the whole balance and adds 10, leaving less than the 50 that one donation
        // costs at stage 50.
        game.Wallet.CurrencyAdd(GameCurrencyId.Gold, -game.Amount(GameCurrencyId.Gold) + 10);
        var reported = game.Reported.Count;
        game.Run(new GuildDonationCommandInputData { GuildId = 3, MaxStage = 50, Amount = 1 });
        Assert.Equal((10L, reported), (game.Amount(GameCurrencyId.Gold), game.Reported.Count));
    }

    [Fact]
    public void Founding_pays_the_price_or_fails_without_paying()
    {
        using var game = TestGame.Start(GuildSheets.With());
        // Adds the difference to bring the gems to exactly 150, so founding leaves 50 and a second
        // founding cannot be paid.
        game.Wallet.CurrencyAdd(GameCurrencyId.Gem, 150 - game.Amount(GameCurrencyId.Gem));
        game.Run(new GuildCreateCommandInputData { Name = "Oaks" });
        Assert.Equal(50, game.Amount(GameCurrencyId.Gem));
        var error = Assert.Throws<InvalidOperationException>(() => game.Run(new GuildCreateCommandInputData { Name = "Oaks" }));
        Assert.Equal("Create Guild: not enough resources", error.Message);
        Assert.Equal(50, game.Amount(GameCurrencyId.Gem));
    }

    [Fact]
    public void Offline_founding_is_refused_before_anything_is_paid()
    {
        using var game = TestGame.Start(GuildSheets.With(), offline: true);
        var gems = game.Amount(GameCurrencyId.Gem);
        var error = Assert.Throws<InvalidOperationException>(() => game.Run(new GuildCreateCommandInputData { Name = "Oaks" }));
        Assert.Equal("Create Guild: needs the game server", error.Message);
        Assert.Equal(gems, game.Amount(GameCurrencyId.Gem));
    }

    [Fact]
    public void A_donation_level_up_adds_the_new_tickets_and_a_lower_capacity_takes_none_away()
    {
        using var game = TestGame.Start(GuildSheets.With());
        // A lambda rather than a value, so each call reads the current capacity and amount.
        var tickets = () => (MaxCapacity: game.Context.CurrencyModel.GetCurrencyData(GameCurrencyId.GuildDungeonTicket).MaxCapacity, Amount: game.Amount(GameCurrencyId.GuildDungeonTicket));
        game.Run(new ClaimDonationLevelInput { DonationLevel = 1 });
        // Taken after level 1 is claimed, so tickets which that level may add are already part of
        // the baseline.
        var start = tickets().Amount;
        Assert.Equal(5, tickets().MaxCapacity);

        // Level 2 keeps the capacity at 5, so there is no increase to hand out.
        game.Run(new ClaimDonationLevelInput { DonationLevel = 2 });
        Assert.Equal((5, start), (tickets().MaxCapacity, tickets().Amount));

        // The capacity grows from 5 to 8, and the difference of 3 is added to the tickets held.
        game.Run(new ClaimDonationLevelInput { DonationLevel = 3 });
        Assert.Equal((8, start + 3), (tickets().MaxCapacity, tickets().Amount));

        // The capacity falls from 8 to 3 but the held tickets stay, so the amount may lie above
        // the capacity afterwards.
        game.Run(new ClaimDonationLevelInput { DonationLevel = 4 });
        Assert.Equal((3, start + 3), (tickets().MaxCapacity, tickets().Amount));
        Assert.Equal(4, game.Context.GuildModel.GetDonationLevel());
    }

    [Fact]
    public void The_backend_s_level_is_applied_through_the_command_processor_and_reported()
    {
        using var game = TestGame.Start(GuildSheets.With());
        // Calls the model directly instead of game.Run; the claim input at the end of Reported
        // shows that the model issued the command itself.
        game.Context.GuildModel.OnUpdateDonationLevelRequested(3);
        Assert.Equal(3, game.Context.GuildModel.GetDonationLevel());
        Assert.IsType<ClaimDonationLevelInput>(game.Reported[^1].Input);
    }

    /// <summary>
    /// Level 9 gives 0 members rather than an exception, so callers must be ready for a zero limit.
    /// </summary>
    [Theory]
    [InlineData(1, 20)]
    [InlineData(3, 30)]
    [InlineData(9, 0)]
    public void Member_limits_come_from_the_guild_level_rows(int level, int members)
    {
        using var game = TestGame.Start(GuildSheets.With());
        Assert.Equal(members, game.Context.GuildModel.GetMemberCountByLevel(level));
    }
}
