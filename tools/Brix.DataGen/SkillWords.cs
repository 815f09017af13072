namespace Brix.DataGen;

/// <summary>
/// Wording shared by the skill descriptions. Verb phrases mark their third-person ending with "^" ("stun^s",
/// "push^es", "multipl^ies"), so one phrase serves "stuns it" and "has a 10% chance to stun it".
/// </summary>
internal static class SkillWords
{
    public static string Third(string phrase) => phrase.Replace("^", string.Empty, StringComparison.Ordinal);

    public static string Base(string phrase) =>
        phrase.Replace("^ies", "y", StringComparison.Ordinal).Replace("^es", string.Empty, StringComparison.Ordinal).Replace("^s", string.Empty, StringComparison.Ordinal);

    public static string Sentence(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..] + ".";

    /// <summary>"a", "a and b", "a, b and c".</summary>
    public static string List(IReadOnlyList<string> parts) => parts.Count switch
    {
        0 => string.Empty,
        1 => parts[0],
        _ => string.Join(", ", parts.Take(parts.Count - 1)) + " and " + parts[^1],
    };

    /// <summary>The unit a special skill aims at.</summary>
    public static string Aim(string targeting, bool friend) => (targeting, friend) switch
    {
        ("LowestHpPercentage", true) => "the most wounded ally",
        ("Nearest", false) => "the nearest enemy",
        ("LowestHp", false) => "the enemy with the least health",
        ("HighestDps", false) => "the enemy with the highest damage",
        ("Farthest", false) => "the farthest enemy",
        _ => throw new ArgumentException("no wording for targeting " + targeting + (friend ? " of friends" : string.Empty)),
    };

    /// <summary>The units of a side a buff entry names.</summary>
    public static string Side(string side, string modifier) => (side, modifier) switch
    {
        ("Friend", "All") => "all allies",
        ("Friend", "RandomOne") => "a random ally",
        ("Friend", "One") => "an ally",
        ("Enemy", "All") => "all enemies",
        ("Enemy", "RandomOne") => "a random enemy",
        ("Enemy", "One") => "an enemy",
        _ => throw new ArgumentException("no wording for " + side + " " + modifier),
    };

    public static string Stat(string stat) => stat switch
    {
        "Dps" => "damage",
        "MaxHp" => "max health",
        "Armor" => "armor",
        "CritChance" => "critical chance",
        _ => throw new ArgumentException("no wording for stat " + stat),
    };
}
