/*
 * Checks hit-changing kinds with one table of cases and one shared test body. For each case the
 * setup text is split into tokens, which either adjust units in a fresh fight or choose the stat
 * and stack limit of the tested row. Only then is the buff made and given to its holder, and a
 * single strike follows. The strike's reported hit points are compared with the table. A new case
 * normally needs only a new row, unless it requires a setup token that Apply does not know.
 */
using System.Globalization;
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Buffs.Kinds;

/// <summary>The kinds that change a hit: one hit after the buff is given, measured by the target's hit points after it.</summary>
public sealed class HitKindTests
{
    /// <summary>
    /// Many kinds appear twice, once where the condition holds and once where it does not, so keep
    /// such pairs together. Examples: a cap of 0.2 on 1000 maximum hit points cuts a hit of 350 to
    /// 200 and leaves 800, while 150 passes whole and leaves 850. A shield of 50 takes its part of
    /// 80 and leaves 970. ShrapnelWounds adds damage from a single stack only when the limit is 1.
    /// A blow equal to the remaining hit points also counts as deadly: 100 against 100 is blocked.
    /// </summary>
    public static TheoryData<string, double, string, string, string, string, double, bool, string, double> Rows => new()
    {
        // code, value, parameters, holder, from, to, damage, special, setup, target Hp after the hit
        { "Buff", 0, "", "A", "A", "B", 100, false, "", 900 },
        { "BonusDamageFromMissingHp", 0.01, "", "A", "A", "B", 200, false, "A.Hp=400", 680 },
        { "BonusDamageFromMissingHpOnCritical", 0.5, "", "A", "A", "B", 100, false, "A.CritChance=1;B.Hp=600", 200 },
        { "BonusDamageFromMissingHpOneHit", 0.5, "", "A", "A", "B", 200, false, "B.Hp=600", 360 },
        { "BonusDamageFromTargetMaxHp", 0.05, "", "A", "A", "B", 100, true, "", 850 },
        { "BonusDamageFromTargetMaxHpOneHit", 0.05, "", "A", "A", "B", 100, false, "", 850 },
        { "BonusDamageFromTargetMaxHpOneHit", 0.05, "", "A", "A", "B", 100, true, "", 900 },
        { "BonusDamageToHigherArmor", 0.5, "", "A", "A", "B", 100, false, "A.Armor=-10", 850 },
        { "BonusDamageToHigherArmor", 0.5, "", "A", "A", "B", 100, false, "", 900 },
        { "BonusDamageToHigherHp", 0.5, "", "A", "A", "B", 100, false, "A.Hp=400", 850 },
        { "BonusDamageToLowerHp", 0.5, "", "A", "A", "B", 100, false, "B.Hp=400", 250 },
        { "BonusDamageToStatus", 0.5, "Metal", "A", "A", "B", 100, false, "", 850 },
        { "BonusDamageToStatus", 0.5, "Water", "A", "A", "B", 100, false, "", 900 },
        { "BonusDamageToStatus", 0.5, "Ranger", "A", "A", "R", 100, false, "", 350 },
        { "BonusDamageBasedOnDebuffs", 0.5, "", "A", "A", "B", 100, false, "B.debuff;B.debuff", 800 },
        { "FrostBiteDealsDoubleDamageToFire", 1, "basic", "B", "B", "A", 100, false, "", 800 },
        { "FrostBiteDealsDoubleDamageToFire", 1, "special", "B", "B", "A", 100, false, "", 900 },
        { "ShrapnelWounds", 0.5, "", "B", "A", "B", 100, false, "limit=1", 850 },
        { "ShrapnelWounds", 0.5, "", "B", "A", "B", 100, false, "limit=2", 900 },
        { "BasicBonusDamageCantBeMissedOrDodged", 50, "", "A", "A", "B", 100, false, "B.DodgeChance=1", 850 },
        { "BasicDealBonusDamageAndConsumeOneCharge", 2, "", "A", "A", "B", 100, true, "", 800 },
        { "SkillDamageToWaterCoef", 2, "mark", "A", "A", "R", 100, false, "A.mark", 300 },
        { "SkillDamageToWaterCoef", 2, "mark", "A", "A", "R", 100, false, "", 400 },
        { "SuperballCantBeDodged", 0, "basic", "A", "A", "B", 100, false, "B.DodgeChance=1", 900 },
        { "SuperballCantBeDodged", 0, "special", "A", "A", "B", 100, false, "B.DodgeChance=1", 1000 },
        { "BonusCritChanceToHigherHp", 1, "", "A", "A", "B", 100, false, "stat=CritChance;A.Hp=400", 800 },
        { "BonusCritChanceToHigherHp", 1, "", "A", "A", "B", 100, false, "stat=CritChance;B.Hp=400", 300 },
        { "GuaranteedDodgeOnce", 0, "", "B", "A", "B", 100, false, "", 1000 },
        { "TrueDamage", 0.1, "", "A", "A", "B", 100, false, "", 890 },
        { "TrueDamage", 0.1, "", "A", "A", "B", 100, true, "", 900 },
        { "DamageReceivedCapMaxHp", 0.2, "", "B", "A", "B", 350, false, "", 800 },
        { "DamageReceivedCapMaxHp", 0.2, "", "B", "A", "B", 150, false, "", 850 },
        { "DamageReceivedTransfer", 0.3, "", "S", "A", "B", 100, false, "", 930 },
        { "Immune", 0, "", "B", "A", "B", 500, false, "", 999 },
        { "Shield", 50, "", "B", "A", "B", 30, false, "", 1000 },
        { "Shield", 50, "", "B", "A", "B", 80, false, "", 970 },
        { "BlockDeadlyBlow", 0, "", "B", "A", "B", 250, false, "B.Hp=100", 100 },
        { "BlockDeadlyBlow", 0, "", "B", "A", "B", 100, false, "B.Hp=100", 100 },
        { "BlockDeadlyBlowAndHeal", 40, "", "B", "A", "B", 250, false, "B.Hp=100", 140 },
        { "MaxHp", 0.5, "", "B", "A", "B", 100, false, "B.Hp=600", 800 },
    };

    /// <summary>
    /// The buff arrives after the setup, which matters for kinds that act when given: with
    /// B.Hp=600, MaxHp at 0.5 first lifts current hit points to 900, and the hit of 100 then leaves
    /// 800.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void One_hit_after_the_buff_leaves_the_target_with_the_expected_hit_points(string code, double value, string parameters, string holder, string from, string to, double damage, bool special, string setup, double expectedHp)
    {
        var f = new BuffKindFight();
        // These two describe the tested buff's row and not a unit, so Apply hands them back by
        // reference. Without a token the row gets an empty stat and a limit of 0.
        var stat = string.Empty;
        var limit = 0;
        foreach (var token in setup.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            Apply(f, token, ref stat, ref limit);
        }

        var row = f.Row(code, parameters, stat, stackLimit: limit);
        // A refused buff fails here, instead of showing up later as a puzzling hit point value.
        Assert.NotNull(f.Give(UnitOf(f, holder), row, value));

        var hit = f.Strike(UnitOf(f, from), UnitOf(f, to), damage, special);

        Assert.Equal(expectedHp, hit.HpAfter, 6);
    }

    /// <summary>
    /// An unknown name throws, so a typing error in the table fails its case instead of testing
    /// another unit.
    /// </summary>
    internal static Unit UnitOf(BuffKindFight f, string name) => name switch
    {
        "A" => f.A,
        "L" => f.L,
        "B" => f.B,
        "R" => f.R,
        "S" => f.S,
        _ => throw new ArgumentException("no unit " + name),
    };

    /// <summary>
    /// Reads one setup token. The prefixes "stat=" and "limit=" are tested first because they have
    /// no unit letter; the rest have the form unit, dot, action, such as "A.Hp=400" or "B.debuff".
    /// </summary>
    private static void Apply(BuffKindFight f, string token, ref string stat, ref int limit)
    {
        if (token.StartsWith("stat=", StringComparison.Ordinal))
        {
            stat = token[5..];
            return;
        }

        if (token.StartsWith("limit=", StringComparison.Ordinal))
        {
            limit = int.Parse(token[6..], CultureInfo.InvariantCulture);
            return;
        }

        // The unit name is exactly one character and the slice from 2 skips the dot: "A.Hp=400"
        // gives "A" and "Hp=400".
        var unit = UnitOf(f, token[..1]);
        var rest = token[2..];
        if (rest == "debuff")
        {
            // A new row is made for each token, so "B.debuff;B.debuff" gives two separate debuffs.
            // With 0.5 for each, a hit of 100 becomes 200.
            f.Give(unit, f.Row("Buff", positive: false), 0);
            return;
        }

        if (rest == "mark")
        {
            // The id is fixed because the SkillDamageToWaterCoef cases name "mark" in their
            // parameters.
            f.Give(unit, f.Row("Buff", id: "mark"), 0);
            return;
        }

        var pair = rest.Split('=');
        // An unknown stat name throws. Numbers are read with the invariant culture, so the table
        // means the same on every machine.
        var name = Enum.Parse<StatName>(pair[0]);
        unit.Stats.Set(name, double.Parse(pair[1], CultureInfo.InvariantCulture));
        // The base value was written directly, so a total cached earlier for this stat has to be
        // dropped before the hit reads it.
        unit.InvalidateStatCache(name);
    }
}
