namespace QuillMoor.FightCore;

/// <summary>Parameters of a kind that places buffs: the buff columns.</summary>
public abstract class BuffColumnsSkillData : SkillData, IBuffColumns
{
    public string BuffDistribution { get; set; } = string.Empty;

    public string BuffId { get; set; } = string.Empty;

    public string BuffValue { get; set; } = string.Empty;

    public string BuffDuration { get; set; } = string.Empty;

    public string Additive { get; set; } = string.Empty;

    public string BuffValueIsPercentage { get; set; } = string.Empty;

    public string Chance { get; set; } = string.Empty;

    public string BuffTarget { get; set; } = string.Empty;

    public string BuffTargetModifier { get; set; } = string.Empty;

    public string BuffTargeting { get; set; } = string.Empty;

    public string BuffValueSource { get; set; } = string.Empty;

    public string BuffValueStat { get; set; } = string.Empty;

    public string BuffStatSource { get; set; } = string.Empty;

    public BuffSkillData[] BuffSkillDatas { get; private set; } = Array.Empty<BuffSkillData>();

    public override void Parse()
    {
        base.Parse();
        BuffSkillDatas = BuffEntries.Parse(this, Id);
    }
}
