namespace QuillMoor.FightCore;

public class TriggerSetTriggerDelaySkillData : TriggerSkillData
{
    /// <summary>Id of the trigger skill whose remaining cool-down changes.</summary>
    public string SkillId { get; set; } = string.Empty;

    public float TriggerDelayValue { get; set; }

    public bool Additive { get; set; }

    public bool TriggerDelayValueIsPercentage { get; set; }
}
