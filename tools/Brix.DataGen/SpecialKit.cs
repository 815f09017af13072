namespace Brix.DataGen;

/// <summary>
/// Each hero's special skill: its name and icon, the skill kind that plays it and that kind's parameters.
/// A kind must be registered in the fight code (the generator builds every row through the real parser and
/// stops on an unknown kind or parameter): single strikes, area strikes, a chain and area heals, whose
/// strength grows with the hero's class and star tier (parameters in HeroSheets.SpecialParameters).
/// </summary>
internal sealed record SpecialKit(string HeroId, string Name, string Icon, string Kind, params (string Name, string Value)[] Parameters)
{
    private static readonly SpecialKit[] Kits =
    {
        new("hero_knight", "Shield Bash", "SkillShieldBash", "DamageBasedOnStat"),
        new("hero_gladiator", "Charge", "SkillCharge", "DamageBasedOnStat"),
        new("hero_berserker", "Berserk", "SkillBerserk", "DamageBasedOnStat"),
        new("hero_dwarf", "Cleave", "SkillCleave", "AoEDamageBasedOnStat"),
        new("hero_samurai", "Slash", "SkillSlash", "DamageBasedOnStat"),
        new("hero_paladin", "War Cry", "SkillWarCry", "DamageBasedOnStat"),
        new("hero_archer", "Arrow Rain", "SkillArrowRain", "AoEDamageBasedOnStat"),
        new("hero_slinger", "Stun Shot", "SkillStun", "DamageBasedOnStat"),
        new("hero_hunter", "Trap", "SkillTrap", "DamageBasedOnStat"),
        new("hero_gunner", "Piercing Shot", "SkillPiercingShot", "DamageBasedOnStat"),
        new("hero_scout", "Multishot", "SkillMultishot", "DamageBasedOnStat"),
        new("hero_ninja", "Snipe", "SkillSnipe", "DamageBasedOnStat"),
        new("hero_wizard", "Fireball", "SkillFireball", "AoEDamageBasedOnStat"),
        new("hero_alchemist", "Poison Flask", "SkillPoison", "DamageBasedOnStat"),
        new("hero_frost_mage", "Frost Nova", "SkillFrostNova", "AoEDamageBasedOnStat"),
        new("hero_stormcaller", "Chain Lightning", "SkillChainLightning", "ChainBasedOnStat"),
        new("hero_warlock", "Drain", "SkillDrain", "DamageBasedOnStat"),
        new("hero_sorceress", "Arcane Orb", "SkillArcaneOrb", "AoEDamageBasedOnStat"),
        new("hero_priestess", "Heal", "SkillHeal", "AoEHealBasedOnStat"),
        new("hero_monk", "Whirlwind", "SkillWhirlwind", "DamageBasedOnStat"),
        new("hero_druid", "Group Heal", "SkillGroupHeal", "AoEHealBasedOnStat"),
        new("hero_bard", "Blessing", "SkillBlessing", "DamageBasedOnStat"),
        new("hero_cleric", "Shield", "SkillShield", "AoEHealBasedOnStat"),
        new("hero_oracle", "Resurrect", "SkillResurrect", "AoEHealBasedOnStat"),
    };

    public string SkillId => "sp_" + HeroId[(HeroId.IndexOf('_', StringComparison.Ordinal) + 1)..];

    /// <summary>The kit of a hero; monsters and bosses share one per class.</summary>
    public static SpecialKit For(HeroSpec hero)
    {
        SpecialKit? kit = Array.Find(Kits, k => k.HeroId == hero.Id);
        if (kit != null)
        {
            return kit;
        }

        if (hero.Id == "boss_lich")
        {
            return new SpecialKit(hero.Id, "Death Nova", "SkillFrostNova", "AoEDamageBasedOnStat");
        }

        string icon = hero.Profession switch
        {
            "Warrior" => "SkillSlash",
            "Ranger" => "SkillMultishot",
            "Mage" => "SkillMeteor",
            _ => "SkillHeal",
        };
        return new SpecialKit(hero.Id, hero.Name + " Strike", icon, "DamageBasedOnStat");
    }
}
