/*
 * Builds the passive skills of heroes and monsters as plain text parameters, so each number
 * becomes a string before it leaves here. The static table maps a unit id to its kits, and the
 * small factory methods each fix one skill kind, its icon and its parameter names, leaving only
 * the tuning numbers to the table. For joins a unit's table kits with those from KindPassives, and
 * SkillId turns a unit and a position into a skill id. Position therefore matters: reordering kits
 * changes which skill an id stands for.
 */
namespace Brix.DataGen;

/// <summary>
/// A hero's or monster's passive skill: kind, parameters and the hero level from which it fights. The first
/// passives (damage bonuses, returns, caps) are here; the trigger and threshold kinds follow in KindPassives.
/// </summary>
internal sealed record PassiveKit(string Name, string Icon, int Level, string Kind, params (string Name, string Value)[] Parameters)
{
    /// <summary>
    /// Keys match by exact case, and writing a key twice keeps only the later entry without an
    /// error. Append new kits after a unit's existing ones to keep the earlier positions. The
    /// factories run while this field is initialised, so they must not read a static field declared
    /// below it, which would still be unset. In Grant, "Enemy&gt;Self" splits into source Enemy and
    /// target Self, while a plain "Target" gets Self as its source.
    /// </summary>
    private static readonly Dictionary<string, PassiveKit[]> Kits = new(StringComparer.Ordinal)
    {
        ["hero_knight"] = new[] { Return("Thorns", 0.15, "Basic", 1), Grant("Bulwark", "SkillShieldBash", 30, "DamageReceived", "Any", 1, 6000, "Enemy>Self", "ArmorUp", "0.3", 4000, "Self", "One", true) },
        ["hero_gladiator"] = new[] { EveryNth("Combo", 4, 1.0, 1) },
        ["hero_berserker"] = new[] { Close("Brawler", 0.3, 1), EveryNth("Frenzy", 5, 1.0, 30) },
        ["hero_dwarf"] = new[] { Return("Iron Skin", 0.25, "Any", 1), EveryNth("Hammer Blow", 4, 1.2, 30) },
        ["hero_samurai"] = new[] { EveryNth("Iaijutsu", 3, 1.5, 1), Close("Duelist", 0.35, 40) },
        ["hero_paladin"] = new[] { Cap("Divine Guard", 0.12, 1.0, 1), new PassiveKit("Martyr", "SkillSacrifice", 60, "Sacrifice", ("SacrificeHpTransferCoef", "0.5")) },
        ["hero_archer"] = new[] { Volley("Double Shot", 2, 0.25, 0.5, 1) },
        ["hero_slinger"] = new[] { Far("Long Sling", 0.25, 1), Grant("Concussion", "SkillStun", 30, "DamageDealt", "Basic", 0.15, 3000, "Target", "Stun", "0", 1000, "Target", "One", false) },
        ["hero_hunter"] = new[] { EveryNth("Aimed Bolt", 3, 0.8, 1), Far("Marksman", 0.2, 30) },
        ["hero_gunner"] = new[] { OnStat("Deadeye", "CritChance", "Caster", 3.0, 1) },
        ["hero_scout"] = new[] { Volley("Fan of Knives", 3, 0.3, 0.4, 1) },
        ["hero_ninja"] = new[] { EveryNth("Assassinate", 4, 2.0, 1), Volley("Shuriken Storm", 3, 0.25, 0.5, 40) },
        ["hero_wizard"] = new[] { Execute("Immolate", 0.4, 0.5, 1) },
        ["hero_alchemist"] = new[] { OnStat("Corrosion", "RelativeHp", "Target", 0.3, 1) },
        ["hero_frost_mage"] = new[] { Far("Frostbite", 0.25, 1) },
        ["hero_stormcaller"] = new[] { Volley("Forked Lightning", 2, 0.35, 0.6, 1) },
        ["hero_warlock"] = new[] { OnStat("Soul Rot", "RelativeHp", "Target", 0.4, 1), Execute("Harvest", 0.3, 0.6, 40) },
        ["hero_sorceress"] = new[] { Execute("Arcane Finish", 0.35, 0.8, 1), EveryNth("Overload", 4, 1.5, 40) },
        ["hero_priestess"] = new[] { Return("Holy Ward", 0.2, "Any", 1) },
        ["hero_monk"] = new[] { EveryNth("Flurry", 3, 0.8, 1) },
        ["hero_druid"] = new[] { Cap("Barkskin", 0.15, 0.8, 1) },
        ["hero_bard"] = new[] { Volley("Echo", 2, 0.3, 0.5, 1), OnStat("Crescendo", "CritChance", "Caster", 2.0, 30) },
        ["hero_cleric"] = new[] { Cap("Sanctuary", 0.12, 1.0, 1), Return("Retribution", 0.2, "Basic", 30) },
        ["hero_oracle"] = new[] { Healthy("Foresight", 0.7, 0.4, 1), new PassiveKit("Guardian Spirit", "SkillSacrifice", 60, "Sacrifice", ("SacrificeHpTransferCoef", "0.6")) },
        ["enemy_skeleton"] = new[] { Return("Bone Spikes", 0.1, "Basic", 1) },
        ["enemy_golem"] = new[] { Cap("Stone Body", 0.2, 0.8, 1) },
        ["enemy_bat"] = new[] { EveryNth("Bite", 3, 0.6, 1) },
        ["enemy_dark_knight"] = new[] { Close("Cleave", 0.25, 1) },
        ["enemy_skeleton_archer"] = new[] { Volley("Bone Volley", 2, 0.2, 0.4, 1) },
        ["enemy_cultist"] = new[] { Execute("Dark Rite", 0.3, 0.4, 1) },
        ["boss_ogre_king"] = new[] { Return("Spiked Hide", 0.2, "Any", 1), EveryNth("Crush", 3, 1.5, 1) },
        ["boss_lich"] = new[] { Volley("Soul Barrage", 3, 0.35, 0.5, 1), Execute("Death Mark", 0.4, 0.5, 1) },
    };

    /// <summary>
    /// Table kits come first and KindPassives' follow, so adding a table kit shifts the position of
    /// each kit after it. A unit with no table entry gets just what KindPassives returns for its
    /// id.
    /// </summary>
    public static IReadOnlyList<PassiveKit> For(HeroBlueprint hero) =>
        (Kits.TryGetValue(hero.Id, out var kits) ? kits : Array.Empty<PassiveKit>()).Concat(KindPassives.For(hero.Id)).ToArray();

    /// <summary>
    /// Cuts the id after its first underscore and counts from one: hero_frost_mage with index 0
    /// gives ps_frost_mage_1. An id with no underscore is kept whole, since IndexOf gives -1 and
    /// the cut starts at 0. The prefix is lost, so two units whose ids differ only there would get
    /// the same skill ids.
    /// </summary>
    public static string SkillId(HeroBlueprint hero, int index) => "ps_" + hero.Id[(hero.Id.IndexOf('_', StringComparison.Ordinal) + 1)..] + "_" + (index + 1);

    /// <summary>
    /// Keeps at most three decimals and a point on any machine's culture: 1.0 becomes "1" and 0.15
    /// stays "0.15". A coefficient under 0.0005 would come out as "0".
    /// </summary>
    private static string F(double v) => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The trigger goes straight into TriggerSkillType; the table uses "Basic" and "Any". Thorns,
    /// for example, gets DamageCoef "0.15" limited to "Basic".
    /// </summary>
    private static PassiveKit Return(string name, double coef, string trigger, int level) =>
        new(name, "SkillShield", level, "ReturnDamage", ("DamageCoef", F(coef)), ("TriggerSkillType", trigger));

    /// <summary>
    /// The count comes before the coefficient: Combo's 4 and 1.0 become HitNumber "4" and
    /// DamageCoef "1".
    /// </summary>
    private static PassiveKit EveryNth(string name, int n, double coef, int level) =>
        new(name, "SkillSlash", level, "BasicAttackHitNumberDamage", ("DamageCoef", F(coef)), ("HitNumber", n.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("RepeatAttack", "true"));

    /// <summary>
    /// Shares its kind with Far and differs by the range window. The lower bound lies below zero,
    /// so a distance of 0 is inside it.
    /// </summary>
    private static PassiveKit Close(string name, double coef, int level) =>
        new(name, "SkillCleave", level, "RangeBasedDamage", ("DamageCoef", F(coef)), ("MinRange", "-1"), ("MaxRange", "8000"), ("Chance", "1"));

    /// <summary>
    /// The window starts at 20000 while Close ends at 8000, so distances between the two fall in
    /// neither.
    /// </summary>
    private static PassiveKit Far(string name, double coef, int level) =>
        new(name, "SkillSnipe", level, "RangeBasedDamage", ("DamageCoef", F(coef)), ("MinRange", "20000"), ("MaxRange", "1000000"), ("Chance", "1"));

    /// <summary>
    /// The two numbers scale different stats: cap goes with MaxHp and back with Dps. Divine Guard's
    /// 0.12 and 1.0 give a cap value of "0.12" and a return value of "1". The trigger delay is the
    /// same for each kit made here.
    /// </summary>
    private static PassiveKit Cap(string name, double cap, double back, int level) =>
        new(name, "SkillShield", level, "DamageCapAndDealDamage", ("MaximumDamageReceivedCap", F(cap)), ("StatForCap", "MaxHp"),
            ("ReturnDamageStatForValue", "Dps"), ("ReturnDamageValue", F(back)), ("TriggerSkillType", "Any"), ("TriggerDelay", "3000"));

    /// <summary>
    /// Chance comes before the damage coefficient, and swapping them still compiles: Double Shot's
    /// 0.25 is the chance and 0.5 the damage.
    /// </summary>
    private static PassiveKit Volley(string name, int projectiles, double chance, double coef, int level)
    {
        // One entry per projectile, so 3 gives "Random,Random,Random".
        var targeting = string.Join(",", Enumerable.Repeat("Random", projectiles));
        // Must stay as long as the targeting list; both are built from the same count, so 3 gives
        // "1,1,1".
        var distribution = string.Join(",", Enumerable.Repeat("1", projectiles));
        // The projectile count also fills NumberOfTargets, so extra projectiles and targets rise
        // together.
        return new(name, "SkillMultishot", level, "Multishot", ("DamageCoef", F(coef)), ("BonusProjectiles", projectiles.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("ProjectilesDelay", "120"), ("Chance", F(chance)), ("NumberOfTargets", projectiles.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("ProjectileTargeting", targeting), ("ProjectileDistribution", distribution));
    }

    /// <summary>
    /// Writes the coefficient as ValueCoef, not DamageCoef as the other damage kinds here do.
    /// Source picks whose stat is read: Deadeye takes the Caster's CritChance with 3, Corrosion the
    /// Target's RelativeHp with 0.3.
    /// </summary>
    private static PassiveKit OnStat(string name, string stat, string source, double coef, int level) =>
        new(name, "SkillBurn", level, "BonusDamageBasedOnStat", ("ValueCoef", F(coef)), ("StatForValue", stat), ("StatSource", source), ("Chance", "1"));

    /// <summary>On a trigger (source>target, or the owner as source; no use limit), places one buff (value, duration in milliseconds) on the named side.</summary>
    private static PassiveKit Grant(string name, string icon, int level, string trigger, string skillType, double chance, int delay, string triggerTarget,
        string buff, string value, int duration, string buffTarget, string modifier, bool percentage) =>
        new(name, icon, level, "TriggerBuff", ("Trigger", trigger), ("TriggerChance", F(chance)), ("TriggerSkillType", skillType), ("TriggerLimit", "-1"),
            ("TriggerDelay", duration > 0 ? delay.ToString(System.Globalization.CultureInfo.InvariantCulture) : "0"), ("TriggerSource", triggerTarget.Contains('>', StringComparison.Ordinal) ? triggerTarget.Split('>')[0] : "Self"), ("TriggerTarget", triggerTarget.Split('>')[^1]),
            ("BuffDistribution", "All"), ("BuffId", buff), ("BuffValue", value), ("BuffDuration", duration.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("Additive", "true"), ("BuffValueIsPercentage", percentage ? "true" : "false"), ("Chance", "1"), ("BuffTarget", buffTarget), ("BuffTargetModifier", modifier),
            ("BuffTargeting", "None"), ("BuffValueSource", "BuffValue"), ("BuffValueStat", "None"), ("BuffStatSource", "None"));

    /// <summary>
    /// The health limit comes before the coefficient: Immolate's 0.4 and 0.5 give a target window
    /// of 0 to 0.4 and DamageCoef "0.5".
    /// </summary>
    private static PassiveKit Execute(string name, double belowHp, double coef, int level) =>
        new(name, "SkillDrain", level, "BonusDamageBasedOnStatRange", ("DamageCoef", F(coef)), ("StatForValue", "RelativeHp"), ("StatSource", "Target"),
            ("MinStatValue", "0"), ("MaxStatValue", F(belowHp)), ("Chance", "1"));

    /// <summary>
    /// The counterpart of Execute, reading the Caster's health instead of the Target's. Foresight's
    /// 0.7 gives a window from 0.7 to 2, whose upper end leaves room above a full-health value of
    /// 1.
    /// </summary>
    private static PassiveKit Healthy(string name, double aboveHp, double coef, int level) =>
        new(name, "SkillBlessing", level, "BonusDamageBasedOnStatRange", ("DamageCoef", F(coef)), ("StatForValue", "RelativeHp"), ("StatSource", "Caster"),
            ("MinStatValue", F(aboveHp)), ("MaxStatValue", "2"), ("Chance", "1"));
}
