namespace QuillMoor.FightCore;

public class TriggerAoEDamageBasedOnStatSkillData : TriggerAreaSkillData
{
    /// <summary>Comma list of coefficients, one per stat.</summary>
    public string ValueCoef { get; set; } = string.Empty;

    /// <summary>Comma list of stat names.</summary>
    public string StatForValue { get; set; } = string.Empty;

    /// <summary>Comma list of stat sources, one per stat.</summary>
    public string StatSource { get; set; } = string.Empty;

    public string Crit { get; set; } = string.Empty;

    public Crit CritValue { get; private set; }

    public override void Parse()
    {
        base.Parse();
        CritValue = FightUtils.ToEnum<Crit>(Crit, "TriggerAoEDamageBasedOnStatSkillData.Crit, id:" + Id);
    }
}
