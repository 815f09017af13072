/*
 * Covers the entrances, which hand out tickets over time or once a day, sell them for gems and cap
 * how many the refill may give. Most tests start a game on the small test sheets, set the wallet
 * or player directly, move the clock with Frames(count, seconds) and then read the wallet, the
 * entrance data and the reported commands. Refills appear among those reports as spawn commands,
 * so several tests check both the balance and the command behind it. The ticket price formula is
 * also tested on its own, without a game.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game;

public sealed class EntranceTests
{
    private static IEntranceDataReadOnly Entrance(TestGame game, Entrance id) => game.Context.EntrancesModel.GetEntranceData(id)!;

    [Fact]
    public void A_timed_refill_adds_whole_tickets_and_keeps_the_elapsed_part_of_the_next()
    {
        using var game = TestGame.Start();
        game.Wallet.CurrencyAdd(GameCurrencyId.TowerTicket, 3);
        Assert.Equal(TestGame.Noon, Entrance(game, EntranceId.TowerEntrance).SpawningStartedAt);

        // One frame of 1250 seconds holds two full intervals of 600. The balance goes from 3 to 5,
        // the start moves on by 1200 seconds, and the 50 seconds left over count towards the next
        // ticket, which is then 550 away. Resetting the start to the current time would lose those
        // 50 seconds.
        game.Frames(1, 1250);

        Assert.Equal(5, game.Amount(GameCurrencyId.TowerTicket));
        Assert.Equal(TestGame.Noon.AddSeconds(1200), Entrance(game, EntranceId.TowerEntrance).SpawningStartedAt);
        Assert.Equal(550, game.Context.EntrancesModel.GetRemainingTimeToSpawn(EntranceId.TowerEntrance));
        Assert.Contains(game.Reported, r => r.Input is SpawnCurrencyCommandInputData { EntranceDefId: 1, Amount: 2 });
    }

    [Fact]
    public void A_refill_stops_at_the_capacity_and_the_arena_badge_follows()
    {
        using var game = TestGame.Start();
        // The flag is true before any ticket has been added; the change to four tickets of five
        // turns it off.
        Assert.True(game.Context.NotificationModel.ArenaTicketsFull);
        game.Wallet.CurrencyAdd(GameCurrencyId.ArenaTicket, 4);
        Assert.False(game.Context.NotificationModel.ArenaTicketsFull);

        game.Frames(1, 1250);

        Assert.Equal(5, game.Amount(GameCurrencyId.ArenaTicket));
        // A full entrance has no running refill, which is stored as a null start time.
        Assert.Null(Entrance(game, EntranceId.ArenaEntrance).SpawningStartedAt);
        Assert.True(game.Context.NotificationModel.ArenaTicketsFull);
        Assert.Equal(5, game.Wallet.GetCurrencyData(GameCurrencyId.ArenaTicket).MaxCapacity);
    }

    [Fact]
    public void Spending_a_ticket_at_full_capacity_starts_the_refill_now()
    {
        using var game = TestGame.Start();
        game.Wallet.CurrencyAdd(GameCurrencyId.ArenaTicket, 5);
        // These 300 seconds pass at full capacity and must not count: the refill starts at the
        // moment of spending, not when the entrance became full.
        game.Frames(3, 100);
        Assert.Null(Entrance(game, EntranceId.ArenaEntrance).SpawningStartedAt);

        game.Wallet.CurrencyAdd(GameCurrencyId.ArenaTicket, -1);

        Assert.Equal(TestGame.Noon.AddSeconds(300), Entrance(game, EntranceId.ArenaEntrance).SpawningStartedAt);
        Assert.False(game.Context.NotificationModel.ArenaTicketsFull);
    }

    /// <summary>
    /// Adds unlock rows for two features: the tower needs level 2 and stage 40, the arena level 3
    /// and stage 50.
    /// </summary>
    private static TestSheets WithLoops()
    {
        var sheets = new TestSheets();
        sheets.Rows["Loops"] = """
            {"id":"Tower","def_id":10,"req_player_level":2,"req_player_stage":40},
            {"id":"Arena","def_id":13,"req_player_level":3,"req_player_stage":50}
            """;
        return sheets;
    }

    /// <summary>
    /// Level and stage must both be reached: stage 39 at level 2 and stage 60 at level 1 leave
    /// everything at zero. Level 2 with stage 45 opens only the tower, and level 3 with stage 50
    /// meets both rows exactly.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0)]
    [InlineData(2, 39, 0, 0)]
    [InlineData(1, 60, 0, 0)]
    [InlineData(2, 45, 10, 0)]
    [InlineData(3, 50, 10, 5)]
    public void An_open_feature_whose_entrance_never_refilled_is_filled_through_a_command(int level, int maxStage, long tower, long arena)
    {
        using var game = TestGame.Start(WithLoops());
        game.Context.PlayerModel.SetLevel(level);
        game.Context.CampaignModel.SessionModel.GetData().MaxStage = maxStage;

        game.Frames(2, 1);

        Assert.Equal((tower, arena), (game.Amount(GameCurrencyId.TowerTicket), game.Amount(GameCurrencyId.ArenaTicket)));
        // The reported spawn amounts for entrance 1 must add up to the tower balance, so a fill
        // that went straight to the wallet would fail here, as would a second fill on the second
        // frame.
        Assert.Equal(tower, game.Reported.Where(r => r.Input is SpawnCurrencyCommandInputData { EntranceDefId: 1 }).Sum(r => ((SpawnCurrencyCommandInputData)r.Input).Amount));
    }

    [Fact]
    public void A_filled_entrance_refills_a_spent_ticket_at_its_own_pace()
    {
        using var game = TestGame.Start(WithLoops());
        game.Context.PlayerModel.SetLevel(3);
        game.Context.CampaignModel.SessionModel.GetData().MaxStage = 50;
        game.Frames(2, 1);
        // The spend drops the balance from 10 to 9 and starts the 600 second interval, so 599
        // seconds bring nothing and one more second brings the ticket.
        game.Wallet.CurrencyAdd(GameCurrencyId.TowerTicket, -1);

        game.Frames(1, 599);
        Assert.Equal(9, game.Amount(GameCurrencyId.TowerTicket));
        game.Frames(1, 1);
        Assert.Equal(10, game.Amount(GameCurrencyId.TowerTicket));
    }

    [Fact]
    public void A_daily_entrance_is_topped_up_never_reduced_and_starts_a_new_buying_period()
    {
        using var game = TestGame.Start();
        // Five coins are more than the daily target of three. The spawn command therefore carries
        // 3 - 5 = -2, yet the balance stays at five, because a negative amount takes nothing away.
        // The command still has work to do: it clears the bought count and moves the period start
        // to eleven o'clock.
        game.Wallet.CurrencyAdd(GameCurrencyId.GuildCoin, 5);
        game.Context.EntrancesModel.AddBoughtCount(7, 4);

        game.Frames(1, 1);

        Assert.Equal(5, game.Amount(GameCurrencyId.GuildCoin));
        Assert.Equal(0, game.Context.EntrancesModel.GetBoughtCount(7));
        Assert.Equal(new DateTime(2026, 3, 10, 11, 0, 0, DateTimeKind.Utc), Entrance(game, EntranceId.GuildDungeon).SpawningStartedAt);
        Assert.Contains(game.Reported, r => r.Input is SpawnCurrencyCommandInputData { EntranceDefId: 7, Amount: -2 });
    }

    [Fact]
    public void The_daily_refill_runs_once_per_period_across_restarts_and_again_after_eleven()
    {
        var folder = TestGame.NewFolder();
        try
        {
            using (var game = TestGame.Start(folder: folder))
            {
                game.Frames(1, 1);
                Assert.Equal(3, game.Amount(GameCurrencyId.GuildCoin));
                Assert.Equal(0, game.Amount(GameCurrencyId.DungeonTicket));
                // Spending all the coins makes a repeated refill visible: if the restarted game
                // forgot that this period was served, the balance would return to three. The store
                // command writes the spent balance before the restart.
                game.Wallet.CurrencyAdd(GameCurrencyId.GuildCoin, -3);
                game.Run(new StoreCommandInputData());
                using var again = game.Restart();
                again.Frames(1, 1);
                Assert.Equal(0, again.Amount(GameCurrencyId.GuildCoin));

                // The games began at noon, so 23 hours and a few seconds reach just past eleven on
                // the next day, where a new period begins.
                again.Frames(1, 23 * 3600);
                Assert.Equal(3, again.Amount(GameCurrencyId.GuildCoin));
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Ticket_prices_rise_with_every_ticket_bought()
    {
        using var game = TestGame.Start();
        game.Context.EntrancesModel.AddBoughtCount(1, 2);
        // With two tickets already bought, the next three cost 20 + 25 + 30 = 75: the base is 10
        // and each earlier purchase adds 5.
        Assert.Equal(Price.GetGemPrice(75), game.Context.EntrancesModel.GetTicketPrice(1, 3));
        Assert.Equal(Price.GetGemPrice(0), game.Context.EntrancesModel.GetTicketPrice(1, 0));
        Assert.Equal(Price.GetGemPrice(60), game.Context.EntrancesModel.GetTicketPrice(2, 3));
    }

    /// <summary>
    /// The first row gives 20 + 25 + 30 = 75. The last has no increment, so the price stays flat
    /// whatever was bought before: 11 * 3 = 33.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 2, 3)]
    [InlineData(7, 3, 0, 1)]
    [InlineData(1, 1, 9, 1000)]
    [InlineData(3, 0, 4, 11)]
    public void The_closed_form_price_matches_the_ticket_by_ticket_sum(long basePrice, long increment, long bought, long amount)
    {
        long sum = 0;
        for (long k = 0; k < amount; k++)
        {
            sum += increment < 1 ? basePrice : basePrice + (increment * (bought + k));
        }

        Assert.Equal(sum, TicketPrice.Total(basePrice, increment, bought, amount));
    }

    [Fact]
    public void A_huge_ticket_amount_fails_instead_of_looping()
    {
        // The total grows with the square of the amount and cannot fit a long here. The call has
        // to throw rather than wrap round to a small or negative price, and a loop over this many
        // tickets would not end in useful time.
        Assert.Throws<OverflowException>(() => TicketPrice.Total(10, 5, 0, long.MaxValue / 2));
    }

    [Fact]
    public void Buying_tickets_pays_gems_and_counts_the_purchase()
    {
        using var game = TestGame.Start();
        game.Wallet.CurrencyAdd(GameCurrencyId.Gem, 100);
        // Three tickets from a count of zero cost 10 + 15 + 20 = 45 gems, which leaves 55 of the
        // 100.
        game.Run(new BuyCurrencyCommandInputData { EntranceDefId = 1, Amount = 3 });
        Assert.Equal((3L, 55L, 3L), (game.Amount(GameCurrencyId.TowerTicket), game.Amount(GameCurrencyId.Gem), game.Context.EntrancesModel.GetBoughtCount(1)));
    }

    /// <summary>
    /// 40 gems fall short of the 45 needed for three tickets. The other rows have enough gems but
    /// ask for zero or a negative number of tickets, which must not pay anything out either.
    /// </summary>
    [Theory]
    [InlineData(40, 3)]
    [InlineData(100, 0)]
    [InlineData(100, -2)]
    public void A_purchase_that_cannot_be_paid_changes_nothing_and_is_not_reported(long gems, long amount)
    {
        using var game = TestGame.Start();
        game.Wallet.CurrencyAdd(GameCurrencyId.Gem, gems);
        game.Run(new BuyCurrencyCommandInputData { EntranceDefId = 1, Amount = amount });
        Assert.Equal((0L, gems, 0L), (game.Amount(GameCurrencyId.TowerTicket), game.Amount(GameCurrencyId.Gem), game.Context.EntrancesModel.GetBoughtCount(1)));
        Assert.Empty(game.Reported);
    }

    [Fact]
    public void Vip_and_guild_raise_capacities_but_never_a_buy_limit_of_zero()
    {
        var sheets = new TestSheets();
        // Rows holds the sheet's objects as comma-separated text, so an appended row starts with a
        // comma. The GuildDonation sheet below is assigned whole and has none.
        sheets.Rows["Currencies"] += """,{"id":"heroic_ticket","def_id":27}""";
        sheets.Rows["Entrances"] += """,{"id":"heroic","def_id":5,"item_type":"Currencies","item_id":"heroic_ticket","item_amount":1,"max_count":3,"replenish_period":"DailyReset","replenish_count":3,"max_buy_count":2}""";
        sheets.Rows["VIP"] += """,{"id":"vip_2","def_id":3,"level":2}""";
        sheets.Rows["VIPPermaBenefits"] += """,{"id":"vip_2","def_id":3,"towerticket":4,"dungeonticket":1,"dungeonticketmaxbuy":3}""";
        sheets.Rows["GuildDonation"] = """{"def_id":1,"level":1,"dungeon_tickets":9}""";
        using var game = TestGame.Start(sheets);
        game.SetVipLevel(2);
        game.Context.GuildModel.UpdateDonationLevel(1);
        var model = game.Context.EntrancesModel;
        var defs = game.Context.DefinitionsModel.EntranceDefModel;

        // The VIP row's towerticket bonus of 4 comes on top of the base capacity of 10.
        Assert.Equal(14, model.GetStorageCapacity(defs.GetDefinition(1)!));
        Assert.Equal(5, model.GetMaxBuyCount(defs.GetDefinition(1)!));
        // The added heroic entrance allows 2 purchases, and dungeonticketmaxbuy raises that by 3.
        Assert.Equal(5, model.GetMaxBuyCount(defs.GetDefinition(5)!));
        // A limit of zero stays zero; adding the VIP bonus to it would open sales for an entrance
        // that has none.
        Assert.Equal(0, model.GetMaxBuyCount(defs.GetDefinition(3)!));
        Assert.Equal(9, model.GetStorageCapacity(defs.GetDefinition(7)!));
        Assert.False(model.IsEntranceFull("guild"));
    }
}
