namespace QuillMoor.FightCore;

/// <summary>On its trigger, places its buffs from the trigger source onto the trigger target's side.</summary>
public class TriggerBuffSkill : TriggerKindSkill, ITriggerSkill
{
    private readonly BuffComponent _buffComponent = new();

    public override void SetData(SkillData data)
    {
        var own = data as TriggerBuffSkillData ?? throw new ArgumentException("TriggerBuffSkill.SetData wrong data: " + data);
        base.SetData(data);
        BuffEntries.Bind(_buffComponent, this, own, data.Id);
    }

    protected override void OnTrigger(Unit? source, Skill? skill, Unit? target)
    {
        Use(target!);
        _buffComponent.ProcessBuffSkillData(source, target, skill);
    }
}
