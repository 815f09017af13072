/*
 * Checks what wearing items and weapons does to a hero, to the item stock and to the weapons' own
 * records. Each test starts a game over the hero sheets, adds heroes and pieces through the
 * models, then runs input data as commands and reads the models back. A refused command is
 * recognised by unchanged state or by a Reported count that does not grow. Stats are often read
 * before a command, so the expected values are relative to the hero's own base.
 */
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Heroes;

public sealed class HeroEquipmentTests
{
    /// <summary>
    /// Gives a level-2, one-star hero and sheets with two levels of boots and one pair of gloves.
    /// The caller owns the game and must dispose it.
    /// </summary>
    private static TestGame Start(out HeroData knight)
    {
        var game = TestGame.Start(HeroSheets.With(s =>
        {
            // Stat names and values pair by position, so the gloves give 7 Dps and 30 Hp. Only
            // boots_2 has a disassembly value, which matters to the upgrade price below.
            s.Rows["Items"] = """
                {"id":"boots_1","def_id":401,"type":"Boots","level":1,"stat_id":"Armor","stat_value":"20","crafting_currency":"gold","crafting_cost":10},
                {"id":"boots_2","def_id":402,"type":"Boots","level":2,"stat_id":"Armor","stat_value":"50","crafting_currency":"gold","crafting_cost":30,"disassemble_currency":"gold","disassemble_amount":4},
                {"id":"gloves_1","def_id":403,"type":"Gloves","level":1,"stat_id":"Dps,Hp","stat_value":"7,30"}
                """;
            s.Rows["Stats"] = """{"id":"Armor","def_id":3},{"id":"Dps","def_id":2},{"id":"Hp","def_id":1}""";
        }));
        knight = game.Context.HeroModel.AddNewHero(101, 2, 1);
        return game;
    }

    [Fact]
    public void Items_add_flat_damage_and_health_and_armour_in_percent_and_a_swap_returns_the_old_piece()
    {
        using var game = Start(out var knight);
        var items = game.Context.ItemModel;
        items.AddAmount(401, 1);
        items.AddAmount(402, 1);
        items.AddAmount(403, 1);
        // Read after the items are added to the stock but before any is worn, so these are the
        // bare values.
        var (armor, dps, hp) = (knight.GetStatValue(StatName.Armor), knight.GetStatValue(StatName.Dps), knight.GetStatValue(StatName.Hp));

        game.Run(new EquipAllCommandInputData { HeroInstId = knight.InstId, ItemsIds = new List<int> { 401, 403 } });
        // The armour value 20 multiplies by 1.2, while 7 and 30 are simply added.
        Assert.Equal((armor * 1.2, dps + 7, hp + 30), (knight.GetStatValue(StatName.Armor), knight.GetStatValue(StatName.Dps), knight.GetStatValue(StatName.Hp)));

        var recalculated = 0;
        // Registered after the first equip, so only recalculations caused by the swap are counted.
        game.Context.EventAggregator.Register<HeroModel.OnRecalculatedEvent>(_ => recalculated++);
        game.Run(new EquipItemCommandInputData { HeroInstId = knight.InstId, ItemDefId = 402 });
        // Boots 401 are back in stock and 402 has left it. One swap raises the event twice, so a
        // listener must cope with more than one recalculation per command.
        Assert.Equal((1L, 0L, 2), (items.GetAmount(401), items.GetAmount(402), recalculated));
        // The factor is 1.5 and not 1.7: the old boots' 20 percent is gone before the new 50
        // counts.
        Assert.Equal(armor * 1.5, knight.GetStatValue(StatName.Armor));

        // Taking off by type: any boots come off, whatever id is given.
        game.Run(new UnEquipItemCommandInputData { HeroInstId = knight.InstId, ItemDefId = 401 });
        // The worn boots 402 come back although the command named 401, and an empty slot reads as
        // 0.
        Assert.Equal((1L, 0), (items.GetAmount(402), knight.GetEquippedItemId(ItemType.Boots)));
        var reported = game.Reported.Count;
        // With no boots left to take off the same command is not reported.
        game.Run(new UnEquipItemCommandInputData { HeroInstId = knight.InstId, ItemDefId = 401 });
        Assert.Equal(reported, game.Reported.Count);
    }

    [Fact]
    public void Upgrading_a_worn_item_consumes_it_and_costs_the_craft_less_its_disassembly()
    {
        using var game = Start(out var knight);
        game.Context.ItemModel.AddAmount(401, 1);
        // The price is 30 for crafting boots_2 less the disassembly value of the consumed boots_1,
        // which has none. The 4 gold on boots_2 itself does not count, so exactly 30 gold is
        // needed and none remains.
        game.Wallet.CurrencyAdd(GameCurrencyId.Gold, 30);
        game.Run(new EquipItemCommandInputData { HeroInstId = knight.InstId, ItemDefId = 401 });

        game.Run(new HeroUpgradeItemCommandInputData { HeroInstId = knight.InstId, ItemDefId = 401 });

        // The new boots go straight onto the hero, which is why the stock of 402 stays at 0.
        Assert.Equal((402, 0L, 0L), (knight.GetEquippedItemId(ItemType.Boots), game.Context.ItemModel.GetAmount(402), game.Amount(GameCurrencyId.Gold)));
        var reported = game.Reported.Count;
        // No boots row lies above 402 and the gloves 403 are not worn, so neither command is
        // reported.
        game.Run(new HeroUpgradeItemCommandInputData { HeroInstId = knight.InstId, ItemDefId = 402 });
        game.Run(new HeroUpgradeItemCommandInputData { HeroInstId = knight.InstId, ItemDefId = 403 });
        Assert.Equal(reported, game.Reported.Count);
    }

    // The axe's detail reads "+10%" damage and "5%" critical chance: the hero's stats, its next level and its
    // fighter carry both, on top of the axe's own damage.
    [Fact]
    public void A_weapons_percentage_bonuses_reach_the_heros_stats_and_its_fighter()
    {
        var sheets = HeroSheets.With(s =>
        {
            // The two bonuses use different scales: 10 with the percentage flag means 10 percent,
            // while 0.05 on CritChance is added as the fraction it is. CritChance is marked as a
            // percentage in the Stats rows below.
            s.Rows["Weapons"] = """
                {"id_weapon":"sword","def_id":201,"profession":"Warrior","quality":"Common","icon":"sword_i","upgrade_cost_coef":1},
                {"id_weapon":"axe","def_id":202,"profession":"Warrior","quality":"Common","icon":"axe_i","upgrade_cost_coef":1,
                 "stat_1":"Dps","stat_1_value":10,"stat_1_value_is_percentage":true,"stat_2":"CritChance","stat_2_value":0.05}
                """;
            s.Rows["Stats"] = """{"id":"Armor","def_id":3},{"id":"Dps","def_id":2},{"id":"Hp","def_id":1},{"id":"CritChance","def_id":7,"percentage_by_default":true}""";
        });
        using var game = TestGame.Start(sheets);
        var knight = game.Context.HeroModel.AddNewHero(101, 2, 1);
        var axe = game.Context.WeaponModel.AddNewWeapon(202, 1);
        // Taken while the hero still fights with the default sword, as the baseline for the
        // comparison after the axe is equipped.
        var (dps, hp, next, crit) = (knight.GetStatValue(StatName.Dps), knight.GetStatValue(StatName.Hp), knight.GetNextLevelStatValue(StatName.Dps), knight.GetStatValue(StatName.CritChance));
        var power = knight.Power;

        game.Run(new EquipWeaponCommandInputData { HeroInstId = knight.InstId, WeaponInstId = axe.InstId });

        // Level 2 deals 20, level 3 30; a level-1 axe adds 4 as the default sword does.
        Assert.Equal((20.0 + 4, 30.0 + 4), (dps, next));
        // The percentage covers the weapon's damage as well as the hero's: 24 becomes 26.4 and the
        // next level's 34 becomes 37.4. Health must not move.
        Assert.Equal((dps * 1.1, next * 1.1, hp, crit + 0.05), (knight.GetStatValue(StatName.Dps), knight.GetNextLevelStatValue(StatName.Dps), knight.GetStatValue(StatName.Hp), knight.GetStatValue(StatName.CritChance)));
        Assert.True(knight.Power > power);
        // The fighter is built from the hero after the equip, so its numbers have to match the
        // finished stats and not the bare level row.
        var unit = GameFightUtils.HeroData2UnitData(knight, false, game.Context.DefinitionsModel);
        Assert.Equal((knight.GetStatValue(StatName.Dps), crit + 0.05), (unit.Dps, unit.CritChance));
    }

    [Fact]
    public void A_weapon_goes_only_to_a_hero_of_its_profession_and_never_to_two_heroes()
    {
        using var game = Start(out var knight);
        var second = game.Context.HeroModel.AddNewHero(101, 1, 1);
        var archer = game.Context.HeroModel.AddNewHero(102, 1, 1);
        var sword = game.Context.WeaponModel.AddNewWeapon(201, 2);
        var axe = game.Context.WeaponModel.AddNewWeapon(202, 1);

        // Only this first equip succeeds. The next three fail in turn on a sword already worn, a
        // wrong profession and a weapon id that was never added; the unknown id is refused without
        // an exception.
        game.Run(new EquipWeaponCommandInputData { HeroInstId = knight.InstId, WeaponInstId = sword.InstId });
        game.Run(new EquipWeaponCommandInputData { HeroInstId = second.InstId, WeaponInstId = sword.InstId });
        game.Run(new EquipWeaponCommandInputData { HeroInstId = archer.InstId, WeaponInstId = axe.InstId });
        game.Run(new EquipWeaponCommandInputData { HeroInstId = archer.InstId, WeaponInstId = 999 });

        // The link is kept on both sides, EquippedBy on the weapon and the weapon id on the hero,
        // and 0 means none on either side. A hero with id 0 still gets the default sword's damage,
        // as the next check shows.
        Assert.Equal((knight.InstId, sword.InstId, 0, 0), (sword.EquippedBy, knight.GetWeaponId(), second.GetWeaponId(), archer.GetWeaponId()));
        // Level 2 with the level-2 sword (6) against level 1 with the default level-1 sword (4).
        Assert.Equal((20.0 + 6, 10.0 + 4), (knight.GetStatValue(StatName.Dps), second.GetStatValue(StatName.Dps)));

        // Swapping weapons frees the old one; taking all off returns every piece.
        game.Run(new EquipWeaponCommandInputData { HeroInstId = knight.InstId, WeaponInstId = axe.InstId });
        Assert.Equal((0, knight.InstId), (sword.EquippedBy, axe.EquippedBy));
        // Equipping takes the boots out of stock, so the count of 1 at the end proves that taking
        // everything off returned them.
        game.Context.ItemModel.AddAmount(401, 1);
        game.Run(new EquipItemCommandInputData { HeroInstId = knight.InstId, ItemDefId = 401 });
        game.Run(new UnEquipAllCommandInputData { HeroInstId = knight.InstId });
        Assert.False(game.Context.HeroModel.HasEquippedItemOrWeapon(knight.InstId));
        Assert.Equal((0, 1L), (axe.EquippedBy, game.Context.ItemModel.GetAmount(401)));
    }
}
