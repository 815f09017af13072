namespace Brix.DataGen;

/// <summary>
/// What each buff does, as a verb phrase for the descriptions of the skills that hand it out: one placed on
/// another unit ("{o}" names it) and one the skill's owner takes itself. "{V}" shows the entry's value as a
/// share, "{N}" as it stands, "{D}" its duration (nothing for a whole fight or an instant buff) and "{S}" the
/// name of the skill its Buffs row names; "Id-" words a negative value. A buff without the phrase a skill
/// needs stops the generator.
/// </summary>
internal static class BuffPhrases
{
    private static readonly Dictionary<string, (string? Other, string? Self)> Phrases = new(StringComparer.Ordinal)
    {
        ["Stun"] = ("stun^s {o}{D}", null),
        ["Freeze"] = ("freeze^s {o}{D}", null),
        ["Silence"] = ("silence^s {o}{D}", null),
        ["Fear"] = ("frighten^s {o}{D}", null),
        ["Root"] = ("root^s {o}{D}", null),
        ["Blind"] = ("blind^s {o}{D}", null),
        ["Taunt"] = ("taunt^s {o}{D}", null),
        ["Push"] = ("knock^s {o} back", null),
        ["Pull"] = ("pull^s {o} in", null),
        ["Knockback"] = ("knock^s {o} back", null),
        ["Knockback-"] = ("pull^s {o} in", null),
        ["Burn"] = ("burn^s {o} for {V} damage a second{D}", null),
        ["Bleed"] = ("make^s {o} bleed for {V} damage a second{D}", null),
        ["Poison"] = ("poison^s {o} for {V} damage a second{D}, more with every stack", null),
        ["Slow"] = ("slow^s {o} by {V}{D}", null),
        ["Shrapnel"] = ("wound^s {o}{D}: once the wounds fully stack, every hit on the wounded adds {V} of their own damage", null),
        ["Dispel"] = ("strip^s {o} of all positive effects", null),
        ["Disenchant"] = ("strip^s {o} of one positive effect", null),
        ["Hex"] = ("keep^s positive effects off {o}{D}", null),
        ["Purify"] = ("remove^s all negative effects from {o}", null),
        ["Remedy"] = ("remove^s one negative effect from {o}", "remove^s one of its negative effects"),
        ["HolyShield"] = ("shield^s {o} for {V} of the caster's max health{D}", null),
        ["Lifebloom"] = ("make^s {o} heal on their next hit for {V} of the caster's damage{D}", null),
        ["Vigor"] = ("give^s {o} {V} more max health{D}", null),
        ["AttackUp"] = ("give^s {o} {V} more damage{D}", "gain^s {V} more damage{D}"),
        ["Haste"] = ("give^s {o} {V} more attack speed{D}", "gain^s {V} more attack speed{D}"),
        ["ArmorUp"] = ("give^s {o} {V} more armor{D}", "gain^s {V} more armor{D}"),
        ["Inspire"] = ("give^s {o} {N} energy", null),
        ["DivineShield"] = (null, "become^s immune to damage and crowd control{D}"),
        ["Provoke"] = (null, "force^s enemies to attack it{D}"),
        ["StoneSkin"] = (null, "take^s at most {V} of its max health from any hit{D}"),
        ["BloodRage"] = (null, "gain^s {V} more damage for every 1% of health it is missing{D}"),
        ["BloodPrice"] = (null, "lose^s {V} of its max health with every basic attack{D}"),
        ["LastStand"] = (null, "survive^s every killing blow{D}"),
        ["Bloodlust"] = (null, "attack^s the enemy with the highest damage{D}"),
        ["SecondWind"] = (null, "survive^s the first killing blow and heal^s {V} of its max health"),
        ["Guardian"] = (null, "take^s {V} of the damage dealt to its allies{D}"),
        ["EagleEye"] = (null, "attack^s the farthest enemy{D}"),
        ["HuntersMark"] = (null, "attack^s the enemy with the least health{D}"),
        ["HealerHunt"] = (null, "hunt^s the nearest support{D}"),
        ["RangerHunt"] = (null, "hunt^s the nearest ranger{D}"),
        ["ElementSense"] = (null, "attack^s the nearest enemy of an element it beats{D}"),
        ["Opportunist"] = (null, "attack^s silenced enemies first, then stunned ones{D}"),
        ["GiantSlayer"] = (null, "gain^s {V} critical chance against enemies with more health{D}"),
        ["Crusher"] = (null, "deal^s an extra {V} damage with basic hits on enemies with more armor{D}"),
        ["Executioner"] = (null, "add^s {V} of the target's missing health to its critical hits{D}"),
        ["Titanbane"] = (null, "add^s {V} of the target's max health to every hit{D}"),
        ["Underdog"] = (null, "deal^s an extra {V} damage to enemies with more health{D}"),
        ["Bully"] = (null, "deal^s an extra {V} damage to enemies with less health{D}"),
        ["Fury"] = (null, "gain^s {V} attack speed while its target has more armor{D}"),
        ["Sunder"] = (null, "add^s {V} of the damage left after armor to its basic hits{D}"),
        ["TankBuster"] = (null, "deal^s an extra {V} damage to warriors{D}"),
        ["PowderCharge"] = (null, "charge^s its next hit{D} to deal {N} times the damage"),
        ["Overcharge"] = (null, "multipl^ies the chance of {S} by {N}{D}"),
        ["SteadyAim"] = (null, "add^s {V} to the chance of {S}{D}"),
        ["Empower"] = (null, "add^s {V} damage to {S}{D}"),
        ["GuidedOrb"] = (null, "make^s {S} impossible to dodge{D}"),
        ["Desperation"] = (null, "deal^s up to {V} more skill damage the lower its health{D}"),
        ["FrostBite"] = (null, "deal^s {V} more damage with {S} to Fire enemies{D}"),
        ["Rust"] = (null, "charge^s its next hit on a Water enemy{D} to deal {N} times the damage"),
        ["Finisher"] = (null, "charge^s its next hit{D} to deal up to {V} more damage the more health the target is missing"),
        ["HeavyBlow"] = (null, "charge^s its next basic hit{D} to add {V} of the target's max health"),
        ["TrueStrike"] = (null, "charge^s its next basic hit{D} to never miss and deal an extra {V} damage"),
        ["Exploit"] = (null, "deal^s {V} more damage for every different negative effect on the target{D}"),
        ["Blur"] = (null, "dodge^s the next hit{D}"),
        ["Vanish"] = (null, "become^s untargetable{D}"),
    };

    /// <summary>The phrase of the n-th (from 1) buff entry of a row, placed on the unit named <paramref name="who"/>, or on the owner when null.</summary>
    public static string Phrase(SkillRowView row, int n, string? who, Func<string, string> referencedSkillName, bool untimed = false)
    {
        var id = row.Entry("BuffId", n);
        // A negative value turns some buffs around (a knockback that pulls); those have a phrase of their own.
        if (!(row.Entry("BuffValue", n).StartsWith('-') && Phrases.TryGetValue(id + "-", out var phrases)) && !Phrases.TryGetValue(id, out phrases))
        {
            throw new KeyNotFoundException("no description for buff " + id + " of skill " + row.Id);
        }

        var phrase = (who == null ? phrases.Self : phrases.Other) ?? throw new KeyNotFoundException("no description for buff " + id + (who == null ? " on its owner" : " on others") + " in skill " + row.Id);
        var suffix = "_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var duration = row.Entry("BuffDuration", n);
        var timed = !untimed && duration is not ("-1" or "0");
        return phrase
            .Replace("{o}", who ?? string.Empty, StringComparison.Ordinal)
            .Replace("{V}", row.Percent("BuffValue" + suffix), StringComparison.Ordinal)
            .Replace("{N}", row.Raw("BuffValue" + suffix), StringComparison.Ordinal)
            .Replace("{D}", timed ? " for " + row.Seconds("BuffDuration" + suffix) : string.Empty, StringComparison.Ordinal)
            .Replace("{S}", phrase.Contains("{S}", StringComparison.Ordinal) ? referencedSkillName(id) : string.Empty, StringComparison.Ordinal);
    }

    /// <summary>The phrases of every buff entry of the row, each placed where its target column says; "Target" is <paramref name="target"/>.</summary>
    public static List<string> All(SkillRowView row, string target, Func<string, string> referencedSkillName, bool shareDuration = true)
    {
        var phrases = new List<string>();
        var count = row.Entries("BuffId");
        // Several buffs of one duration say it once, after the last: "..., both for 5 s".
        var durations = Enumerable.Range(1, count).Select(n => row.Entry("BuffDuration", n)).Distinct().ToList();
        var shared = shareDuration && count > 1 && durations.Count == 1 && durations[0] is not ("-1" or "0");
        for (var n = 1; n <= count; n++)
        {
            var side = row.Entry("BuffTarget", n);
            var who = side switch
            {
                "Self" => null,
                "Target" => target,
                _ => SkillWords.Side(side, row.Entry("BuffTargetModifier", n)),
            };
            // Buffs that act alike (a push and a knockback) are said once.
            var phrase = Phrase(row, n, who, referencedSkillName, shared);
            if (!phrases.Contains(phrase))
            {
                phrases.Add(phrase);
            }
        }

        if (shared && phrases.Count > 1)
        {
            phrases[^1] += (phrases.Count == 2 ? ", both for " : ", all for ") + row.Seconds("BuffDuration_1");
        }

        // Buffs that all said the same thing are one buff with its own duration.
        return shared && phrases.Count == 1 ? All(row, target, referencedSkillName, shareDuration: false) : phrases;
    }
}
