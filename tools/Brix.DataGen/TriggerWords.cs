/*
 * Turns the trigger columns of a skill row into English. Sentence joins three pieces: the moment
 * from When, the action worded as a chance or a plain statement, and the bracketed limits from
 * Limit. Target is separate and gives a phrase for the unit the trigger points at.
 */
namespace Brix.DataGen;

/// <summary>The wording of a row's trigger columns: when it fires, on whom, how likely and how often.</summary>
internal static class TriggerWords
{
    /// <summary>"On each basic hit, has a 10% chance to root the enemy hit for 1.5 s (at most once every 4 s)."</summary>
    public static string Sentence(SkillRowView row, string action)
    {
        // A missing chance, or one of 1 or more, counts as certain. The verb form follows: "has a
        // 10% chance to root" needs the base form, a certain effect the third person.
        var chance = row.Has("TriggerChance") && row.Number("TriggerChance") < 1;
        var act = chance ? "has a " + row.Percent("TriggerChance") + " chance to " + SkillWords.Base(action) : SkillWords.Third(action);
        return SkillWords.Sentence(When(row) + ", " + act + Limit(row));
    }

    /// <summary>
    /// Arms are tried from the top, so exact skill types and guarded cases must stand before the
    /// wildcard arm of the same trigger. A row without a skill type reads as "Any". A pair with no
    /// arm, such as SkillUsed with "Any", throws and names the row instead of yielding a sentence
    /// with a gap.
    /// </summary>
    public static string When(SkillRowView row)
    {
        var type = row.ValueOr("TriggerSkillType", "Any");
        return (row.Value("Trigger"), type) switch
        {
            ("Start", _) => "at the start of the fight",
            ("DamageDealt", "Basic") => "on each basic hit",
            ("DamageDealt", "Special") => "when its energy skill hits",
            ("DamageDealt", _) => "on each hit",
            ("CriticalHitDealt", _) => "on each critical hit",
            ("DamageReceived", "Basic") => "when hit by a basic attack",
            ("DamageReceived", _) => "when hit",
            ("SkillUsed", "Special") => "after using its energy skill",
            ("BuffReceived", _) when row.Value("TriggerTarget") == "Friend" => "when an enemy puts an effect on it or an ally",
            ("BuffReceived", _) => "when an enemy puts an effect on it",
            ("UnitDeath", _) when row.Value("TriggerTarget") == "FriendOnly" => "when an ally dies",
            ("UnitDeath", _) => "when an enemy dies",
            ("HealingDealt", "Special") => "when its energy skill heals",
            ("HealthDroppedUnderPercentage", _) => "when its health drops below " + row.Percent("TriggerValue"),
            var other => throw new ArgumentException("no wording for trigger " + other + " of " + row.Id),
        };
    }

    /// <summary>The unit the trigger names as its target.</summary>
    public static string Target(SkillRowView row) => row.Value("Trigger") switch
    {
        "DamageDealt" or "CriticalHitDealt" => "the enemy hit",
        "DamageReceived" => "the attacker",
        "UnitDeath" => "the fallen unit",
        "HealingDealt" => "the ally healed",
        "BuffReceived" => "the one affected",
        _ => "its target",
    };

    /// <summary>
    /// Returns the limits with a leading space, or an empty string when there are none, so Sentence
    /// can append the result directly.
    /// </summary>
    private static string Limit(SkillRowView row)
    {
        var uses = row.Has("TriggerLimit") ? row.Number("TriggerLimit") : -1;
        var delay = row.Has("TriggerDelay") ? row.Number("TriggerDelay") : 0;
        // A trigger that fires once has no second firing to delay, so the delay is left out here.
        if (uses == 1)
        {
            return " (once per fight)";
        }

        // The bracket stays open so that the delay can join it: 3 uses and a 4 second delay give "
        // (up to 3 times per fight, at most once every 4 s)". Both return paths below close it.
        var times = uses > 1 ? " (up to " + row.Raw("TriggerLimit") + " times per fight" : string.Empty;
        if (delay > 0)
        {
            return (times.Length > 0 ? times + ", " : " (") + "at most once every " + row.Seconds("TriggerDelay") + ")";
        }

        return times.Length > 0 ? times + ")" : string.Empty;
    }
}
