using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>Per hero and skill statistics that fights collect when skill statistics are on.</summary>
public struct SkillLog
{
    public string BrikId;
    public string SkillId;
    public double DamageMax;
    public double DamageMaxSingle;
    public double DamageTotal;
    public double HealMax;
    public double HealMaxSingle;
    public double HealTotal;
    public double ShieldMax;
    public double ShieldMaxSingle;
    public double ShieldTotal;
    public int UseCount;

    /// <summary>Combines two records of the same skill: larger maxima, summed totals and uses.</summary>
    public static SkillLog Merge(SkillLog a, SkillLog b)
    {
        if (a.SkillId != b.SkillId)
        {
            throw new InvalidOperationException("SkillLog.Merge on different skill ids");
        }

        return new SkillLog
        {
            BrikId = a.BrikId,
            SkillId = a.SkillId,
            DamageMax = Larger(a.DamageMax, b.DamageMax),
            DamageMaxSingle = Larger(a.DamageMaxSingle, b.DamageMaxSingle),
            DamageTotal = a.DamageTotal + b.DamageTotal,
            HealMax = Larger(a.HealMax, b.HealMax),
            HealMaxSingle = Larger(a.HealMaxSingle, b.HealMaxSingle),
            HealTotal = a.HealTotal + b.HealTotal,
            ShieldMax = Larger(a.ShieldMax, b.ShieldMax),
            ShieldMaxSingle = Larger(a.ShieldMaxSingle, b.ShieldMaxSingle),
            ShieldTotal = a.ShieldTotal + b.ShieldTotal,
            UseCount = a.UseCount + b.UseCount,
        };
    }

    /// <summary>One CSV line; numbers in the invariant culture with round-trip precision.</summary>
    public readonly string ToCsvString() => string.Format(
        CultureInfo.InvariantCulture,
        "{0},{1},{2},{3},{4},{5},{6},{7},{8},{9},{10},{11}",
        BrikId, SkillId, UseCount, DamageMax, DamageMaxSingle, DamageTotal, HealMax, HealMaxSingle, HealTotal, ShieldMax, ShieldMaxSingle, ShieldTotal);

    // b's value unless a's is strictly larger.
    private static double Larger(double a, double b) => a > b ? a : b;
}
