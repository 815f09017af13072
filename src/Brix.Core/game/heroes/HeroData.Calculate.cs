/*
 * Turns a hero's row, stored record, worn items and weapon into the numbers kept on the hero:
 * current and next-level stats, power, armour reduction and level cap. Calculate works in a fixed
 * order: level rows scaled by stars and advance bracket, then item bonuses, then weapon bonuses,
 * then armour reduction, and last power, which needs the results before it. The next level is
 * worked out alongside with the same items and weapon, and its values drop to 0 together when a
 * row or bracket for it is missing. Calculate has to run again after the level, stars or equipment
 * change.
 */
using QuillMoor.FightCore;

namespace QuillMoor.Game;

public sealed partial class HeroData
{
    /// <summary>
    /// Stats that get no base value from the hero's row. They start at 0 but still go through the
    /// weapon, so a flat weapon bonus on Shield, for example, reaches the hero.
    /// </summary>
    private static readonly StatName[] ZeroStats =
    {
        StatName.MaxHp, StatName.ReceivedDamageCoef, StatName.ReceivedFireDamageCoef, StatName.ReceivedWaterDamageCoef,
        StatName.ReceivedMetalDamageCoef, StatName.ReceivedSunDamageCoef, StatName.ReceivedMoonDamageCoef, StatName.DamageAgainstFireCoef,
        StatName.DamageAgainstWaterCoef, StatName.DamageAgainstMetalCoef, StatName.DamageAgainstSunCoef, StatName.DamageAgainstMoonCoef,
        StatName.Shield, StatName.EnergyPerBasicAttack, StatName.RelativeHp, StatName.TrueDamage,
    };

    /// <summary>
    /// Recomputes every derived value from the level rows, the advance bracket, the stars, the worn items (through
    /// their rows, so an item no longer held still counts) and the weapon (the worn one, else the default one).
    /// </summary>
    public void Calculate(DefinitionsModel definitions, Func<string, WeaponData> defaultWeapon)
    {
        var constants = definitions.ConstantDefModel.Constants;
        var maxLevel = constants.max_hero_level;
        var profession = Profession;
        var level = GetLevel();
        var stars = GetStars();
        var advanceNeeded = IsAdvanceNeeded;
        // A stored level of 0 is refused for an owned hero; a record whose PlayerId is -1 passes
        // and is calculated at level 0.
        if (_session != null && _session.Level == 0)
        {
            if (_session.PlayerId != -1)
            {
                throw new InvalidOperationException("HeroData.Calculate(): session.Level == 0, id_instance=" + InstId);
            }
        }

        var owned = PlayerId != -1;
        // The Ranger rows are fetched whatever the hero's profession, because ClaculatePower takes
        // its hp-per-dps weight from them.
        var ranger = HeroProgressionRows.LevelRow(definitions, ProfessionType.Ranger, level, owned);
        var nextRanger = HeroProgressionRows.NextLevelRow(definitions, ProfessionType.Ranger, level, advanceNeeded, maxLevel, owned);
        var row = profession == ProfessionType.Ranger ? ranger : HeroProgressionRows.LevelRow(definitions, profession, level, owned);
        var nextRow = profession == ProfessionType.Ranger ? nextRanger : HeroProgressionRows.NextLevelRow(definitions, profession, level, advanceNeeded, maxLevel, owned);

        var advancing = definitions.HeroAdvancingDefModel;
        // The second argument is fixed to true here, while the lookup of the current bracket
        // passes the hero's own advance flag. The coefficient found scales the next level's row,
        // so without a bracket that row is dropped too.
        var nextBracket = advancing.GetDefinition(level + 1, true, stars, false);
        float nextCoef = 0;
        double nextAdvanceCoef = 0;
        if (nextBracket != null)
        {
            nextCoef = CalculateCoef(nextBracket.advance_coef, constants.star_coef);
            nextAdvanceCoef = nextBracket.advance_coef;
        }
        else
        {
            nextRow = null;
        }

        var bracket = advancing.GetDefinition(level, advanceNeeded, stars, false);
        // Without a bracket the coefficient is 1, which leaves only the star factor, and MaxLevel
        // becomes the current level.
        double advanceCoef = bracket?.advance_coef ?? 1;
        var coef = CalculateCoef((float)advanceCoef, constants.star_coef);

        var dps = ClaculateDps(row, coef);
        var hp = CalculateHealth(row, coef);
        var armor = CalculateArmor(row, coef);
        double nextDps = 0, nextHp = 0, nextArmor = 0;
        if (nextRow != null)
        {
            nextDps = ClaculateDps(nextRow, nextCoef);
            nextHp = CalculateHealth(nextRow, nextCoef);
            nextArmor = CalculateArmor(nextRow, nextCoef);
        }

        // Item armour is a percentage of the hero's armour, while item dps and hp are flat: armour
        // 200 with pieces of 10 and 5 gives 200 * 1.15 = 230 before the weapon.
        double armorPercent = 0;
        double nextArmorPercent = 0;
        foreach (var item in GetEquippedItems())
        {
            var itemRow = definitions.ItemDefModel.GetDefinition(item.DefId, false, true)!;
            if (itemRow.def_id == 0)
            {
                continue;
            }

            var stats = ItemRows.Of(itemRow, definitions);
            dps += stats.Dps;
            hp += stats.Hp;
            armorPercent += stats.Armor;
            // Item bonuses depend on the item row and not on the hero's level, so the next level
            // gets the same amounts.
            if (nextRow != null)
            {
                nextDps += stats.Dps;
                nextHp += stats.Hp;
                nextArmorPercent += stats.Armor;
            }
        }

        // The default weapon only lends its bonuses to the calculation; it is not attached, so
        // Weapon stays null for a hero without one.
        var weapon = _weaponData ?? defaultWeapon(_definition.weapon_id);
        // Only Dps, Armor and Hp are written to _nextStats below; its other entries read 0 after
        // this.
        Array.Clear(_stats);
        Array.Clear(_nextStats);
        _stats[(int)StatName.Dps] = WithWeapon(dps, StatName.Dps);
        _stats[(int)StatName.Hp] = WithWeapon(hp, StatName.Hp);
        _stats[(int)StatName.Armor] = WithWeapon(armor * (1 + (armorPercent / 100)), StatName.Armor);
        _stats[(int)StatName.AdvanceCoef] = advanceCoef;
        Apply(StatName.AtkSpeed, _definition.attack_speed);
        Apply(StatName.CritChance, _definition.critical_chance);
        Apply(StatName.CritDamage, _definition.critical_coef);
        Apply(StatName.MoveSpeed, _definition.movement_speed);
        Apply(StatName.DodgeChance, _definition.dodge_chance);
        Apply(StatName.CCResist, _definition.cc_resist);
        Apply(StatName.HitChance, _definition.hit_chance);
        Apply(StatName.Range, _definition.range);
        foreach (var stat in ZeroStats)
        {
            Apply(stat, 0);
        }

        if (nextRow != null)
        {
            nextArmor = WithWeapon(nextArmor * (1 + (nextArmorPercent / 100)), StatName.Armor);
            nextHp = WithWeapon(nextHp, StatName.Hp);
            nextDps = WithWeapon(nextDps, StatName.Dps);
        }

        // Has to follow the armour stat above, since it reads the final value with items and
        // weapon included.
        ArmorReduction = FightUtils.CalculateArmorReduction(_stats[(int)StatName.Armor], constants.star_coef, stars, advanceCoef, level);
        // With reduction 25, hp 1000, dps 80 and a Ranger row of 500 hp and 50 dps, the power is
        // 1.25 * 1000 + 10 * 80 = 2050.
        Power = ClaculatePower(_stats[(int)StatName.Dps], _stats[(int)StatName.Hp], ArmorReduction, ranger);
        if (nextRow != null && nextRanger != null)
        {
            var nextReduction = FightUtils.CalculateArmorReduction(nextArmor, constants.star_coef, stars, nextAdvanceCoef, level + 1);
            NextLevelPower = ClaculatePower(nextDps, nextHp, nextReduction, nextRanger);
            NextLevelArmorReduction = nextReduction - ArmorReduction;
        }
        else
        {
            NextLevelPower = 0;
            NextLevelArmorReduction = 0;
            // A missing Ranger row also discards next-level stats already computed, so they are
            // not kept without a matching power.
            nextDps = nextHp = nextArmor = 0;
        }

        _nextStats[(int)StatName.Dps] = nextDps;
        _nextStats[(int)StatName.Armor] = nextArmor;
        _nextStats[(int)StatName.Hp] = nextHp;
        MaxLevel = bracket?.max_level ?? level;

        void Apply(StatName stat, double value) => _stats[(int)stat] = WithWeapon(value, stat);

        // The weapon's flat bonuses, then its percentage bonuses on the whole: the weapon detail shows both.
        double WithWeapon(double value, StatName stat) => weapon.ApplyBonusStat(weapon.ApplyStat(value, stat), stat);
    }

    /// <summary>The star coefficient to the power (stars - 1), narrowed to float, times the stats coefficient.</summary>
    public float CalculateCoef(float statsCoef, float starCoef) => (float)Math.Pow(starCoef, GetStars() - 1) * statsCoef;

    /// <summary>
    /// Rounded up before items and weapon are added: dps_coef 1.25 * row dps 10 * coef 1.5 = 18.75
    /// gives 19. Health and armour below follow the same rule.
    /// </summary>
    public double ClaculateDps(LevelDefData row, float coef) => MathF.Ceiling(_definition.dps_coef * row.dps * coef);

    public double CalculateHealth(LevelDefData row, float coef) => MathF.Ceiling(_definition.hp_coef * row.hp * coef);

    public double CalculateArmor(LevelDefData row, float coef) => MathF.Ceiling(_definition.armor_coef * row.armor * coef);

    /// <summary>The "RangerLevels" row's hp per dps weighs damage against health for every profession.</summary>
    public static double ClaculatePower(double dps, double hp, double armorReduction, LevelDefData ranger) =>
        Math.Floor(((armorReduction / 100) + 1) * hp + ((double)ranger.hp / ranger.dps * dps));
}
