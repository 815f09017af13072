/*
 * Turns heroes and weapons into fighter records and gathers those records into the sides of a
 * stage. Player sides take each hero through HeroData2UnitData, which gates every skill by hero
 * level, and the caller then sets the slot. Enemy sides are made in two steps: GetEnemies draws
 * the heroes of all waves into one flat list, and EnemiesOfDraws walks that list wave by wave
 * while sharing out the row's total strength. PostProcessFightTeamForExpedition works on a
 * finished side, since it needs the skills and maximum hit points already filled in.
 */
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>Sides and fighters.</summary>
public static partial class GameFightUtils
{
    /// <summary>The one place where a hero's stats, skills and weapon become a fighter record.</summary>
    public static UnitData HeroData2UnitData(IHeroDataReadOnly hero, bool isLeader, DefinitionsModel definitionsModel)
    {
        // The record takes over the hero's instance id. Its SquadPositionIndex is not set here:
        // callers must set it before the fight is set up, because placement derives x and line
        // from it.
        var unit = new UnitData(hero.InstId);
        var weapon = hero.WeaponData ?? DefaultWeapon(hero.GetDefaultWeaponId(), definitionsModel);
        var parser = definitionsModel.SkillDefParser;
        // A weapon without a basic attack is only logged, so the fighter is still built, with its
        // other skills and stats.
        if (weapon.BasicAttack == null)
        {
            Log.Warning("FightUtils HeroData2UnitData - weapon definition is missing basic attack: " + weapon.DefId);
        }
        else
        {
            AddSkillToUnit(unit, hero, parser.CreateSkillDataFromSkillDefData(weapon.BasicAttack));
        }

        // The type test drops both a missing special skill and a row that yields another kind of
        // skill.
        if (parser.CreateSkillDataFromSkillDefData(weapon.SpecialSkill) is SpecialSkillData special)
        {
            AddSkillToUnit(unit, hero, special);
        }

        AddRows(unit, hero, hero.Skills, parser);
        if (isLeader)
        {
            AddRows(unit, hero, hero.LeaderSkills, parser);
        }

        AddRows(unit, hero, weapon.PassiveSkills, parser);

        var constants = definitionsModel.ConstantDefModel.Constants;
        // Logical units per engine unit, the same product LogicalUnitsToEngineUnits divides by.
        // The weapon rows' projectile speeds are multiplied by it below; the cast makes the
        // product a double.
        var projectileScale = (double)constants.engine_to_pixel * constants.pixel_to_logical;
        unit.DefId = hero.DefId;
        unit.Element = hero.ElementString;
        unit.Profession = hero.GetProfessionId();
        unit.IsBoss = HeroRows.Tags(hero.GetDefinition()).Contains("Boss");
        unit.Level = hero.GetLevel();
        unit.StarCoef = constants.star_coef;
        unit.Stars = hero.GetStars();
        unit.AdvanceCoef = hero.GetStatValue(StatName.AdvanceCoef);
        unit.Armor = hero.GetStatValue(StatName.Armor);
        unit.HpMax = hero.GetStatValue(StatName.Hp);
        unit.Hp = unit.HpMax;
        unit.MoveSpeed = hero.GetStatValue(StatName.MoveSpeed);
        unit.Range = hero.GetStatValue(StatName.Range);
        unit.AttackSpeed = hero.GetStatValue(StatName.AtkSpeed);
        unit.EnergyPerBasicAttack = (int)hero.GetStatValue(StatName.EnergyPerBasicAttack);
        unit.DodgeChance = hero.GetStatValue(StatName.DodgeChance);
        unit.CCResist = hero.GetStatValue(StatName.CCResist);
        unit.HitChance = hero.GetStatValue(StatName.HitChance);
        unit.Dps = hero.GetStatValue(StatName.Dps);
        unit.CritChance = hero.GetStatValue(StatName.CritChance);
        unit.CritCoef = hero.GetStatValue(StatName.CritDamage);
        unit.BasicAttackProjectileSpeed = weapon.Definition.projectile_speed * projectileScale;
        unit.SpecialAttackProjectileSpeed = weapon.Definition.projectile_speed_special * projectileScale;
        unit.BasicAttackDamageLimit = hero.GetDefinition().damage_limit;
        return unit;
    }

    /// <summary>Adds the skill only when the hero has reached its required level.</summary>
    public static void AddSkillToUnit(UnitData unitData, IHeroDataReadOnly hero, SkillData? skillData)
    {
        // The required level itself is enough: a level 10 hero gets a skill that requires 10, but
        // not one that requires 11.
        if (skillData != null && hero.GetLevel() >= skillData.LevelRequired)
        {
            unitData.Skills.Add(skillData);
        }
    }

    /// <summary>A one-squad side from hero ids (intro and test fights); the hero in position 2 leads.</summary>
    public static FightTeam GetFightTeam(DefinitionsModel definitionsModel, string?[] unitIds, int level, int stars, string?[]? weaponIds, int weaponLevel)
    {
        // Weapons are paired with heroes by index, so a list of another length is refused before
        // anything is built.
        if (weaponIds != null && weaponIds.Length != unitIds.Length)
        {
            throw new ArgumentException("FightUtils.GetFightTeam different number of weapons and heroes: " + unitIds.Length + " to " + weaponIds.Length);
        }

        var team = new FightTeam();
        var squad = new FightSquad();
        for (var i = 0; i < unitIds.Length; i++)
        {
            // An empty id leaves its slot free without moving the others: ids in entries 0 and 2
            // only stand in positions 1 and 3, and that side has no leader.
            if (string.IsNullOrEmpty(unitIds[i]))
            {
                continue;
            }

            var row = definitionsModel.HeroDefModel.GetDefinition(unitIds[i]!, false, true)!;
            // A null list or a null entry falls back to the weapon named in the hero's own row.
            var weaponId = weaponIds?[i] ?? row.weapon_id;
            var weaponRow = definitionsModel.WeaponsDefModel.GetDefinition(weaponId, false, true)!;
            var weapon = new FightWeaponData(weaponRow, definitionsModel, FightModel.NextWeaponInstanceId(), weaponLevel);
            // The requested stars can only raise the row's: a 3-star row asked for 1 star stays at
            // 3, asked for 5 it becomes 5.
            var hero = new FightHeroData(row, FightModel.NextHeroInstanceId(), level, Math.Max(row.stars, stars), weapon, definitionsModel);
            var unit = HeroData2UnitData(hero, i == 1, definitionsModel);
            unit.SquadPositionIndex = i + 1;
            squad.Add(hero, unit);
        }

        team.Squads.Add(squad);
        return team;
    }

    /// <summary>The enemy side of a stage row, one squad per wave id; null for a null row.</summary>
    public static FightTeam? GetEnemies(IEnemyData? enemyDefData, DefinitionsModel definitionsModel, IRandom randomGenerator, float difficultyCoef = 1f)
    {
        if (enemyDefData == null)
        {
            return null;
        }

        var squadIds = ParseUtils.GetArrayFromCommaString(enemyDefData.Enemies, true);
        // Five per wave is only a starting capacity; the list grows if more are drawn.
        var drawn = new List<HeroDefData>(squadIds.Length * 5);
        foreach (var squadId in squadIds)
        {
            // All waves draw from the one generator in wave order, so changing the order or adding
            // a draw between them changes which heroes a given seed produces.
            definitionsModel.EnemySquadParser.DrawHeroes(squadId, randomGenerator, drawn);
        }

        return EnemiesOfDraws(enemyDefData, squadIds, drawn, definitionsModel, difficultyCoef);
    }

    /// <summary>The enemy side of a stage row from its waves' hero rows, drawn wave by wave as <see cref="GetEnemies"/> draws them.</summary>
    public static FightTeam EnemiesOfDraws(IEnemyData enemyDefData, string[] squadIds, IReadOnlyList<HeroDefData> drawn, DefinitionsModel definitionsModel, float difficultyCoef = 1f)
    {
        var weights = enemyDefData.WaveWeights;
        float sum = 0;
        foreach (var w in weights)
        {
            sum += w;
        }

        // With no weights the sum would be 0 and the division below meaningless. Each wave then
        // weighs 1 out of the wave count, so three waves get a third each.
        if (sum == 0)
        {
            sum = squadIds.Length;
        }

        // A level without a row of its own is measured against the highest ranger row.
        var ranger = (LevelDefData?)definitionsModel.RangerLevelsDefModel.GetDefinition(enemyDefData.EnemyLevel, true, false)
            ?? definitionsModel.RangerLevelsDefModel.GetMaxDefinition();
        var team = new FightTeam();
        // Index in the drawn list where the current wave starts. It moves on by the number of
        // fighters built, so waves of 3 and 5 start at 0 and 3.
        var first = 0;
        for (var j = 0; j < squadIds.Length; j++)
        {
            var weight = j < weights.Length ? weights[j] : 1f;
            // Weights 1 and 3 give shares of 0.25 and 0.75; the difficulty then scales each share,
            // so 2 doubles the strength of every wave.
            var coef = weight / sum * difficultyCoef;
            // Overwritten by each wave, while WavesPower adds up the already floored values. For
            // example, 1000 hp and 100 dps against a ranger of 500 hp and 50 dps give 1200 + 10 ×
            // 100 = 2200.
            team.Power = CalculateEnemySquadPower(enemyDefData.CummulativeEnemyDPS * coef, enemyDefData.CummulativeEnemyHP * coef, ranger);
            team.WavesPower += team.Power;
            var squad = definitionsModel.EnemySquadParser.CreateSquad(enemyDefData, squadIds[j], coef, drawn, first);
            first += squad.UnitDatas.Count;
            team.Squads.Add(squad);
        }

        return team;
    }

    /// <summary>How many enemies stand in all waves of a stage row: those a won stage has defeated.</summary>
    public static int CountEnemies(IEnemyData enemyDefData, DefinitionsModel definitionsModel) =>
        ParseUtils.GetArrayFromCommaString(enemyDefData.Enemies, true).Sum(definitionsModel.EnemySquadParser.CountHeroes);

    /// <summary>The enemies of a campaign stage; a missing row fails.</summary>
    public static FightTeam GetCampaignEnemies(int stageId, DefinitionsModel definitionsModel, IRandom randomGenerator) =>
        GetEnemies(definitionsModel.CampaignDefModel.GetDefinition(stageId, false, true), definitionsModel, randomGenerator)!;

    /// <summary>floor(hp × 1.2 + ranger hp / ranger dps × dps).</summary>
    public static double CalculateEnemySquadPower(double dps, double hp, LevelDefData ranger) =>
        Math.Floor((hp * 1.2) + ((double)ranger.hp / ranger.dps * dps));

    /// <summary>Carries the expedition's stored hit points and energy into the side's fighters.</summary>
    public static void PostProcessFightTeamForExpedition(FightTeam team)
    {
        foreach (var squad in team.Squads)
        {
            for (var i = 0; i < squad.UnitDatas.Count; i++)
            {
                // Fighter and hero are matched by index, which holds as long as both lists are
                // changed only together.
                var unit = squad.UnitDatas[i];
                var hero = squad.HeroDatas[i];
                var special = unit.Skills.OfType<SpecialSkillData>().FirstOrDefault();
                // A negative value means there is no energy to carry over, as for a hero without a
                // weapon; 0 is a real value and is applied.
                var energy = hero.WeaponData?.GetExpeditionRelativeEnergy() ?? -1;
                if (special != null && energy >= 0)
                {
                    // The stored value is a fraction of the special skill's cost: 0.5 of a cost of
                    // 100 gives 50, and anything above 1 stops at the full cost.
                    unit.EnergyOverride = Math.Clamp(energy * special.EnergyCost, 0, special.EnergyCost);
                }

                var hp = hero.GetExpeditionRelativeHp();
                if (hp >= 0)
                {
                    // A fraction of the maximum as it stands now: 0.25 of 800 gives 200. A later
                    // ApplyBoost raises HpMax but leaves this override as it is.
                    unit.HpOverride = hp * unit.HpMax;
                }
            }
        }
    }

    /// <summary>A fresh default weapon of a weapon row (the weapons feature owns owned weapons).</summary>
    public static FightWeaponData DefaultWeapon(string weaponId, DefinitionsModel definitionsModel)
    {
        var row = definitionsModel.WeaponsDefModel.GetDefinition(weaponId, true, false)
            ?? throw new InvalidOperationException("WeaponModel.GetDefaultWeapon missing data for: " + weaponId);
        // Built anew on every call, so callers do not share one weapon object.
        return new FightWeaponData(row, definitionsModel);
    }

    private static void AddRows(UnitData unit, IHeroDataReadOnly hero, IReadOnlyList<SkillDefData> rows, SkillDefParser parser)
    {
        foreach (var row in rows)
        {
            // Null rows are passed over here; a row that yields no skill is dropped by
            // AddSkillToUnit.
            if (row != null)
            {
                AddSkillToUnit(unit, hero, parser.CreateSkillDataFromSkillDefData(row));
            }
        }
    }
}
