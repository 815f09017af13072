namespace QuillMoor.FightCore;

/// <summary>On its trigger, disables each listed skill of its unit.</summary>
public class TriggerDisableSkillSkill : SkillListTriggerSkill
{
    public override void SetData(SkillData data)
    {
        _ = data as TriggerDisableSkillSkillData ?? throw new ArgumentException("TriggerDisableSkillSkill.SetData wrong data: " + data);
        base.SetData(data);
    }

    protected override void Apply(Skill skill, Unit? target) => skill.Disable();
}
