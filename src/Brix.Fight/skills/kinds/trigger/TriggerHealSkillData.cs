/*
 * Columns that `TriggerHealSkill` reads; the text ones are parsed into enums by its `SetData`.
 */
namespace QuillMoor.FightCore;

public class TriggerHealSkillData : TriggerSkillData
{
    public string ValueSource { get; set; } = string.Empty;

    /// <summary>Multiplier of the base amount.</summary>
    public float Value { get; set; }

    /// <summary>
    /// Affects the heal only when `ValueSource` is `Stat`, but is parsed in every case.
    /// </summary>
    public string ValueStat { get; set; } = string.Empty;

    public string StatSource { get; set; } = string.Empty;

    public string Target { get; set; } = string.Empty;

    public string TargetModifier { get; set; } = string.Empty;

    public string Targeting { get; set; } = string.Empty;
}
