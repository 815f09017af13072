/*
 * Computes fight stats straight from a hero row, level, stars and an optional weapon, without a
 * HeroData. Fill picks the class row through LevelRow, scales it, and passes each value through
 * Set, which adds the weapon's bonuses and stores it under the stat's index. Unlike
 * HeroData.Calculate it uses no worn items or advance bracket and does not round. Stats it does
 * not set keep what the caller's array held.
 */
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>
/// Derived stats of a hero for a fight: the class level row scaled by the hero's coefficients and stars,
/// then the weapon's two stats (flat, then percent), attack speed and range from the weapon when it sets them.
/// </summary>
public static class HeroFightStats
{
    public static void Fill(double[] stats, HeroDefData row, int level, int stars, FightWeaponData? weapon, DefinitionsModel definitions)
    {
        var levelRow = LevelRow(definitions, row.profession, level);
        // Stars below 1 count as 1, so the factor never drops under the one-star value of 1. With
        // star_coef 1.5, three stars give 1.5 * 1.5 = 2.25.
        var starMult = Math.Pow(definitions.ConstantDefModel.Constants.star_coef, Math.Max(stars, 1) - 1);
        Set(stats, StatName.Hp, levelRow.hp * (double)row.hp_coef * starMult, weapon);
        Set(stats, StatName.Dps, levelRow.dps * (double)row.dps_coef * starMult, weapon);
        Set(stats, StatName.Armor, levelRow.armor * (double)row.armor_coef * starMult, weapon);
        var w = weapon?.Definition;
        // A weapon value of 0 or less counts as not set, and the hero's own speed stays; range
        // below works the same way.
        Set(stats, StatName.AtkSpeed, w != null && w.attack_speed > 0 ? w.attack_speed : row.attack_speed, weapon);
        Set(stats, StatName.Range, w != null && w.range > 0 ? w.range : row.range, weapon);
        Set(stats, StatName.MoveSpeed, row.movement_speed, weapon);
        Set(stats, StatName.CritChance, row.critical_chance, weapon);
        Set(stats, StatName.CritDamage, row.critical_coef, weapon);
        Set(stats, StatName.DodgeChance, row.dodge_chance, weapon);
        // Here the weapon's value is added to the hero's and does not replace it.
        Set(stats, StatName.HitChance, row.hit_chance + (w?.hit_chance ?? 0), weapon);
        Set(stats, StatName.CCResist, row.cc_resist, weapon);
        Set(stats, StatName.EnergyPerBasicAttack, w?.energy_per_basic_attack ?? 0, weapon);
        stats[(int)StatName.AdvanceCoef] = 1;
    }

    /// <summary>The class level row of the level, else the class's highest row.</summary>
    public static LevelDefData LevelRow(DefinitionsModel definitions, string profession, int level)
    {
        // A level without a row, such as one past the end of the table, uses the class's highest
        // row; an unknown class throws.
        var row = profession switch
        {
            "Warrior" => (LevelDefData?)definitions.WarriorLevelsDefModel.GetDefinition(level, true, false) ?? definitions.WarriorLevelsDefModel.GetMaxDefinition(),
            "Ranger" => (LevelDefData?)definitions.RangerLevelsDefModel.GetDefinition(level, true, false) ?? definitions.RangerLevelsDefModel.GetMaxDefinition(),
            "Mage" => (LevelDefData?)definitions.MageLevelsDefModel.GetDefinition(level, true, false) ?? definitions.MageLevelsDefModel.GetMaxDefinition(),
            "Support" => (LevelDefData?)definitions.SupportLevelsDefModel.GetDefinition(level, true, false) ?? definitions.SupportLevelsDefModel.GetMaxDefinition(),
            _ => throw new InvalidOperationException("Hero class without level rows: " + profession),
        };
        return row ?? throw new InvalidOperationException("No level rows for class " + profession);
    }

    /// <summary>
    /// The flat bonus goes in first, so the percentage also raises it: value 100, flat 20 and 100
    /// percent give 240. Without a weapon the value is stored unchanged.
    /// </summary>
    private static void Set(double[] stats, StatName stat, double value, FightWeaponData? weapon)
    {
        if (weapon != null)
        {
            (var flat, var percentage) = weapon.GetStatBonus(stat);
            value = (value + flat) * (1 + (percentage / 100));
        }

        stats[(int)stat] = value;
    }
}
