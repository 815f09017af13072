namespace QuillMoor.FightCore;

/// <summary>Special skill that places its buffs on execution, exactly as <see cref="BuffBasedOnStatSkill"/>.</summary>
public class SpecialSkillBuffSkill : BuffBasedOnStatSkill
{
    public override void SetData(SkillData data)
    {
        _ = data as SpecialSkillBuffSkillData ?? throw new ArgumentException("SpecialSkillBuffSkill.SetData wrong data: " + data);
        base.SetData(data);
    }
}
