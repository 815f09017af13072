/*
 * Runs the weapon commands for merging, selling and random grants against a real game and checks
 * the weapons, gold and reports they leave behind. Weapons are added straight through WeaponModel,
 * then a command input is run and the model is read again. Most tests share the three-level table
 * from Sheets, so their expected numbers come from it.
 */
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Weapons;

public sealed class WeaponCommandTests
{
    private static TestGame Start() => TestGame.Start(Sheets());

    /// <summary>
    /// In this table xp is the cost of reaching a level from the one below, and xp_for_fuse is what
    /// a weapon of that level gives when merged into another. For example, going from level 1 to 3
    /// costs 20 + 30 = 50.
    /// </summary>
    private static TestSheets Sheets()
    {
        var sheets = new TestSheets();
        sheets.Rows["WeaponLevels"] = """
            {"level":1,"dps_common":4,"xp":0,"xp_for_fuse":10,"selling_currency":"gold","selling_price":5},
            {"level":2,"dps_common":6,"xp":20,"xp_for_fuse":15,"selling_currency":"gold","selling_price":8},
            {"level":3,"dps_common":9,"xp":30,"xp_for_fuse":20,"selling_currency":"gold","selling_price":0}
            """;
        return sheets;
    }

    [Fact]
    public void A_merge_adds_each_weapons_value_and_experience_and_levels_the_target()
    {
        using var game = Start();
        var weapons = game.Context.WeaponModel;
        var target = weapons.AddNewWeapon(201, 1);
        // The three differ in definition, level and stored experience, so a merge that ignored any
        // weapon's level or its Xp would miss the expected total.
        var fodder = new[] { weapons.AddNewWeapon(202, 1), weapons.AddNewWeapon(202, 2), weapons.AddNewWeapon(201, 1) };
        fodder[2].Xp = 7;

        game.Run(new UpgradeWeaponCommandInputData { WeaponInstId = target.InstId, WeaponInstIds = fodder.Select(w => w.InstId).ToList() });

        // 10 + 15 + (10 + 7) = 42: 20 for level 2, then 22 of the 30 that level 3 needs.
        Assert.Equal((2, 22L), (target.GetLevel(), target.Xp));
        // The damage follows the new level: 6 is dps_common of level 2.
        Assert.Equal(6, target.GetBasicStat(StatName.Dps));
        Assert.Equal(new[] { target.InstId }, weapons.PlayerWeapons.Select(w => w.InstId));
        // The removals come before the upgrade event. Only the last four events are compared, so
        // events raised by the setup do not matter.
        Assert.Equal(new[] { "WeaponRemoved", "WeaponRemoved", "WeaponRemoved", "WeaponUpgraded" }, game.LastEvents()[^4..]);
    }

    [Theory]
    [InlineData("target")]
    [InlineData("worn")]
    [InlineData("unowned")]
    [InlineData("twice")]
    public void A_merge_naming_the_target_a_worn_an_unowned_or_a_repeated_weapon_is_refused(string pick)
    {
        using var game = Start();
        var weapons = game.Context.WeaponModel;
        var target = weapons.AddNewWeapon(201, 1);
        var other = weapons.AddNewWeapon(202, 1);
        var knight = game.Context.HeroModel.AddNewHero(101, 1, 1);
        // Equipping is what makes this weapon worn, which both the "worn" case and the refusal
        // rely on.
        game.Run(new EquipWeaponCommandInputData { HeroInstId = knight.InstId, WeaponInstId = other.InstId });
        // In the last case the initializer runs left to right: the new weapon is added first, so
        // PlayerWeapons[^1] is that same weapon and its id appears twice.
        var ids = pick switch
        {
            "target" => new List<int> { target.InstId },
            "worn" => new List<int> { other.InstId },
            "unowned" => new List<int> { 999 },
            _ => new List<int> { weapons.AddNewWeapon(203, 1).InstId, weapons.PlayerWeapons[^1].InstId },
        };
        // Counted only after the switch, because the "twice" case adds a weapon there.
        var count = weapons.GetCount();
        var reported = game.Reported.Count;

        game.Run(new UpgradeWeaponCommandInputData { WeaponInstId = target.InstId, WeaponInstIds = ids });

        // A refused merge is not reported at all, and it changes neither the number of weapons nor
        // the target's level and experience.
        Assert.Equal((reported, count, 1, 0L), (game.Reported.Count, weapons.GetCount(), target.GetLevel(), target.Xp));
    }

    [Fact]
    public void A_sale_removes_an_unworn_weapon_for_its_levels_price_and_refuses_a_worn_one()
    {
        using var game = Start();
        var weapons = game.Context.WeaponModel;
        var sword = weapons.AddNewWeapon(201, 2);
        var worn = weapons.AddNewWeapon(202, 1);
        var knight = game.Context.HeroModel.AddNewHero(101, 1, 1);
        game.Run(new EquipWeaponCommandInputData { HeroInstId = knight.InstId, WeaponInstId = worn.InstId });

        game.Run(new SellWeaponCommandInputData { WeaponInstId = sword.InstId });
        // Unlike a refused merge, a refused sale is still reported, and its output carries success
        // = false.
        Assert.True(((SellWeaponCommandOutputData)game.Reported[^1].Output).success);
        game.Run(new SellWeaponCommandInputData { WeaponInstId = worn.InstId });
        Assert.False(((SellWeaponCommandOutputData)game.Reported[^1].Output).success);

        // 8 is the level 2 price; had the worn level 1 weapon been sold too, the total would be
        // 13.
        Assert.Equal(8L, game.Amount(GameCurrencyId.Gold));
        Assert.Equal(new[] { worn.InstId }, weapons.PlayerWeapons.Select(w => w.InstId));
    }

    [Fact]
    public void Experience_walks_up_the_levels_to_the_quality_cap_and_keeps_the_rest()
    {
        using var game = Start();
        var sword = game.Context.WeaponModel.AddNewWeapon(201, 1);
        var defs = game.Context.DefinitionsModel;
        // The arguments are the start level, the experience to spend, the definitions and the
        // level cap. Spending 20 reaches level 2 exactly; 55 pays 20 + 30 for level 3 and leaves
        // 5. The last value is 1 when level 3 is the cap, and 0 when the cap is 9 and the table
        // simply ends there.
        Assert.Equal(new WeaponData.NextLevelData(2, 0, 0), sword.GetNextLevelByXP(1, 20, defs, 3));
        Assert.Equal(new WeaponData.NextLevelData(3, 5, 1), sword.GetNextLevelByXP(1, 55, defs, 3));
        Assert.Equal(new WeaponData.NextLevelData(3, 5, 0), sword.GetNextLevelByXP(1, 55, defs, 9));
        Assert.Equal(0, game.Context.WeaponModel.GetDefaultWeapon("staff").GetBasicStat(StatName.Dps));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_random_grants_exist_only_for_debug_hosts(bool debug)
    {
        using var game = TestGame.Start(debugCommands: debug);
        var context = game.Context;
        game.Run(new AddRandomWeaponCommandInputData());
        game.Run(new AddRandomItemCommandInputData());

        // Without the debug grants the commands are unknown: nothing runs and nothing is reported.
        var expected = debug ? 1 : 0;
        // Each grant gives one weapon or one item and is reported once, hence two reports in the
        // debug case.
        Assert.Equal((expected, (long)expected, expected * 2), (context.WeaponModel.GetCount(), context.ItemModel.GetAmount(401), game.Reported.Count));
    }
}
