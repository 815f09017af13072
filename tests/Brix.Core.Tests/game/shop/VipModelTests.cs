using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Shop;

public sealed class VipModelTests
{
    /// <summary>Levels 1 (100 xp), 2 (200 xp, two more dungeon tickets, skip) and 3 (300 xp, more hero storage), listed out of order.</summary>
    private static TestGame Start() => TestGame.Start(Sheets());

    private static TestSheets Sheets()
    {
        var sheets = new TestSheets();
        sheets.Rows["Currencies"] += """,{"id":"vip_xp","def_id":24},{"id":"heroic_ticket","def_id":27}""";
        sheets.Rows["Entrances"] += """,{"id":"heroic","def_id":5,"item_type":"Currencies","item_id":"heroic_ticket","item_amount":1,"max_count":3,"replenish_period":"DailyReset","replenish_count":3}""";
        sheets.Rows["VIP"] = """
            {"id":"vip_3","def_id":3,"level":3,"vip_xp":300,"rank":3},
            {"id":"vip_1","def_id":1,"level":1,"vip_xp":100,"rank":1},
            {"id":"vip_2","def_id":2,"level":2,"vip_xp":200,"rank":2}
            """;
        sheets.Rows["VIPPermaBenefits"] = """
            {"id":"vip_3","def_id":3,"dungeonticket":2,"herostorage":5,"skip":true,"energybar":true,"guildquestcoef":0.155},
            {"id":"vip_1","def_id":1},
            {"id":"vip_2","def_id":2,"dungeonticket":2,"skip":true}
            """;
        return sheets;
    }

    private static VIPModel Vip(TestGame game) => game.Context.VIPModelFull;

    [Theory]
    [InlineData(99, 0, 99)]
    [InlineData(100, 1, 0)]
    [InlineData(350, 2, 50)]
    [InlineData(2000, 3, 1400)]
    public void Vip_experience_raises_as_many_levels_as_it_covers_and_the_rest_stays_in_the_wallet(long gain, int level, long left)
    {
        using var game = Start();
        var ups = new List<(int, int)>();
        game.Context.EventAggregator.Register<VIPModel.OnVIPLevelUpEvent>(e => ups.Add((e.CurrentDefId, e.PrevDefId)));
        game.Wallet.CurrencyAdd(VIPModel.Currency, gain);
        Assert.Equal((level, left), (Vip(game).CurrentLevel, game.Amount(VIPModel.Currency)));
        Assert.Equal(level == 0 ? [] : [(level, 0)], ups);
    }

    [Fact]
    public void Spending_vip_experience_never_levels_up_and_the_level_survives_a_restart()
    {
        using var game = Start();
        game.Context.CurrencyModel.SetCurrencyCapacity(VIPModel.Currency, int.MaxValue);
        game.Wallet.CurrencyAdd(VIPModel.Currency, 50);
        game.Wallet.CurrencyAdd(VIPModel.Currency, -10);
        Assert.Equal(0, Vip(game).DefId);
        game.Wallet.CurrencyAdd(VIPModel.Currency, 60);
        Assert.Equal(1, Vip(game).DefId);
        game.Run(new CurrencyShopOpenCommandInputData());
        using var again = game.Restart(Sheets());
        Assert.Equal(1, again.Context.VIPModelFull.DefId);
    }

    [Fact]
    public void A_level_with_more_dungeon_tickets_widens_both_dungeon_entrances_and_fills_the_new_slots()
    {
        using var game = Start();
        var heroes = 0;
        game.Context.EventAggregator.Register<HeroModel.OnStorageCapacityChangedEvent>(_ => heroes++);
        var (dungeon, heroic, tower) = (game.Amount(GameCurrencyId.DungeonTicket), game.Amount(GameCurrencyId.HeroicDungeonTicket), game.Amount(GameCurrencyId.TowerTicket));
        game.Wallet.CurrencyAdd(VIPModel.Currency, 300);
        Assert.Equal((dungeon + 2, heroic + 2, tower), (game.Amount(GameCurrencyId.DungeonTicket), game.Amount(GameCurrencyId.HeroicDungeonTicket), game.Amount(GameCurrencyId.TowerTicket)));
        Assert.Equal(7, game.Context.EntrancesModel.GetStorageCapacity(game.Context.DefinitionsModel.EntranceDefModel.GetDefinition(3)!));
        Assert.Equal(0, heroes);

        game.Wallet.CurrencyAdd(VIPModel.Currency, 300);
        Assert.Equal((3, 1), (Vip(game).CurrentLevel, heroes));
        Assert.Equal(dungeon + 2, game.Amount(GameCurrencyId.DungeonTicket));
    }

    [Fact]
    public void Benefit_questions_read_the_current_row_and_the_lowest_granting_level()
    {
        using var game = Start();
        var vip = Vip(game);
        Assert.False(vip.HasSkip);
        Assert.Equal(2, vip.SkipUnlockLevel);
        Assert.Equal("vip_3", vip.GetBenefitUnlockLevel(VIPPermaBenefitsEnum.EnergyBar).id);
        var ex = Assert.Throws<InvalidOperationException>(() => vip.GetBenefitUnlockLevel(VIPPermaBenefitsEnum.TowerTicket));
        Assert.Equal("VipMode.GetBenefitUnlockLevel failed to find unlock level for TowerTicket in 3 VIPPermaBenefit definitions: vip_3,vip_1,vip_2,", ex.Message);
        Assert.Equal(15, VIPModel.GetBenefitValue(VIPPermaBenefitsEnum.MoreGuildQuestsRewards, game.Context.DefinitionsModel.VIPPermaBenefits.GetDefinition("vip_3")));
        Assert.Throws<ArgumentOutOfRangeException>(() => VIPModel.GetBenefitValue((VIPPermaBenefitsEnum)23, game.Context.DefinitionsModel.VIPPermaBenefits.GetDefinition("vip_3")));

        vip.DefId = 2;
        Assert.True(vip.HasSkip);
        Assert.Equal(2, vip.TicketStorageIncrease(EntranceId.HeroicDungeonEntrance));
        Assert.Equal(0, vip.TicketStorageIncrease(EntranceId.TowerEntrance));
        Assert.False(VipLevels.IsMarketItemVIPLocked(game.Context, "vip_2"));
        Assert.True(VipLevels.IsMarketItemVIPLocked(game.Context, "vip_3"));
        Assert.False(VipLevels.IsMarketItemVIP(game.Context, ""));
    }
}
