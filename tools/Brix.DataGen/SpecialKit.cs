/*
 * Resolves a fighter's blueprint to its special skill as plain data: a name, an icon, a skill kind
 * and a list of named parameters. For is the way in; it searches a static table by id and, when no
 * row matches, builds a plain strike from the blueprint's name and profession. Table rows come
 * either straight from the constructor, when they carry no parameters, or through K, which turns
 * one text of pairs into the parameter array. SkillId is derived from HeroId on each read, so
 * table rows and built kits are numbered by the same rule.
 */
namespace Brix.DataGen;

/// <summary>
/// Each hero's special skill: its name and icon, the skill kind that plays it and that kind's parameters.
/// A kind must be registered in the fight code (the generator builds every row through the real parser and
/// stops on an unknown kind or parameter). Strikes, areas, chains and heals grow with the hero's class and
/// star tier (parameters in HeroSheets.SpecialParameters); many also hand out crowd control or buffs.
/// </summary>
internal sealed record SpecialKit(string HeroId, string Name, string Icon, string Kind, params (string Name, string Value)[] Parameters)
{
    /// <summary>
    /// Ids must be unique here, because the lookup stops at the first match and a second row for
    /// the same id would never be reached. Monsters and bosses may have rows too: enemy_golem and
    /// boss_lich do, and such a row wins over the class strike. Rows written with new have an empty
    /// parameter array; the others pass text, either written out as Name=Value pairs joined by
    /// semicolons or made by Cols.B from one or more buffs. An icon may serve several kits, as
    /// SkillFireball does for the wizard and the imp.
    /// </summary>
    private static readonly SpecialKit[] Kits =
    {
        K("hero_knight", "Shield Bash", "SkillShieldBash", "DamageBasedOnStatAndBuff", Cols.B(new Bf("Stun", 0, 1500, "Target"))),
        K("hero_gladiator", "Charge", "SkillCharge", "DamageBasedOnStatAndBuff", Cols.B(new Bf("Push", 0, 600, "Target"), new Bf("Knockback", 12000, 600, "Target"))),
        K("hero_berserker", "Berserk", "SkillBerserk", "SpecialSkillBuff",
            Cols.B(new Bf("Haste", 0.3, 6000, "Self", Percentage: true), new Bf("BloodRage", 0.01, 6000, "Self"), new Bf("BloodPrice", 0.01, 6000, "Self"))),
        K("hero_dwarf", "Cleave", "SkillCleave", "AoEDamageBasedOnStatAndBuff", Cols.B(new Bf("Shrapnel", 0.15, 5000, "Target"))),
        K("hero_samurai", "Slash", "SkillSlash", "DamageBasedOnStatAndBuff", Cols.B(new Bf("Bleed", 0.3, 4000, "Target", Stat: "Dps"))),
        K("hero_paladin", "War Cry", "SkillWarCry", "BuffBasedOnStat", Cols.B(new Bf("AttackUp", 0.2, 6000, "Friend", Percentage: true), new Bf("DivineShield", 0, 2000, "Self"))),
        new("hero_archer", "Arrow Rain", "SkillArrowRain", "AoEDamageBasedOnStat"),
        K("hero_slinger", "Stun Shot", "SkillStun", "DamageBasedOnStatAndBuff", Cols.B(new Bf("Stun", 0, 1200, "Target"))),
        K("hero_hunter", "Trap", "SkillTrap", "DamageBasedOnStatAndBuff", Cols.B(new Bf("Root", 0, 2000, "Target"), new Bf("Bleed", 0.25, 4000, "Target", Stat: "Dps"))),
        new("hero_gunner", "Piercing Shot", "SkillPiercingShot", "DamageBasedOnStatAndChain"),
        K("hero_scout", "Multishot", "SkillMultishot", "AoEDamageBasedOnStatAndUnitCount", "CountValue=0.1;Additive=true;CountValueIsPercentage=true;CountTeam=EnemyTeam;CountStatus="),
        K("hero_ninja", "Snipe", "SkillSnipe", "DamageBasedOnStatAndBuff", Cols.B(new Bf("Blind", 0, 2500, "Target"))),
        K("hero_wizard", "Fireball", "SkillFireball", "AoEDamageBasedOnStatAndBuff", Cols.B(new Bf("Burn", 0.2, 3000, "Target", Stat: "Dps"))),
        K("hero_alchemist", "Poison Flask", "SkillPoison", "AoEDamageBasedOnStatAndBuff", Cols.B(new Bf("Poison", 0.15, 5000, "Target", Stat: "Dps"))),
        K("hero_frost_mage", "Frost Nova", "SkillFrostNova", "AoEDamageBasedOnStatAndBuff", Cols.B(new Bf("Freeze", 0, 1500, "Target"), new Bf("Slow", 0.3, 3000, "Target", Percentage: true))),
        new("hero_stormcaller", "Chain Lightning", "SkillChainLightning", "ChainBasedOnStat"),
        K("hero_warlock", "Drain", "SkillDrain", "AoEDamageBasedOnStatAndStealStat", "StatSteal=Dps;StealAmountPercentage=0.15;StealDuration=5000;Additive=true;StackType=Stack"),
        K("hero_sorceress", "Arcane Orb", "SkillArcaneOrb", "AoEDamageBasedOnStatAndStealEnergy", "MaximumStealedEnergyPerTarget=15;MaximumStealedEnergyTotal=40"),
        new("hero_priestess", "Heal", "SkillHeal", "AoEHealBasedOnStat"),
        K("hero_monk", "Whirlwind", "SkillWhirlwind", "AoEDamageBasedOnStatAndRestoreEnergyByUniqueBuffs", "EnergyRestorePerBuff=10;BuffType=Any"),
        K("hero_druid", "Group Heal", "SkillGroupHeal", "AoEHealBasedOnStatAndBuff", Cols.B(new Bf("Lifebloom", 0.5, 4000, "Target", Stat: "Dps"), new Bf("Vigor", 0.1, 6000, "Target"))),
        K("hero_bard", "Blessing", "SkillBlessing", "SpecialSkillBuff", Cols.B(new Bf("AttackUp", 0.15, 6000, "Friend", Percentage: true), new Bf("Inspire", 15, 0, "Friend"))),
        K("hero_cleric", "Shield", "SkillShield", "AoEHealBasedOnStatAndBuff", Cols.B(new Bf("HolyShield", 0.12, 6000, "Target", Stat: "MaxHp"), new Bf("Purify", 0, 0, "Target"))),
        new("hero_oracle", "Healing Wave", "SkillGroupHeal", "AoEHealBasedOnStat"),
        K("enemy_golem", "Provoke", "SkillWarCry", "BuffBasedOnStat", Cols.B(new Bf("Provoke", 0, 4000, "Self"), new Bf("StoneSkin", 0.08, 4000, "Self"), new Bf("Taunt", 0, 2000, "Enemy"))),
        K("enemy_ghost", "Wail", "SkillFear", "DamageBasedOnStatAndBuff", Cols.B(new Bf("Fear", 0, 1500, "Target"))),
        K("enemy_imp", "Firebolt", "SkillFireball", "DamageBasedOnStatAndBuff", Cols.B(new Bf("Burn", 0.2, 3000, "Target", Stat: "Dps"))),
        K("enemy_mushroom", "Spore Cloud", "SkillPoison", "AoEDamageBasedOnStatAndBuff", Cols.B(new Bf("Silence", 0, 1500, "Target"))),
        K("enemy_mummy", "Curse", "SkillFear", "DamageBasedOnStatAndBuff", Cols.B(new Bf("Dispel", 0, 0, "Target"), new Bf("Hex", 0, 4000, "Target"))),
        K("enemy_zombie", "Rotting Grip", "SkillSlash", "DamageBasedOnStatAndBuff", Cols.B(new Bf("Disenchant", 0, 0, "Target"), new Bf("Shrapnel", 0.1, 5000, "Target"))),
        K("boss_ogre_king", "Ground Slam", "SkillStun", "DamageBasedOnStatAndBuff", Cols.B(new Bf("Stun", 0, 1500, "Target"), new Bf("Knockback", 12000, 500, "Target"))),
        K("boss_lich", "Death Grasp", "SkillPull", "AoEDamageBasedOnStatAndBuff", Cols.B(new Bf("Fear", 0, 1500, "Target"), new Bf("Pull", 0, 800, "Target"), new Bf("Knockback", -12000, 800, "Target"))),
    };

    /// <summary>
    /// Lets a table row give its parameters as one string; Cols.Split cuts it into the name and
    /// value tuples that the record's params array expects. Rows without parameters skip this and
    /// call the constructor directly.
    /// </summary>
    private static SpecialKit K(string heroId, string name, string icon, string kind, string pairs) => new(heroId, name, icon, kind, Cols.Split(pairs));

    /// <summary>
    /// Cuts at the first underscore only, so hero_frost_mage becomes sp_frost_mage. An id without
    /// an underscore is kept whole, since IndexOf gives -1 and the slice then starts at 0. Two ids
    /// that differ only in their prefix would get the same skill id, so a new monster must not
    /// reuse a hero's name after the prefix.
    /// </summary>
    public string SkillId => "sp_" + HeroId[(HeroId.IndexOf('_', StringComparison.Ordinal) + 1)..];

    /// <summary>The kit of a hero; monsters and bosses share one per class.</summary>
    public static SpecialKit For(HeroBlueprint hero)
    {
        // The comparison is exact and case-sensitive, and Find gives null when no row has the id.
        var kit = Array.Find(Kits, k => k.HeroId == hero.Id);
        if (kit != null)
        {
            // This is the shared table instance, not a copy, so a caller that changed an element
            // of Parameters would change the skill for later callers as well.
            return kit;
        }

        // The profession decides the icon alone, as the kind below is the same for all. Support
        // and any unknown profession end in the last arm, so a new profession raises no error
        // here.
        var icon = hero.Profession switch
        {
            "Warrior" => "SkillSlash",
            "Ranger" => "SkillMultishot",
            "Mage" => "SkillMeteor",
            _ => "SkillHeal",
        };
        // Built anew on each call, with no parameters of its own. The id still comes from the
        // blueprint, so enemy_goblin gets sp_goblin and fighters of one class keep separate skill
        // ids.
        return new SpecialKit(hero.Id, hero.Name + " Strike", icon, "DamageBasedOnStat");
    }
}
