namespace QuillMoor.FightCore;

/// <summary>Parameters of a fake basic attack; its Targeting and Target columns are accepted and never read.</summary>
public class FakeBasicAttackSkillData : SkillData
{
    public int ActionTime { get; set; }

    public int FinishTime { get; set; }

    public string Targeting { get; set; } = string.Empty;

    public string Target { get; set; } = string.Empty;
}
