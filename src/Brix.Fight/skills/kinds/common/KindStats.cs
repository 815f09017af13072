namespace QuillMoor.FightCore;

/// <summary>Stat reads shared by the skill kinds.</summary>
public static class KindStats
{
    /// <summary>The total of a stat of the caster (Self) or of the unit being hit (Target).</summary>
    public static double Special(StatName stat, SpecialStatSource source, Unit self, Unit target) => source switch
    {
        SpecialStatSource.Self => self.GetTotalStatValue(stat),
        SpecialStatSource.Target => target.GetTotalStatValue(stat),
        _ => throw new ArgumentOutOfRangeException(nameof(source), "Skill GetSpecialStatValue unhandled source: " + source),
    };

    /// <summary>The total of a stat of the caster when the source is Caster, of the other unit otherwise.</summary>
    public static double CasterOr(StatName stat, StatSource source, Unit caster, Unit other) =>
        source == StatSource.Caster ? caster.GetTotalStatValue(stat) : other.GetTotalStatValue(stat);

    /// <summary>Default damage parameters from the fight's records; the damage call consumes them.</summary>
    public static DamageParameters Params(Fight fight) => fight.Records.TakeParameters();

    /// <summary>Whether a hit landed on a living unit.</summary>
    public static bool Landed(DamageResult result) => !result.IsDodge && !result.IsMiss && !result.IsTargetAlreadyDead;

    /// <summary>Hands a damage result back to the fight's records.</summary>
    public static void Return(Fight fight, DamageResult result) => fight.Records.Return(result);
}
