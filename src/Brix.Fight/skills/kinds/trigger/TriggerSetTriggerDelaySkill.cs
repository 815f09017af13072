/*
 * Rewrites the remaining delay of another trigger skill on the same unit. `OnTrigger` finds that
 * skill by id and writes straight to its trigger component, with two flags choosing the formula.
 */
namespace QuillMoor.FightCore;

/// <summary>On a trigger caused by a skill, sets the remaining cool-down of another trigger skill of its unit.</summary>
public class TriggerSetTriggerDelaySkill : TriggerKindSkill
{
    private TriggerSetTriggerDelaySkillData _data = null!;

    public override void SetData(SkillData data)
    {
        _data = data as TriggerSetTriggerDelaySkillData ?? throw new ArgumentException("Wrong data for TriggerSetTriggerDelaySkill: " + data);
        base.SetData(data);
    }

    protected override void OnTrigger(Unit? source, Skill? skill, Unit? target)
    {
        if (skill == null)
        {
            return;
        }

        var other = Unit!.SkillManager.GetSkill(_data.SkillId);
        // A `SkillId` that names another kind of skill shows up here, on the trigger, and not in
        // `SetData`.
        if (other is not ITriggerSkill triggerSkill)
        {
            throw new InvalidOperationException("TriggerSetTriggerDelay can only modify ITriggerSkill, byt " + _data.SkillId + " is not ITriggerSkill!");
        }

        var component = triggerSkill.TriggerComponent;
        var d = component.TriggerDelay;
        double v = _data.TriggerDelayValue;
        // With 4000 left, additive percentage 0.5 gives 2000, additive -1000 gives 3000, and
        // neither flag with 500 gives 500. Percentage without additive has no meaning here and
        // throws.
        component.TriggerDelay = (_data.Additive, _data.TriggerDelayValueIsPercentage) switch
        {
            (true, true) => d * v,
            (true, false) => d + v,
            (false, false) => v,
            _ => throw new InvalidOperationException("TriggerSetTriggerDelay definition error: Unsupported combination!"),
        };
    }
}
