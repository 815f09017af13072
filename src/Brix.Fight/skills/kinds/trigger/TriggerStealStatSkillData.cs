namespace QuillMoor.FightCore;

public class TriggerStealStatSkillData : SkillData
{
    public string StatSteal { get; set; } = string.Empty;

    /// <summary>Share 0..1 of the victim's stat taken.</summary>
    public float StealAmountPercentage { get; set; }

    /// <summary>Milliseconds the stolen part stays away.</summary>
    public int StealDuration { get; set; }

    /// <summary>DamageReceived or DamageDealt; other triggers never fire.</summary>
    public string Trigger { get; set; } = string.Empty;

    public string TriggerSkillType { get; set; } = string.Empty;

    public int TriggerLimit { get; set; }

    public double TriggerValue { get; set; }

    public int TriggerDelay { get; set; }
}
