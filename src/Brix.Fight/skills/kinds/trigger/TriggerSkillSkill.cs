namespace QuillMoor.FightCore;

/// <summary>On its trigger, uses each listed skill of its unit on the trigger target.</summary>
public class TriggerSkillSkill : SkillListTriggerSkill
{
    public override void SetData(SkillData data)
    {
        _ = data as TriggerSkillSkillData ?? throw new ArgumentException("TriggerSkillSkill.SetData wrong data: " + data);
        base.SetData(data);
    }

    protected override void Apply(Skill skill, Unit? target) => skill.Use(target!);
}
