namespace QuillMoor.FightCore;

public class TriggerAoEDamageBasedOnBuffStackSkillData : TriggerAreaSkillData
{
    public float ValueCoefPerStack { get; set; }

    public string StatForValue { get; set; } = string.Empty;

    public string StatSource { get; set; } = string.Empty;

    /// <summary>Buff whose stacks on the trigger target multiply the damage.</summary>
    public string BuffId { get; set; } = string.Empty;
}
