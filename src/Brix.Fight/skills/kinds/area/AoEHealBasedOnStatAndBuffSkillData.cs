namespace QuillMoor.FightCore;

public class AoEHealBasedOnStatAndBuffSkillData : AoEHealBasedOnStatSkillData, IBuffColumns
{
    /// <summary>The buff columns, bound by their own names as the row's other columns are.</summary>
    public BuffColumns Buffs { get; } = new();

    public override void Parse()
    {
        base.Parse();
        Buffs.Parse(Id);
    }
}
