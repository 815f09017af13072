namespace QuillMoor.FightCore;

/// <summary>On its trigger, enables each listed skill of its unit.</summary>
public class TriggerEnableSkillSkill : SkillListTriggerSkill
{
    public override void SetData(SkillData data)
    {
        _ = data as TriggerEnableSkillSkillData ?? throw new ArgumentException("TriggerEnableSkillSkill.SetData wrong data: " + data);
        base.SetData(data);
    }

    protected override void Apply(Skill skill, Unit? target) => skill.Enable();
}
