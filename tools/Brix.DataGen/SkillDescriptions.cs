/*
 * Turns each Skills row into one English sentence and stores it in the row's tooltip column. Write
 * indexes skill names and buff parameters, wraps each row in a SkillRowView and hands it to
 * Describe, which picks a sentence pattern by the row's code. The small helpers supply the clauses
 * inside that pattern, while BuffPhrases and TriggerWords supply the buff and trigger wording.
 * Wording is settled here from the values the row holds now, but numbers go in as codes such as
 * {[ValueCoef]*100}%. Changing a coefficient therefore leaves the text valid, while changing a
 * target, a stat or a bound that selects wording calls for another run. No state is kept between
 * rows.
 */
using static Brix.DataGen.SkillWords;

namespace Brix.DataGen;

/// <summary>
/// The player's description of every Skills row, made from what its kind does and written with the tooltip
/// codes, so each number shown is read from the row when the tooltip is filled. A kind, buff, trigger or
/// targeting without wording stops the generator rather than leave a skill undescribed.
/// </summary>
internal static class SkillDescriptions
{
    /// <summary>
    /// The Skills and Buffs sheets must be filled before this call, since names, parameters and
    /// codes are all read from them. An exception from one row ends the loop, with the rows before
    /// it already given their tooltip.
    /// </summary>
    public static void Write(SheetSet sheets)
    {
        // Built in full before the loop, so a row may name a skill that comes later in the sheet.
        // A duplicate id makes ToDictionary throw.
        var names = sheets.Rows("Skills").ToDictionary(r => (string)r.Get("id")!, r => (string?)r.Get("name") ?? string.Empty, StringComparer.Ordinal);
        // The whole parameters cell of a buff is later used as a skill id, so it is kept here
        // unsplit.
        var buffSkill = sheets.Rows("Buffs").ToDictionary(r => (string)r.Get("id")!, r => (string?)r.Get("parameters") ?? string.Empty, StringComparer.Ordinal);
        // Throwing here turns a reference to an unknown skill into a stopped run that names the
        // id, instead of a tooltip with a hole in it.
        string Name(string skillId) => names.TryGetValue(skillId, out var name) ? name : throw new KeyNotFoundException("no skill " + skillId);
        foreach (var row in sheets.Rows("Skills"))
        {
            // A buff is named in two steps: its id gives the skill id held in its parameters, and
            // that gives the skill's name. The lookup runs only when a phrase asks for it, so a
            // buff that no description names this way is not checked.
            row.Put("tooltip", Describe(new SkillRowView(row), Name, buff => Name(buffSkill[buff])));
        }
    }

    /// <summary>
    /// The two name lookups come in as functions, so this method needs no sheets of its own.
    /// Clauses given to TriggerWords.Sentence leave verb endings marked, as in "leap^s"; clauses
    /// given to Sentence are spelled out in the third person or have gone through Third first. Keep
    /// to the matching form when adding a kind.
    /// </summary>
    public static string Describe(SkillRowView r, Func<string, string> skillName, Func<string, string> buffSkillName)
    {
        // The target is the word that stands for the buffed unit: "it" after a single hit, "them"
        // after an area, or the trigger's own wording. It must agree with the clause the phrases
        // are joined to.
        List<string> Buffs(string target) => BuffPhrases.All(r, target, buffSkillName);
        // Only the matching arm runs, so a row needs just the parameters its own kind reads, and a
        // missing one throws with the row's id. TriggerSetTriggerDelay writes its code by hand to
        // flip the sign: a stored -0.25 times -100 shows as a cut of 25%.
        return r.Code switch
        {
            "BasicAttack" => Sentence((r.Row.Get("code_visual") is string { Length: > 0 } ? "shoots " : "strikes ") + Aim(r.Value("Targeting"), false) + " with its weapon"),
            "DamageBasedOnStat" => Sentence("deals " + Damage(r) + " to " + Aimed(r)),
            "DamageBasedOnStatAndBuff" => Sentence(Third(With("deals " + Damage(r) + " to " + Aimed(r), Buffs("it")))),
            "AoEDamageBasedOnStat" => Sentence(Area(r)),
            "AoEDamageBasedOnStatAndBuff" => Sentence(Third(With(Area(r), Buffs("them")))),
            "AoEDamageBasedOnStatAndUnitCount" => Sentence(Area(r) + ", " + r.Percent("CountValue") + " more for each living " + Team(r.Value("CountTeam"))),
            "AoEDamageBasedOnStatAndStealStat" => Sentence(Area(r) + " and steals " + r.Percent("StealAmountPercentage") + " of their " + Stat(r.Value("StatSteal")) + " for " + r.Seconds("StealDuration")),
            "AoEDamageBasedOnStatAndStealEnergy" => Sentence(Area(r) + " and steals up to " + r.Raw("MaximumStealedEnergyPerTarget") + " energy from each, " + r.Raw("MaximumStealedEnergyTotal") + " in all"),
            "AoEDamageBasedOnStatAndRestoreEnergyByUniqueBuffs" => Sentence(Area(r) + ", then gains " + r.Raw("EnergyRestorePerBuff") + " energy for every different effect on the enemies hit"),
            "AoEHealBasedOnStat" => Sentence(Heal(r)),
            "AoEHealBasedOnStatAndBuff" => Sentence(Third(With(Heal(r), Buffs("them")))),
            "ChainBasedOnStat" => Sentence("deals " + Damage(r) + " to " + Aimed(r) + ", then jumps to " + r.Raw("NumberOfJumps") + " more enemies nearby, each jump dealing " + r.Percent("JumpCoef") + " of the one before"),
            "DamageBasedOnStatAndChain" => Sentence("shoots " + Aimed(r) + " for " + Damage(r) + "; the shot pierces on to " + r.Raw("NumberOfJumps") + " more enemies, farthest first, each dealing " + r.Percent("JumpCoef") + " of the one before"),
            "SpecialSkillBuff" or "BuffBasedOnStat" => Sentence(Third(List(Buffs(Aim(r.Value("Targeting"), false))))),
            "LeaderAuraBuffForElement" => Sentence("allies of the leader's element gain " + r.Percent("BuffValue") + " more damage"),
            "ReturnDamage" => Sentence("returns " + r.Percent("DamageCoef") + " of the damage it takes from " + (r.Value("TriggerSkillType") == "Basic" ? "basic attacks" : "every hit") + " to the attacker"),
            "BasicAttackHitNumberDamage" => Sentence("once every " + r.Raw("HitNumber") + " basic attacks, the attack strikes again for " + r.Percent("DamageCoef") + " of its damage"),
            "RangeBasedDamage" => Sentence("deals " + r.Percent("DamageCoef") + " more damage to enemies " + Band(r)),
            "DamageCapAndDealDamage" => Sentence("once every " + r.Seconds("TriggerDelay") + ", a hit that would take more than " + r.Percent("MaximumDamageReceivedCap") + " of its " + Stat(r.Value("StatForCap"))
                + " takes only that, and the attacker is struck back for " + r.Percent("ReturnDamageValue") + " " + Stat(r.Value("ReturnDamageStatForValue"))),
            "Sacrifice" => Sentence("when an ally takes a killing blow, gives it " + r.Percent("SacrificeHpTransferCoef") + " of its own health and dies in its place"),
            "Multishot" => Sentence("each basic attack has a " + r.Percent("Chance") + " chance to fire " + r.Raw("BonusProjectiles") + " extra projectiles at up to " + r.Raw("NumberOfTargets")
                + " enemies; the attack and every extra projectile deal " + r.Percent("DamageCoef") + " of its damage"),
            "BonusDamageBasedOnStat" => Sentence(OnStat(r)),
            "BonusDamageBasedOnStatRange" => Sentence(InRange(r)),
            "BuffCountByUnitCount" => Sentence("gains " + r.Percent("BuffValue") + " more damage for each living " + Team(r.Value("CountTeam"))),
            "BuffCountByBuffTag" => Sentence("gains " + r.Percent("BuffValue") + " more damage for each " + Tag(r.Value("TriggerBuffTag")) + " effect on " + Team(r.Value("TriggerTeam")) + " units"),
            "TriggerBuff" => TriggerBuff(r, Buffs(TriggerWords.Target(r))),
            "ThresholdBuff" => Sentence("while its health is below " + r.Percent("ThresholdValue") + ", " + Third(List(Untimed(r, buffSkillName)))),
            "ThresholdBuffWithValue" => Sentence(Steps(r)),
            "TriggerJumpStrike" => TriggerWords.Sentence(r, "leap^s over the " + Farthest(r.Value("JumpTargeting")) + " enemy and land^s " + r.Metres("JumpDistance") + " beyond it"),
            "TriggerHeal" => TriggerWords.Sentence(r, "heal^s " + Healed(r) + " for " + HealAmount(r)),
            "BasicAttackAoEModifier" => Sentence("basic hits splash " + r.Percent("DamageCoef") + " of their damage onto every enemy within " + r.Metres("AoERange") + " of the target, the target included"),
            "TriggerAoEDamageBasedOnBuffStack" => TriggerWords.Sentence(r, "blow^s up the " + r.Raw("BuffId") + " on the enemy hit, dealing " + r.Percent("ValueCoefPerStack") + " damage per stack to every enemy within " + r.Metres("AoERange")),
            "SpreadingBuff" => TriggerWords.Sentence(r, "spread^s the " + r.Raw("BuffId") + " on the enemy hit to the nearest enemy beside it"),
            "BuffValueAndDurationModifierAtMaxStacks" => Sentence(r.Raw("ModifiedBuffId") + " at full stacks grows: each stack's strength is multiplied by " + r.Raw("ValueCoef") + " and its time left by " + r.Raw("DurationCoef")),
            "TriggerCleanseFriendAndHealBasedOnStacks" => TriggerWords.Sentence(r, "remove^s every negative effect from " + TriggerWords.Target(r) + ", healing it by " + r.Percent("HealCoef") + " of the caster's " + Stat(r.Value("StatForHeal")) + " for each effect removed"),
            "ChainReaction" => TriggerWords.Sentence(r, "send^s " + r.Percent("BaseJumpCoef") + " of the hit's damage jumping on to " + r.Raw("NumberOfJumps") + " enemies nearby, each jump dealing " + r.Percent("JumpCoef") + " of the one before"),
            "TriggerTransferBuff" => TriggerWords.Sentence(r, "pass^es " + r.Raw("TransferCount") + " of its " + Effects(r.Value("BuffType")) + " to its target"),
            "CleanseBuff" => TriggerWords.Sentence(r, "shake^s off all " + Tag(r.Value("BuffId")) + " effects"),
            "TriggerSkill" => TriggerWords.Sentence(r, "use^s " + skillName(r.Value("SkillId"))),
            "PassiveAoEDamageBasedOnStat" => Sentence("when another skill calls it, deals " + Damage(r) + " to every enemy within " + r.Metres("AoERange") + " of the target"),
            "PreventBuff" => Sentence("when called, shrugs off every " + r.Raw("BuffId") + " for " + r.Seconds("PreventDuration")),
            "Suicide" => Sentence("when called, its owner dies"),
            "TriggerStealStat" => TriggerWords.Sentence(r, "steal^s " + r.Percent("StealAmountPercentage") + " of the target's " + Stat(r.Value("StatSteal")) + " for " + r.Seconds("StealDuration")),
            "TriggerAoEDamageBasedOnStatAndBuff" => TriggerWords.Sentence(r, With("deal^s " + Damage(r) + " to every enemy within " + r.Metres("AoERange") + " of " + TriggerWords.Target(r), Buffs("them"))),
            "TriggerAoEDamageBasedOnStat" => TriggerWords.Sentence(r, "deal^s " + Damage(r) + " to every enemy within " + r.Metres("AoERange") + (r.Value("Trigger") == "HealthDroppedUnderPercentage" ? string.Empty : " of " + TriggerWords.Target(r))),
            "TriggerResurrect" => TriggerWords.Sentence(r, "bring^s it back with " + r.Percent("RelativeHpAfterRessurect") + " health after " + r.Seconds("RessurectAnimationTime")),
            "TriggerAddSkill" => TriggerWords.Sentence(r, "give^s " + Side(r.Value("SkillTarget"), r.Value("SkillTargetModifier")) + " " + skillName(r.Value("SkillId")) + " for " + r.Seconds("SkillDuration")),
            "TriggerSetTriggerDelay" => TriggerWords.Sentence(r, "cut^s the time until " + skillName(r.Value("SkillId")) + " can fire again by {[TriggerDelayValue]*-100}%"),
            "ChangeSkillValue" => Sentence("each use raises the " + Parameter(r.Value("Parameter")) + " of " + skillName(r.Value("SkillId")) + " by " + r.Percent("Modificator")),
            "ThresholdEnableSkill" => Sentence(skillName(r.Value("SkillId")) + " works only while its health is below " + r.Percent("ThresholdValue")),
            "TriggerDisableSkill" => TriggerWords.Sentence(r, "switch^es off " + skillName(r.Value("SkillId"))),
            "TriggerEnableSkill" => TriggerWords.Sentence(r, "switch^es " + skillName(r.Value("SkillId")) + " back on"),
            _ => throw new ArgumentException("no description for skill kind " + r.Code + " of " + r.Id),
        };
    }

    /// <summary>A hit and what it also does: "deals 50% damage and stuns it", "deals 50% damage, roots it and burns it".</summary>
    private static string With(string hit, List<string> buffs) => buffs.Count == 1 ? hit + " and " + buffs[0] : hit + ", " + List(buffs);

    /// <summary>
    /// Dps is worded as plain damage, so a ValueCoef of 0.5 reads "50% damage"; another stat is
    /// named, as in "50% of its ... as damage".
    /// </summary>
    private static string Damage(SkillRowView r) => r.Value("StatForValue") switch
    {
        "Dps" => r.Percent("ValueCoef") + " damage",
        var stat => r.Percent("ValueCoef") + " of its " + Stat(stat) + " as damage",
    };

    /// <summary>
    /// Needs both Targeting and Target on the row. Kinds without a Target parameter call Aim
    /// directly with false instead.
    /// </summary>
    private static string Aimed(SkillRowView r) => Aim(r.Value("Targeting"), r.Value("Target") == "Friend");

    /// <summary>
    /// Returns a bare clause with no ending, because several kinds append their own effect to it
    /// before Sentence closes it. Ranges are stored in thousandths, so an AoERange of 3000 shows as
    /// 3 m.
    /// </summary>
    private static string Area(SkillRowView r) => "deals " + Damage(r) + " to every enemy within " + r.Metres("AoERange") + " of " + Aimed(r);

    /// <summary>
    /// Unlike Damage, this has no special case for Dps: the stat is named through Stat whatever it
    /// is.
    /// </summary>
    private static string Heal(SkillRowView r) => "heals every ally within " + r.Metres("AoERange") + " of " + Aimed(r) + " for " + r.Percent("ValueCoef") + " of its " + Stat(r.Value("StatForValue"));

    /// <summary>
    /// The word has to read well in two places: "for each living enemy" and "on enemy units".
    /// </summary>
    private static string Team(string team) => team switch
    {
        "EnemyTeam" => "enemy",
        "FriendTeam" => "ally",
        _ => throw new ArgumentException("no wording for team " + team),
    };

    /// <summary>
    /// The result is placed before "effect" or "effects". It is also given the BuffId of a
    /// CleanseBuff row, so cleansing anything other than CC needs a new case here.
    /// </summary>
    private static string Tag(string tag) => tag switch
    {
        "CC" => "crowd-control",
        _ => throw new ArgumentException("no wording for buff tag " + tag),
    };

    /// <summary>
    /// An unlisted BuffType falls back to plain "effects" instead of throwing; a row with no
    /// BuffType at all still throws when the value is read.
    /// </summary>
    private static string Effects(string type) => type switch
    {
        "OnlyNegative" => "negative effects",
        "OnlyPositive" => "positive effects",
        _ => "effects",
    };

    /// <summary>
    /// Handles both ends of the distance order, despite its name.
    /// </summary>
    private static string Farthest(string targeting) => targeting switch
    {
        "Farthest" => "farthest",
        "Nearest" => "nearest",
        _ => throw new ArgumentException("no wording for jump targeting " + targeting),
    };

    /// <summary>
    /// The input is the name of the value that a ChangeSkillValue row raises, not a number, so each
    /// newly raised value needs its wording added here.
    /// </summary>
    private static string Parameter(string name) => name switch
    {
        "DefaultArmorPenetration" => "armor penetration",
        _ => throw new ArgumentException("no wording for skill parameter " + name),
    };

    /// <summary>The distance band of a range bonus: nearer than its far edge, farther than its near edge, or between.</summary>
    private static string Band(SkillRowView r)
    {
        // A near edge at zero or below excludes nobody, so it is left out of the text.
        var near = r.Number("MinRange") <= 0;
        // Compared in stored units, before the division by 1000, so a far edge of 1000 m or more
        // counts as no limit.
        var far = r.Number("MaxRange") >= 1000000;
        // MinRange 0 with MaxRange 4000 gives "closer than 4 m"; 6000 with 1000000 gives "farther
        // than 6 m"; 2000 with 5000 names both edges. The last arm is reached only when neither
        // edge limits anything.
        return (near, far) switch
        {
            (true, false) => "closer than " + r.Metres("MaxRange"),
            (false, true) => "farther than " + r.Metres("MinRange"),
            (false, false) => "between " + r.Metres("MinRange") + " and " + r.Metres("MaxRange"),
            _ => "at any distance",
        };
    }

    /// <summary>
    /// The Target arm must stay ahead of the one that ignores the source, or it could never match.
    /// CritChance uses Raw because its coefficient is already in percent per 1% of chance: 0.5
    /// shows as 0.5%, where Percent would show 50%.
    /// </summary>
    private static string OnStat(SkillRowView r) => (r.Value("StatForValue"), r.Value("StatSource")) switch
    {
        ("RelativeHp", "Target") => "hits deal up to " + r.Percent("ValueCoef") + " more damage the healthier the target is",
        ("RelativeHp", _) => "hits deal up to " + r.Percent("ValueCoef") + " more damage the healthier it is",
        ("CritChance", _) => "hits deal " + r.Raw("ValueCoef") + "% more damage for every 1% of its critical chance",
        var other => throw new ArgumentException("no wording for bonus on " + other + " of " + r.Id),
    };

    private static string InRange(SkillRowView r)
    {
        // The sentence built below speaks of health, so another stat must stop here rather than be
        // described wrongly.
        if (r.Value("StatForValue") != "RelativeHp")
        {
            throw new ArgumentException("no wording for bonus on " + r.Value("StatForValue") + " of " + r.Id);
        }

        // A lower bound at zero or below makes this a "below" bonus worded with MaxStatValue;
        // otherwise it is an "above" bonus worded with MinStatValue.
        var below = r.Number("MinStatValue") <= 0;
        // The owner's wording already contains "health", while the enemy's gets it after the
        // number on the next line. With bounds 0 and 0.3 the results are "to enemies below 30%
        // health" and "while its health is below 30%".
        var who = r.Value("StatSource") == "Target" ? (below ? "to enemies below " : "to enemies above ") : (below ? "while its health is below " : "while its health is above ");
        return "deals " + r.Percent("DamageCoef") + " more damage " + who + r.Percent(below ? "MaxStatValue" : "MinStatValue") + (r.Value("StatSource") == "Target" ? " health" : string.Empty);
    }

    /// <summary>
    /// BuffTarget and BuffDuration are matched to BuffId by position, so for a Start trigger they
    /// need an entry for each buff. Durations of "-1,-1" on Self make a trait; "-1,5000" sends the
    /// whole row to the trigger wording.
    /// </summary>
    private static string TriggerBuff(SkillRowView r, List<string> buffs)
    {
        // Buffs a unit gives itself for the whole fight as it starts read as what the unit always does.
        var trait = r.Value("Trigger") == "Start" && Enumerable.Range(1, r.Entries("BuffId")).All(n => r.Entry("BuffTarget", n) == "Self" && r.Entry("BuffDuration", n) == "-1");
        return trait ? Sentence(Third(List(buffs))) : TriggerWords.Sentence(r, List(buffs));
    }

    // A buff held only while a threshold is met lasts as long as that, whatever its own duration.
    private static List<string> Untimed(SkillRowView r, Func<string, string> buffSkillName) =>
        Enumerable.Range(1, r.Entries("BuffId")).Select(n => Strip(BuffPhrases.Phrase(r, n, null, buffSkillName), r, n)).ToList();

    /// <summary>
    /// Removes the exact text Seconds makes, such as " for {[BuffDuration_2]/1000} s" for the
    /// second buff. BuffPhrases must write the duration in that same form; if its wording changes,
    /// Replace finds nothing and the duration stays without an error.
    /// </summary>
    private static string Strip(string phrase, SkillRowView r, int n) =>
        phrase.Replace(" for " + r.Seconds("BuffDuration_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture)), string.Empty, StringComparison.Ordinal);

    /// <summary>Steps of damage taken, each setting the buff's value: "after taking 30% of its max health in damage it gains 20% more armor; after 30% more, 40%".</summary>
    private static string Steps(SkillRowView r)
    {
        // The text below says "armor" outright, so ArmorUp is the one buff it fits. The whole
        // value is compared, so a comma-separated list is refused too.
        if (r.Value("BuffId") != "ArmorUp")
        {
            throw new ArgumentException("no wording for stepped buff " + r.Value("BuffId") + " of " + r.Id);
        }

        // A missing flag counts as false, and so does any spelling other than lowercase "true".
        var ofMaxHp = r.ValueOr("ThresholdsOfMaxHp", "false") == "true";
        // A share of max health needs the percent code, 0.3 showing as 30%, while a flat amount of
        // damage is shown as stored.
        string Amount(string column) => ofMaxHp ? r.Percent(column) : r.Raw(column);
        var parts = new List<string>();
        // Counts from 1 because the number becomes the suffix in codes like [Thresholds_2].
        // BuffValues needs an entry for each threshold: the parameter check ignores the suffix and
        // so does not compare the lengths.
        for (var n = 1; n <= r.Entries("Thresholds"); n++)
        {
            var step = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Thresholds are worded as further damage since the last step, but values as the new
            // total: 0.3,0.3 with 0.2,0.4 means 20% after 30% damage and 40%, not 60%, after 60%
            // in all.
            parts.Add(n == 1
                ? "after taking " + Amount("Thresholds_1") + (ofMaxHp ? " of its max health in" : string.Empty) + " damage it gains " + r.Percent("BuffValues_1") + " more armor"
                : "after " + Amount("Thresholds_" + step) + " more, " + r.Percent("BuffValues_" + step));
        }

        return string.Join("; ", parts);
    }

    /// <summary>
    /// Both parameters are read before matching, so even a Self heal needs a TargetModifier.
    /// Targeting is needed only for a single friend, where it decides which ally is meant.
    /// </summary>
    private static string Healed(SkillRowView r) => (r.Value("Target"), r.Value("TargetModifier")) switch
    {
        ("Self", _) => "itself",
        ("Friend", "One") => Aim(r.Value("Targeting"), true),
        (var side, var modifier) => Side(side, modifier),
    };

    /// <summary>
    /// ValueStat is read only when the source is Stat, so a heal based on damage dealt can do
    /// without it.
    /// </summary>
    private static string HealAmount(SkillRowView r) => r.Value("ValueSource") switch
    {
        "DamageDealt" => r.Percent("Value") + " of the damage dealt",
        "Stat" => r.Percent("Value") + " of its " + Stat(r.Value("ValueStat")),
        var other => throw new ArgumentException("no wording for heal source " + other + " of " + r.Id),
    };
}
