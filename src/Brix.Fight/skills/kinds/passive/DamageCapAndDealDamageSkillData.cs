namespace QuillMoor.FightCore;

public class DamageCapAndDealDamageSkillData : SkillData
{
    /// <summary>Cap of one hit as a multiple of the owner's StatForCap.</summary>
    public double MaximumDamageReceivedCap { get; set; }

    public string StatForCap { get; set; } = string.Empty;

    public string ReturnDamageStatForValue { get; set; } = string.Empty;

    public double ReturnDamageValue { get; set; }

    public string TriggerSkillType { get; set; } = string.Empty;

    /// <summary>Cool-down after a strike back, in milliseconds.</summary>
    public double TriggerDelay { get; set; }
}
