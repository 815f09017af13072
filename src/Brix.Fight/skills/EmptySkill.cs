namespace QuillMoor.FightCore;

/// <summary>A skill kind without any behaviour of its own.</summary>
public class EmptySkill : Skill
{
    public override void SetData(SkillData data)
    {
        if (data is not EmptySkillData)
        {
            throw new ArgumentException("Wrong data set to EmptySkill: " + data);
        }

        base.SetData(data);
    }
}
