namespace Brix.DataGen;

/// <summary>
/// Each hero's special skill: its name and icon, the skill kind that plays it and that kind's parameters.
/// A kind must be registered in the fight code (the generator builds every row through the real parser and
/// stops on an unknown kind or parameter). Every special is for now a "DamageBasedOnStat" strike whose
/// strength grows with the hero's class and star tier; giving a hero another kind is one line here.
/// </summary>
internal sealed record SpecialKit(string HeroId, string Name, string Icon, string Kind, params (string Name, string Value)[] Parameters)
{
    private static readonly SpecialKit[] Kits =
    {
        new("hero_knight", "Shield Bash", "SkillShieldBash", "DamageBasedOnStat"),
        new("hero_gladiator", "Charge", "SkillCharge", "DamageBasedOnStat"),
        new("hero_berserker", "Berserk", "SkillBerserk", "DamageBasedOnStat"),
        new("hero_dwarf", "Cleave", "SkillCleave", "DamageBasedOnStat"),
        new("hero_samurai", "Slash", "SkillSlash", "DamageBasedOnStat"),
        new("hero_paladin", "War Cry", "SkillWarCry", "DamageBasedOnStat"),
        new("hero_archer", "Arrow Rain", "SkillArrowRain", "DamageBasedOnStat"),
        new("hero_slinger", "Stun Shot", "SkillStun", "DamageBasedOnStat"),
        new("hero_hunter", "Trap", "SkillTrap", "DamageBasedOnStat"),
        new("hero_gunner", "Piercing Shot", "SkillPiercingShot", "DamageBasedOnStat"),
        new("hero_scout", "Multishot", "SkillMultishot", "DamageBasedOnStat"),
        new("hero_ninja", "Snipe", "SkillSnipe", "DamageBasedOnStat"),
        new("hero_wizard", "Fireball", "SkillFireball", "DamageBasedOnStat"),
        new("hero_alchemist", "Poison Flask", "SkillPoison", "DamageBasedOnStat"),
        new("hero_frost_mage", "Frost Nova", "SkillFrostNova", "DamageBasedOnStat"),
        new("hero_stormcaller", "Chain Lightning", "SkillChainLightning", "DamageBasedOnStat"),
        new("hero_warlock", "Drain", "SkillDrain", "DamageBasedOnStat"),
        new("hero_sorceress", "Arcane Orb", "SkillArcaneOrb", "DamageBasedOnStat"),
        new("hero_priestess", "Heal", "SkillHeal", "DamageBasedOnStat"),
        new("hero_monk", "Whirlwind", "SkillWhirlwind", "DamageBasedOnStat"),
        new("hero_druid", "Group Heal", "SkillGroupHeal", "DamageBasedOnStat"),
        new("hero_bard", "Blessing", "SkillBlessing", "DamageBasedOnStat"),
        new("hero_cleric", "Shield", "SkillShield", "DamageBasedOnStat"),
        new("hero_oracle", "Resurrect", "SkillResurrect", "DamageBasedOnStat"),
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
