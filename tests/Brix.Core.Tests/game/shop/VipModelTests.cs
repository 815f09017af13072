/*
 * Checks how VIP xp in the wallet turns into VIP levels, what each level grants, and how the level
 * is stored. Adding xp lets VIPModel raise the level and take the price of each level out of the
 * wallet; other models then ask it for benefits such as ticket storage, hero storage or offline
 * loot. DefId and level differ by one, since the base row for level 0 has def_id 1. The last tests
 * write a progress file by hand and load it, to cover records in an older numbering and records
 * that cannot be used.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Shop;

public sealed class VipModelTests
{
    /// <summary>
    /// Levels 0 (the base row 1: two hours of offline loot, guild quests +10 %), 1 (100 xp), 2 (200 xp, two more dungeon
    /// tickets, skip) and 3 (300 xp, more hero storage), listed out of order; each row's def_id is its level + 1.
    /// </summary>
    private static TestGame Start() => TestGame.Start(Sheets());

    private static TestSheets Sheets()
    {
        var sheets = new TestSheets();
        sheets.Rows["Currencies"] += """,{"id":"vip_xp","def_id":24},{"id":"heroic_ticket","def_id":27}""";
        // A second dungeon entrance beside the one already in the sheet, so a ticket benefit can
        // be seen to reach both.
        sheets.Rows["Entrances"] += """,{"id":"heroic","def_id":5,"item_type":"Currencies","item_id":"heroic_ticket","item_amount":1,"max_count":3,"replenish_period":"DailyReset","replenish_count":3}""";
        sheets.Rows["VIP"] = """
            {"id":"vip_3","def_id":4,"level":3,"vip_xp":300,"rank":3},
            {"id":"vip_0","def_id":1,"level":0,"vip_xp":0,"rank":0},
            {"id":"vip_1","def_id":2,"level":1,"vip_xp":100,"rank":1},
            {"id":"vip_2","def_id":3,"level":2,"vip_xp":200,"rank":2}
            """;
        // A benefit row states the full value at its level, not an increase over the level below:
        // levels 2 and 3 both have dungeonticket 2. Row ids match those of the VIP sheet.
        sheets.Rows["VIPPermaBenefits"] = """
            {"id":"vip_3","def_id":4,"dungeonticket":2,"herostorage":5,"skip":true,"energybar":true,"guildquestcoef":0.155,"offlineloottime":14400},
            {"id":"vip_0","def_id":1,"offlineloottime":7200,"guildquestcoef":0.1},
            {"id":"vip_1","def_id":2,"offlineloottime":9000},
            {"id":"vip_2","def_id":3,"dungeonticket":2,"skip":true,"offlineloottime":10800}
            """;
        return sheets;
    }

    private static VIPModel Vip(TestGame game) => game.Context.VIPModelFull;

    /// <summary>
    /// The xp in a row is the price of that level alone. 350 pays 100 and 200 and leaves 50, too
    /// little for the 300 of level 3; 2000 pays all 600 and keeps 1400, as no further level exists.
    /// </summary>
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
        // A gain over several levels raises one event from the old row to the last one: 350 xp
        // gives the single pair (3, 1). Without a new level there is no event.
        Assert.Equal(level == 0 ? [] : [(level + 1, 1)], ups);
    }

    [Fact]
    public void Spending_vip_experience_never_levels_up_and_the_level_survives_a_restart()
    {
        using var game = Start();
        // Lifts the wallet's limit, so it cannot cut the amounts added below.
        game.Context.CurrencyModel.SetCurrencyCapacity(VIPModel.Currency, int.MaxValue);
        game.Wallet.CurrencyAdd(VIPModel.Currency, 50);
        // A negative amount is a spend: 50 - 10 leaves 40 and the base row stays.
        game.Wallet.CurrencyAdd(VIPModel.Currency, -10);
        Assert.Equal(1, Vip(game).DefId);
        // 40 + 60 reaches exactly 100, which is enough for level 1 and its def_id 2.
        game.Wallet.CurrencyAdd(VIPModel.Currency, 60);
        Assert.Equal(2, Vip(game).DefId);
        game.Run(new CurrencyShopOpenCommandInputData());
        using var again = game.Restart(Sheets());
        Assert.Equal((2, 1), (again.Context.VIPModelFull.DefId, again.Context.VIPModelFull.CurrentLevel));
    }

    [Fact]
    public void A_level_with_more_dungeon_tickets_widens_both_dungeon_entrances_and_fills_the_new_slots()
    {
        using var game = Start();
        var heroes = 0;
        game.Context.EventAggregator.Register<HeroModel.OnStorageCapacityChangedEvent>(_ => heroes++);
        var (dungeon, heroic, tower) = (game.Amount(GameCurrencyId.DungeonTicket), game.Amount(GameCurrencyId.HeroicDungeonTicket), game.Amount(GameCurrencyId.TowerTicket));
        // 300 xp pay for levels 1 and 2 together and leave nothing over.
        game.Wallet.CurrencyAdd(VIPModel.Currency, 300);
        // The new slots arrive filled, so both kinds of dungeon ticket rise by two at once; tower
        // tickets are not touched by this benefit.
        Assert.Equal((dungeon + 2, heroic + 2, tower), (game.Amount(GameCurrencyId.DungeonTicket), game.Amount(GameCurrencyId.HeroicDungeonTicket), game.Amount(GameCurrencyId.TowerTicket)));
        Assert.Equal(7, game.Context.EntrancesModel.GetStorageCapacity(game.Context.DefinitionsModel.EntranceDefModel.GetDefinition(3)!));
        // The level 2 row has no herostorage, so the hero storage has not changed and no event is
        // due.
        Assert.Equal(0, heroes);

        game.Wallet.CurrencyAdd(VIPModel.Currency, 300);
        Assert.Equal((3, 1), (Vip(game).CurrentLevel, heroes));
        // Level 3 has the same ticket benefit as level 2, so the difference is zero and no tickets
        // are added again.
        Assert.Equal(dungeon + 2, game.Amount(GameCurrencyId.DungeonTicket));
    }

    [Fact]
    public void Benefit_questions_read_the_current_row_and_the_lowest_granting_level()
    {
        using var game = Start();
        var vip = Vip(game);
        Assert.False(vip.HasSkip);
        // "vip_3" also grants skip and comes first in the sheet, but the answer is the lowest
        // level that has it.
        Assert.Equal(2, vip.SkipUnlockLevel);
        Assert.Equal("vip_3", vip.GetBenefitUnlockLevel(VIPPermaBenefitsEnum.EnergyBar).id);
        // No row grants tower tickets. The call throws instead of returning an empty result, and
        // its message lists the rows in sheet order.
        var ex = Assert.Throws<InvalidOperationException>(() => vip.GetBenefitUnlockLevel(VIPPermaBenefitsEnum.TowerTicket));
        Assert.Equal("VipMode.GetBenefitUnlockLevel failed to find unlock level for TowerTicket in 4 VIPPermaBenefit definitions: vip_3,vip_0,vip_1,vip_2,", ex.Message);
        // The coefficient becomes a whole percentage: 0.155 is 15.5 %, and the fraction is cut off
        // to give 15.
        Assert.Equal(15, VIPModel.GetBenefitValue(VIPPermaBenefitsEnum.MoreGuildQuestsRewards, game.Context.DefinitionsModel.VIPPermaBenefits.GetDefinition("vip_3")));
        // A benefit number the method does not handle throws; it is not answered with 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => VIPModel.GetBenefitValue((VIPPermaBenefitsEnum)23, game.Context.DefinitionsModel.VIPPermaBenefits.GetDefinition("vip_3")));

        // The same model object is asked again after the change, so its answers must follow the
        // current row.
        game.SetVipLevel(2);
        Assert.True(vip.HasSkip);
        Assert.Equal(2, vip.TicketStorageIncrease(EntranceId.HeroicDungeonEntrance));
        Assert.Equal(0, vip.TicketStorageIncrease(EntranceId.TowerEntrance));
        // At level 2 an item for "vip_2" is open while one for "vip_3" is still locked.
        Assert.False(VipLevels.IsMarketItemVIPLocked(game.Context, "vip_2"));
        Assert.True(VipLevels.IsMarketItemVIPLocked(game.Context, "vip_3"));
        Assert.False(VipLevels.IsMarketItemVIP(game.Context, ""));
        // The base row belongs to every player, so an item that names it does not count as a VIP
        // item.
        Assert.False(VipLevels.IsMarketItemVIP(game.Context, "vip_0"));
    }

    [Fact]
    public void A_player_without_vip_holds_the_base_row_and_its_benefits_but_no_campaign_gains()
    {
        var sheets = Sheets();
        // Gives the base row a gold gain and hero storage that must stay without effect. The
        // closing brace in the search text limits the match to "vip_0", where the coefficient is
        // the last field.
        sheets.Rows["VIPPermaBenefits"] = sheets.Rows["VIPPermaBenefits"].Replace("\"guildquestcoef\":0.1}", "\"guildquestcoef\":0.1,\"goldgain\":50,\"herostorage\":9}", StringComparison.Ordinal);
        using var game = TestGame.Start(sheets);
        var vip = Vip(game);
        Assert.Equal((1, 0, "vip_0"), (vip.DefId, vip.CurrentLevel, vip.CurrentPermaBenefitsDefData.id));
        Assert.Equal("vip_0", vip.FirstPermaBenefitsDefData.id);
        Assert.Equal(7200, CampaignVipGains.OfflineLootSeconds(game.Context));
        Assert.Equal(0.1, game.Context.GuildModel.GetVipQuestCoef());
        // 150 with the base row's 10 % comes to 165, so this benefit does work without VIP.
        Assert.Equal(165, game.Context.GuildModel.GetQuestRewards(1, game.Context.GuildModel.GetVipQuestCoef(), 1, 150, "Currencies", 0, 0, null)[0].Amount);
        var gold = new Reward(RewardType.Currencies, GameCurrencyId.Gold.Id, 1000, 0);
        // Still 1000 in spite of goldgain 50: the campaign gain is not paid at level 0.
        Assert.Equal(1000, CampaignVipGains.GetIncreasedCampaignResourceAmount(game.Context, gold).Amount);
        // The 9 places of hero storage in the base row are likewise ignored at level 0.
        Assert.Equal(0, vip.GetHeroStorageIncreasedCapacity());
    }

    // Records written before the sheet had its level-0 row name the level itself: 0 for no VIP, n for level n.
    [Theory]
    [InlineData(0, 1, 0, 7200)]
    [InlineData(1, 2, 1, 9000)]
    [InlineData(3, 4, 3, 14400)]
    public void A_record_of_the_old_numbering_keeps_its_level_and_benefits_and_is_written_back_in_the_new_one(int storedDefId, int defId, int level, int lootSeconds)
    {
        var folder = TestGame.NewFolder();
        try
        {
            // The record has no Numbering field, which marks it as old: a stored 3 means level 3
            // and becomes def_id 4.
            var old = "{\"Type\":\"vip\",\"Data\":{\"DefId\":" + storedDefId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ",\"EnergyBar\":{\"ChargedTo\":40}}}";
            File.WriteAllText(Path.Combine(folder, ProgressFile.FileName), "{\"data\":[" + old + "]}");
            // The block disposes the first game before the second one opens the same folder.
            using (var game = TestGame.Start(Sheets(), folder: folder))
            {
                // Only the row number is converted; the energy bar in the same record keeps its
                // charge of 40.
                Assert.Equal((defId, level, 40), (Vip(game).DefId, Vip(game).CurrentLevel, game.Context.EnergyBarModel.ChargedTo));
                Assert.Equal(lootSeconds, CampaignVipGains.OfflineLootSeconds(game.Context));
                game.Run(new CurrencyShopOpenCommandInputData());
            }

            // Written back in the new numbering, the same record must not be migrated a second time.
            using var again = TestGame.Start(Sheets(), folder: folder);
            // A second conversion would show here as one level too many, for example def_id 3 in
            // place of 2.
            Assert.Equal((defId, level), (again.Context.VIPModelFull.DefId, again.Context.VIPModelFull.CurrentLevel));
            // This mark in the saved record is what tells the next load that the number is already
            // a def_id.
            Assert.Equal(VIPSessionData.SheetNumbering, again.Context.EnergyBarModel.Record.Numbering);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The sheet has def_ids 1 to 4, so neither 11 in the old numbering nor 9 in the stated one
    /// leads to a row. In the third case row 2 exists, but its number cannot be read under the
    /// unknown numbering 7.
    /// </summary>
    [Theory]
    [InlineData("{\"DefId\":11,\"EnergyBar\":{\"ChargedTo\":0}}", false)]
    [InlineData("{\"DefId\":9,\"Numbering\":1,\"EnergyBar\":{\"ChargedTo\":0}}", false)]
    [InlineData("{\"DefId\":2,\"Numbering\":7,\"EnergyBar\":{\"ChargedTo\":0}}", true)]
    public void A_stored_vip_row_the_sheet_lacks_fails_the_load_and_an_unknown_numbering_is_kept_aside(string record, bool keptAside)
    {
        var folder = TestGame.NewFolder();
        try
        {
            File.WriteAllText(Path.Combine(folder, ProgressFile.FileName), "{\"data\":[{\"Type\":\"vip\",\"Data\":" + record + "}]}");
            if (keptAside)
            {
                using var game = TestGame.Start(Sheets(), folder: folder);
                // The load goes on with the record reported as corrupt, and VIP starts from the
                // base row instead of trusting the stored 2.
                Assert.True(game.LoadResult.IsCorrupt);
                Assert.Equal(1, game.Context.VIPModelFull.DefId);
            }
            else
            {
                // A missing row stops the start altogether, so the player is not silently put on
                // another level. Dispose matters if the game starts after all: it is then closed
                // before the folder is deleted.
                var ex = Assert.Throws<InvalidDataException>(() => TestGame.Start(Sheets(), folder: folder).Dispose());
                Assert.Contains("not in the VIP sheet", ex.Message, StringComparison.Ordinal);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
