/*
 * Builds a fixed table of extra passives for heroes, monsters and bosses, and hands out one unit's
 * list on request. Each entry passes through P, which has Cols.Split take apart a text of
 * Key=Value pairs joined by semicolons. Low, DamageSteps and Start write the parts of that text
 * that recur. Low and DamageSteps end their part with a semicolon, so more text can follow
 * directly, while Start adds none at its end and stands as the whole text. Many buff ids named
 * here have their rows in KindRows, and only the spelling of the id links the two.
 */
namespace Brix.DataGen;

/// <summary>
/// Passives of the trigger, threshold, buff-granting, steal, resurrection and skill-switching kinds, after
/// each unit's first passives in <see cref="PassiveKit"/> (so their ids go on from there). Buffs handed out
/// "at the start" come from a trigger on the fight's start and last the whole fight.
/// </summary>
internal static class KindPassives
{
    /// <summary>
    /// Target text for a buff that goes to the passive's own holder, given as the fourth argument
    /// of a Bf. Entries that aim elsewhere write "Target", "Enemy" or "Friend" in that place: Blur
    /// on the scout uses this constant, while Root on the archer uses "Target". The "Self" literals
    /// passed to Cols.T and those inside the pair texts, such as StatSource=Self, are separate
    /// strings, so changing this constant leaves them as they are and moves only the buffs.
    /// </summary>
    private const string Whole = "Self";

    /// <summary>
    /// Keys match by exact case, and a key written twice would not fail: the later entry silently
    /// replaces the earlier one. Array order matters because passive ids continue by position,
    /// while texts such as SkillId=ps_monk_4, ps_troll_3 or ps_lich_2 hold finished ids. Inserting,
    /// removing or moving an entry can therefore make them point at another passive, so append new
    /// ones or update those texts. Iron Palm rewrites the text from Cols.Area with Replace, which
    /// changes nothing and raises no error if "Target=Enemy" is absent. The table is built once,
    /// with the type, so an exception in any entry stops every lookup.
    /// </summary>
    private static readonly Dictionary<string, PassiveKit[]> Kits = new(StringComparer.Ordinal)
    {
        ["hero_knight"] = new[] { P("Second Wind", "SkillShield", 40, "TriggerBuff", Start(new Bf("SecondWind", 0.25, -1, Whole, Stat: "MaxHp"))) },
        ["hero_gladiator"] = new[]
        {
            P("Crowd Pleaser", "SkillWarCry", 1, "BuffCountByUnitCount", "CountTeam=EnemyTeam;CountStatus=;" + Cols.B(new Bf("Valor", 0.04, -1, Whole, Percentage: true))),
            P("Leap", "SkillCharge", 30, "TriggerJumpStrike", Cols.T("DamageDealt", "Self", "Enemy", "Special") + ";JumpDistance=2000;JumpTargeting=Farthest;LandDelay=400"),
        },
        ["hero_berserker"] = new[]
        {
            P("Bloodthirst", "SkillDrain", 1, "TriggerHeal", Cols.T("DamageDealt", "Self", "Enemy") + ";ValueSource=DamageDealt;Value=0.12;ValueStat=None;StatSource=Self;Target=Self;TargetModifier=All;Targeting=Nearest"),
            P("Undying Rage", "SkillBerserk", 40, "ThresholdBuff", Low(0.25) + Cols.B(new Bf("LastStand", 0, 3000, Whole), new Bf("Bloodlust", 0, 3000, Whole))),
        },
        ["hero_dwarf"] = new[]
        {
            P("Earthshaker", "SkillCleave", 40, "BasicAttackAoEModifier", "DamageCoef=0.3;" + Cols.Area(4000)),
            P("Giant Slayer", "SkillSlash", 60, "TriggerBuff", Start(new Bf("GiantSlayer", 0.15, -1, Whole), new Bf("Crusher", 0.2, -1, Whole))),
        },
        ["hero_samurai"] = new[] { P("Bushido", "SkillSlash", 1, "TriggerBuff", Start(new Bf("Executioner", 0.05, -1, Whole), new Bf("Titanbane", 0.004, -1, Whole))) },
        ["hero_paladin"] = new[] { P("Guardian Angel", "SkillShield", 40, "TriggerBuff", Start(new Bf("Guardian", 0.2, -1, Whole))) },
        ["hero_archer"] = new[]
        {
            P("Pinning Arrow", "SkillTrap", 30, "TriggerBuff", Cols.T("DamageDealt", "Self", "Enemy", chance: 0.1, delay: 4000) + ";" + Cols.B(new Bf("Root", 0, 1500, "Target"))),
            P("Eagle Eye", "SkillSnipe", 60, "TriggerBuff", Start(new Bf("EagleEye", 0, -1, Whole))),
        },
        ["hero_slinger"] = new[] { P("Steady Aim", "SkillStun", 40, "TriggerBuff", Start(new Bf("SteadyAim", 0.1, -1, Whole), new Bf("Opportunist", 0, -1, Whole))) },
        ["hero_hunter"] = new[]
        {
            P("Hunter's Mark", "SkillSnipe", 1, "TriggerBuff", Start(new Bf("HuntersMark", 0, -1, Whole))),
            P("Quarry", "SkillTrap", 30, "TriggerBuff", Cols.T("DamageDealt", "Self", "Enemy", "Special") + ";" + Cols.B(new Bf("Finisher", 0.8, 5000, Whole), new Bf("Rust", 1.5, 5000, Whole))),
        },
        ["hero_gunner"] = new[]
        {
            P("Armor Piercer", "SkillPiercingShot", 1, "TriggerBuff", Start(new Bf("TankBuster", 0.25, -1, Whole))),
            P("Powder Charge", "SkillPiercingShot", 30, "TriggerBuff", Cols.T("SkillUsed", "Self", "Any", "Special") + ";" + Cols.B(new Bf("PowderCharge", 2, 5000, Whole))),
        },
        ["hero_scout"] = new[]
        {
            P("Evasion", "SkillMultishot", 1, "ThresholdBuff", Low(0.5) + Cols.B(new Bf("Blur", 0, 5000, Whole))),
            P("Pathfinder", "SkillSnipe", 40, "TriggerBuff", Start(new Bf("HealerHunt", 0, -1, Whole))),
        },
        ["hero_ninja"] = new[]
        {
            P("Vanish", "SkillSnipe", 1, "ThresholdBuff", Low(0.35) + Cols.B(new Bf("Vanish", 0, 2500, Whole))),
            P("Killing Edge", "SkillSlash", 60, "TriggerBuff", Cols.T("CriticalHitDealt", "Self", "Enemy", "Any", delay: 3000) + ";" + Cols.B(new Bf("TrueStrike", 0.5, 4000, Whole, Stat: "Dps"))),
        },
        ["hero_wizard"] = new[]
        {
            P("Pyromania", "SkillFireball", 30, "TriggerAoEDamageBasedOnBuffStack", Cols.T("DamageDealt", "Self", "Enemy", chance: 0.25, delay: 3000) + ";" + Cols.Area(6000) + ";ValueCoefPerStack=0.15;StatForValue=Dps;StatSource=Self;BuffId=Burn"),
        },
        ["hero_alchemist"] = new[]
        {
            P("Contagion", "SkillPoison", 1, "SpreadingBuff", Cols.T("DamageDealt", "Self", "Enemy", chance: 0.3, delay: 2000) + ";BuffId=Poison;SpreadTargeting=Nearest;PreferringNonHitTarget=true"),
            P("Catalyst", "SkillPoison", 30, "BuffValueAndDurationModifierAtMaxStacks", "ModifiedBuffId=Poison;DurationCoef=1.5;ValueCoef=1.5"),
            P("Acid", "SkillPoisonArrow", 60, "TriggerBuff", Start(new Bf("Exploit", 0.1, -1, Whole))),
        },
        ["hero_frost_mage"] = new[]
        {
            P("Frostfire", "SkillFreeze", 1, "TriggerBuff", Start(new Bf("FrostBite", 1, -1, Whole))),
            P("Ice Armor", "SkillFrostNova", 30, "ThresholdBuff", Low(0.5) + Cols.B(new Bf("StoneSkin", 0.1, 5000, Whole))),
        },
        ["hero_stormcaller"] = new[]
        {
            P("Static", "SkillLightning", 1, "ChainReaction", Cols.T("DamageDealt", "Self", "Enemy", chance: 0.2, delay: 1500) + ";BaseJumpCoef=0.5;JumpCoef=0.7;NumberOfJumps=2;CanHitSameAgain=false;IgnoreFirst=true;Heal=false;Chance=1;JumpTeam=EnemyTeam;JumpTargeting=Nearest;PreferringNonHitTarget=true"),
            P("Overcharge", "SkillChainLightning", 30, "TriggerBuff", Cols.T("SkillUsed", "Self", "Any", "Special") + ";" + Cols.B(new Bf("Overcharge", 2, 5000, Whole))),
            P("Thunderclap", "SkillLightning", 40, "TriggerBuff", Cols.T("CriticalHitDealt", "Self", "Enemy", "Any", chance: 0.3, delay: 5000) + ";" + Cols.B(new Bf("Silence", 0, 1500, "Target"))),
        },
        ["hero_warlock"] = new[]
        {
            P("Terror", "SkillFear", 1, "TriggerBuff", Cols.T("DamageDealt", "Self", "Enemy", "Special") + ";" + Cols.B(new Bf("Fear", 0, 1500, "Target"))),
            P("Curse Transfer", "SkillDrain", 30, "TriggerTransferBuff", Cols.T("DamageReceived", "Enemy", "Self", "Any", chance: 0.3, delay: 4000) + ";BuffTransfer=;BuffType=OnlyNegative;TransferCount=1;BuffTransferSource=Self;BuffTransferTarget=Target"),
        },
        ["hero_sorceress"] = new[]
        {
            P("Arcane Mastery", "SkillArcaneOrb", 1, "TriggerBuff", Start(new Bf("Empower", 0.3, -1, Whole), new Bf("GuidedOrb", 0, -1, Whole))),
            P("Desperate Power", "SkillArcaneOrb", 60, "TriggerBuff", Start(new Bf("Desperation", 1, -1, Whole))),
        },
        ["hero_priestess"] = new[]
        {
            P("Prayer", "SkillHeal", 1, "TriggerHeal", Cols.T("DamageDealt", "Self", "Enemy") + ";ValueSource=DamageDealt;Value=0.4;ValueStat=None;StatSource=Self;Target=Friend;TargetModifier=One;Targeting=LowestHpPercentage"),
            P("Purify", "SkillCleanse", 30, "TriggerCleanseFriendAndHealBasedOnStacks", Cols.T("BuffReceived", "Enemy", "Friend", "Any", delay: 4000) + ";HealCoef=0.04;StatForHeal=MaxHp;StackCoef=1"),
        },
        ["hero_monk"] = new[]
        {
            P("Inner Peace", "SkillCleanse", 1, "CleanseBuff", Cols.T("BuffReceived", "Enemy", "Self", "Any", delay: 4000) + ";BuffId=CC;BuffSource=Any;BuffTarget=Self;BuffTargetModifier=All;BuffTargeting=Nearest"),
            P("Palm Strike", "SkillWhirlwind", 30, "TriggerSkill", Cols.T("DamageDealt", "Self", "Enemy", chance: 0.2, delay: 3000) + ";SkillId=ps_monk_4"),
            P("Iron Palm", "SkillWhirlwind", 30, "PassiveAoEDamageBasedOnStat", Cols.Area(5000).Replace("Target=Enemy", "Target=Target") + ";ValueCoef=0.8;StatForValue=Dps;StatSource=Caster"),
        },
        ["hero_druid"] = new[]
        {
            P("Entangle", "SkillTrap", 30, "TriggerBuff", Cols.T("DamageReceived", "Enemy", "Self", "Any", chance: 0.2, delay: 5000) + ";" + Cols.B(new Bf("Root", 0, 1500, "Enemy", "RandomOne"))),
            P("Nature's Grace", "SkillGroupHeal", 60, "ThresholdBuffWithValue", DamageSteps(0.1, 0.2, 0.3, 0.4) + Cols.B(new Bf("ArmorUp", 0.2, -1, Whole, Percentage: true))),
        },
        ["hero_bard"] = new[]
        {
            P("Ballad", "SkillBlessing", 1, "TriggerBuff", Cols.T("DamageDealt", "Self", "Enemy", chance: 0.2, delay: 6000) + ";" + Cols.B(new Bf("Haste", 0.2, 3000, "Friend", "RandomOne", Percentage: true))),
            P("Encore", "SkillBlessing", 40, "TriggerSetTriggerDelay", Cols.T("SkillUsed", "Self", "Any", "Special") + ";SkillId=ps_bard_3;TriggerDelayValue=-0.5;Additive=true;TriggerDelayValueIsPercentage=true"),
            P("Rally", "SkillWarCry", 60, "BuffCountByBuffTag", "TriggerBuffTag=CC;TriggerTeam=EnemyTeam;" + Cols.B(new Bf("Valor", 0.05, -1, Whole, Percentage: true))),
        },
        ["hero_cleric"] = new[] { P("Smite", "SkillShieldBash", 30, "TriggerAoEDamageBasedOnStat", Cols.T("HealingDealt", "Self", "Any", "Special") + ";" + Cols.Area(8000) + ";ValueCoef=1;StatForValue=Dps;StatSource=Self;Crit=Off") },
        ["hero_oracle"] = new[]
        {
            P("Rebirth", "SkillResurrect", 1, "TriggerResurrect", Cols.T("UnitDeath", "Any", "FriendOnly", "Any", limit: 1) + ";RelativeHpAfterRessurect=0.4;RessurectTarget=Target;RessurectTargetModifier=All;RessurectTargeting=Nearest;RessurectAnimationTime=1000"),
            P("Clairvoyance", "SkillBlessing", 1, "TriggerBuff", Start(new Bf("ElementSense", 0, -1, Whole))),
            P("Prophecy", "SkillBlessing", 40, "TriggerAddSkill", Cols.T("SkillUsed", "Self", "Any", "Special") + ";SkillId=ps_oracle_1;SkillDuration=8000;SkillTarget=Friend;SkillTargetModifier=All;SkillTargeting=Nearest"),
        },
        ["enemy_goblin"] = new[] { P("Backstab", "SkillSnipe", 1, "TriggerBuff", Start(new Bf("RangerHunt", 0, -1, Whole), new Bf("Underdog", 0.3, -1, Whole))) },
        ["enemy_orc"] = new[] { P("Brute", "SkillBerserk", 1, "TriggerBuff", Start(new Bf("Fury", 0.25, -1, Whole, Percentage: true), new Bf("Bully", 0.2, -1, Whole))) },
        ["enemy_skeleton"] = new[] { P("Jagged Blade", "SkillSlash", 1, "TriggerBuff", Start(new Bf("Sunder", 0.15, -1, Whole))) },
        ["enemy_zombie"] = new[] { P("Rotting Touch", "SkillPoison", 1, "TriggerBuff", Cols.T("DamageDealt", "Self", "Enemy", chance: 0.3, delay: 2000) + ";" + Cols.B(new Bf("Shrapnel", 0.1, 5000, "Target"))) },
        ["enemy_imp"] = new[] { P("Firestarter", "SkillFireball", 1, "TriggerAoEDamageBasedOnStatAndBuff", Cols.T("DamageDealt", "Self", "Enemy", "Special") + ";" + Cols.Area(6000) + ";ValueCoef=0.3;StatForValue=Dps;StatSource=Self;" + Cols.B(new Bf("Burn", 0.1, 3000, "Target", Stat: "Dps"))) },
        ["enemy_cultist"] = new[] { P("Soul Siphon", "SkillDrain", 1, "TriggerStealStat", "StatSteal=Dps;StealAmountPercentage=0.1;StealDuration=4000;Trigger=DamageDealt;TriggerSkillType=Special") },
        ["enemy_dark_knight"] = new[] { P("Dark Resolve", "SkillShield", 1, "ThresholdBuffWithValue", DamageSteps(0.3, 0.2, 0.4) + Cols.B(new Bf("ArmorUp", 0.2, -1, Whole, Percentage: true))) },
        ["enemy_troll"] = new[]
        {
            P("Regeneration", "SkillHeal", 1, "TriggerHeal", Cols.T("DamageReceived", "Enemy", "Self", "Any", chance: 0.3, delay: 2000) + ";ValueSource=Stat;Value=0.03;ValueStat=MaxHp;StatSource=Self;Target=Self;TargetModifier=All;Targeting=Nearest"),
            P("Thick Skull", "SkillShield", 1, "TriggerSkill", Cols.T("BuffReceived", "Enemy", "Self", "Any", delay: 4000) + ";SkillId=ps_troll_3"),
            P("Unshaken", "SkillShield", 1, "PreventBuff", "BuffId=Stun;PreventDuration=3000"),
        },
        ["enemy_mummy"] = new[] { P("Wrappings", "SkillCleanse", 1, "TriggerBuff", Cols.T("DamageReceived", "Enemy", "Self", "Any", chance: 0.2, delay: 4000) + ";" + Cols.B(new Bf("Remedy", 0, 0, Whole))) },
        ["enemy_slime"] = new[]
        {
            P("Volatile", "SkillPoison", 1, "TriggerAoEDamageBasedOnStat", Cols.T("HealthDroppedUnderPercentage", "Any", "Self", "Any", limit: 1, value: 0.2) + ";" + Cols.Area(6000) + ";ValueCoef=0.5;StatForValue=MaxHp;StatSource=Self;Crit=Off"),
            P("Pop", "SkillPoison", 1, "TriggerSkill", Cols.T("HealthDroppedUnderPercentage", "Any", "Self", "Any", limit: 1, value: 0.2) + ";SkillId=ps_slime_3"),
            P("Burst", "SkillPoison", 1, "Suicide", string.Empty),
        },
        ["enemy_ghost"] = new[] { P("Ethereal", "SkillFear", 1, "ThresholdBuff", Low(0.5) + Cols.B(new Bf("Blur", 0, 4000, Whole))) },
        ["enemy_bat"] = new[] { P("Vampiric", "SkillDrain", 1, "TriggerHeal", Cols.T("DamageDealt", "Self", "Enemy") + ";ValueSource=DamageDealt;Value=0.3;ValueStat=None;StatSource=Self;Target=Self;TargetModifier=All;Targeting=Nearest") },
        ["boss_ogre_king"] = new[]
        {
            P("Warlord", "SkillWarCry", 1, "BuffCountByUnitCount", "CountTeam=FriendTeam;CountStatus=;" + Cols.B(new Bf("Valor", 0.05, -1, Whole, Percentage: true))),
            P("Crushing Blow", "SkillStun", 1, "TriggerBuff", Cols.T("SkillUsed", "Self", "Any", "Special") + ";" + Cols.B(new Bf("HeavyBlow", 0.04, 5000, Whole))),
            P("Growing Rage", "SkillBerserk", 1, "TriggerSkill", Cols.T("DamageReceived", "Enemy", "Self", "Any", delay: 5000) + ";SkillId=ps_ogre_king_6"),
            P("Rage", "SkillBerserk", 1, "ChangeSkillValue", "SkillId=sp_ogre_king;Parameter=DefaultArmorPenetration;Modificator=0.05;IsPercentage=false"),
        },
        ["boss_lich"] = new[]
        {
            P("Phylactery", "SkillResurrect", 1, "ThresholdEnableSkill", "Threshold=HealthUnderPercentage;ThresholdValue=0.5;ThresholdTarget=Self;ThresholdString=;SkillId=ps_lich_1"),
            P("Grave Chill", "SkillFrostNova", 1, "TriggerDisableSkill", Cols.T("UnitDeath", "Any", "FriendOnly", "Any", limit: 1) + ";SkillId=ps_lich_2"),
            P("Soul Feast", "SkillDrain", 1, "TriggerEnableSkill", Cols.T("UnitDeath", "Any", "Enemy", "Any") + ";SkillId=ps_lich_2"),
        },
    };

    /// <summary>
    /// Takes monster and boss ids as well as hero ids, despite the parameter's name. An unknown id
    /// gives an empty list, so a caller can loop without a null check, but a misspelt id passes
    /// unnoticed: "hero_knight" yields one kit and "Hero_Knight" none. A null id throws, because
    /// the dictionary refuses null keys. The list returned is the table's own array, not a copy, so
    /// a caller that cast it back and wrote to it would change what later calls receive.
    /// </summary>
    public static IReadOnlyList<PassiveKit> For(string heroId) => Kits.TryGetValue(heroId, out var kits) ? kits : Array.Empty<PassiveKit>();

    /// <summary>
    /// Splits the pairs while the table is being built, so lookups do no parsing. The text must
    /// suit the kind beside it, and nothing here checks that the two agree. In the table, monsters
    /// and bosses use level 1 throughout, heroes use 1, 30, 40 or 60, and levels never fall within
    /// one unit's array. DamageSteps repeats its first argument once per value to keep both lists
    /// equally long: DamageSteps(0.1, 0.2, 0.3, 0.4) writes three thresholds of 0.1 and three buff
    /// values, and DamageSteps(0.3, 0.2, 0.4) writes two of each.
    /// </summary>
    private static PassiveKit P(string name, string icon, int level, string kind, string pairs) => new(name, icon, level, kind, Cols.Split(pairs));

    /// <summary>The owner's health under a share of its maximum.</summary>
    private static string Low(double share) => $"Threshold=HealthUnderPercentage;ThresholdValue={Cols.F(share)};ThresholdTarget=Self;ThresholdString=;";

    /// <summary>
    /// Steps of damage taken as shares of the owner's max health (so they grow with its level): each step
    /// of <paramref name="share"/> sets the next value.
    /// </summary>
    private static string DamageSteps(double share, params double[] values) =>
        "Thresholds=" + string.Join(",", values.Select(_ => Cols.F(share))) + ";ThresholdsOfMaxHp=true;BuffValues=" + string.Join(",", values.Select(Cols.F)) + ";";

    /// <summary>Buffs the owner puts on itself as the fight starts.</summary>
    private static string Start(params Bf[] buffs) => Cols.T("Start", "Self", "Self", "Any") + ";" + Cols.B(buffs);
}
