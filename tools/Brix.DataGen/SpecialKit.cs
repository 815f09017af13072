namespace Brix.DataGen;

/// <summary>
/// Each hero's special skill: its name and icon, the skill kind that plays it and that kind's parameters.
/// A kind must be registered in the fight code (the generator builds every row through the real parser and
/// stops on an unknown kind or parameter); until richer kinds exist every special is the plain energy
/// skill "Special", which spends the energy bar on its timers. Giving a hero a new kind is one line here.
/// </summary>
internal sealed record SpecialKit(string HeroId, string Name, string Icon, string Kind, params (string Name, string Value)[] Parameters)
{
    private static readonly SpecialKit[] Kits =
    {
        new("hero_knight", "Shield Bash", "SkillShieldBash", "Special"),
        new("hero_gladiator", "Charge", "SkillCharge", "Special"),
        new("hero_berserker", "Berserk", "SkillBerserk", "Special"),
        new("hero_dwarf", "Cleave", "SkillCleave", "Special"),
        new("hero_samurai", "Slash", "SkillSlash", "Special"),
        new("hero_paladin", "War Cry", "SkillWarCry", "Special"),
        new("hero_archer", "Arrow Rain", "SkillArrowRain", "Special"),
        new("hero_slinger", "Stun Shot", "SkillStun", "Special"),
        new("hero_hunter", "Trap", "SkillTrap", "Special"),
        new("hero_gunner", "Piercing Shot", "SkillPiercingShot", "Special"),
        new("hero_scout", "Multishot", "SkillMultishot", "Special"),
        new("hero_ninja", "Snipe", "SkillSnipe", "Special"),
        new("hero_wizard", "Fireball", "SkillFireball", "Special"),
        new("hero_alchemist", "Poison Flask", "SkillPoison", "Special"),
        new("hero_frost_mage", "Frost Nova", "SkillFrostNova", "Special"),
        new("hero_stormcaller", "Chain Lightning", "SkillChainLightning", "Special"),
        new("hero_warlock", "Drain", "SkillDrain", "Special"),
        new("hero_sorceress", "Arcane Orb", "SkillArcaneOrb", "Special"),
        new("hero_priestess", "Heal", "SkillHeal", "Special"),
        new("hero_monk", "Whirlwind", "SkillWhirlwind", "Special"),
        new("hero_druid", "Group Heal", "SkillGroupHeal", "Special"),
        new("hero_bard", "Blessing", "SkillBlessing", "Special"),
        new("hero_cleric", "Shield", "SkillShield", "Special"),
        new("hero_oracle", "Resurrect", "SkillResurrect", "Special"),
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
        return new SpecialKit(hero.Id, hero.Name + " Strike", icon, "Special");
    }
}
