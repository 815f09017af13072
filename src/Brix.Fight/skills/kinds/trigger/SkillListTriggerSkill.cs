namespace QuillMoor.FightCore;

/// <summary>On its trigger, counts a use on the trigger target, then acts on each listed skill of its unit in order.</summary>
public abstract class SkillListTriggerSkill : TriggerKindSkill
{
    private SkillListTriggerSkillData _data = null!;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = (SkillListTriggerSkillData)data;
    }

    protected abstract void Apply(Skill skill, Unit? target);

    protected override void OnTrigger(Unit? source, Skill? skill, Unit? target)
    {
        var unit = Unit!;
        Use(target!);
        var ids = _data.Skills;
        for (var i = 0; i < ids.Length; i++)
        {
            if (!unit.SkillManager.HasSkill(ids[i]))
            {
                throw new InvalidOperationException(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Skill:{0} from Unit: {1}, is missing skill:{2}", this, unit, ids[i]));
            }

            Apply((Skill)unit.SkillManager.GetSkill(ids[i]), target);
        }
    }
}
