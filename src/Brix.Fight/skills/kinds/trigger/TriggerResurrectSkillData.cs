namespace QuillMoor.FightCore;

public class TriggerResurrectSkillData : TriggerSkillData
{
    /// <summary>Share of maximum hit points restored.</summary>
    public double RelativeHpAfterRessurect { get; set; }

    public string RessurectTarget { get; set; } = string.Empty;

    public string RessurectTargetModifier { get; set; } = string.Empty;

    public string RessurectTargeting { get; set; } = string.Empty;

    /// <summary>Milliseconds from the trigger to the resurrection.</summary>
    public double RessurectAnimationTime { get; set; }
}
