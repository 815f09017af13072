namespace QuillMoor.FightCore;

/// <summary>Parameters of a trigger kind that also places buffs: the trigger and the buff columns.</summary>
public abstract class TriggerBuffColumnsSkillData : TriggerSkillData, IBuffColumns
{
    /// <summary>The buff columns, bound by their own names as the row's other columns are.</summary>
    public BuffColumns Buffs { get; } = new();

    public override void Parse()
    {
        base.Parse();
        Buffs.Parse(Id);
    }
}
