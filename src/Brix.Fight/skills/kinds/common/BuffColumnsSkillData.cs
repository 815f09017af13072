namespace QuillMoor.FightCore;

/// <summary>Parameters of a kind that places buffs: the buff columns.</summary>
public abstract class BuffColumnsSkillData : SkillData, IBuffColumns
{
    /// <summary>The buff columns, bound by their own names as the row's other columns are.</summary>
    public BuffColumns Buffs { get; } = new();

    public override void Parse()
    {
        base.Parse();
        Buffs.Parse(Id);
    }
}
