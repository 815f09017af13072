/*
 * Switches another skill of the same unit on and off from the two signals of a threshold
 * component. InitAfterConstructor attaches the handlers, SetData keeps the row, and AddToUnit
 * configures the component from that row, so SetData has to run first. Each handler looks the
 * other skill up by id when the signal arrives.
 */
namespace QuillMoor.FightCore;

/// <summary>Enables another skill of its unit while inside the threshold and disables it while outside.</summary>
public class ThresholdEnableSkillSkill : Skill, IPassiveSkill
{
    private readonly ThresholdComponent _thresholdComponent = new();
    private ThresholdEnableSkillSkillData _data = null!;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as ThresholdEnableSkillSkillData ?? throw new ArgumentException("ThresholdEnableSkillSkill.SetData wrong data: " + data);
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        ThresholdColumns.Init(_thresholdComponent, this, _data);
    }

    protected override void InitAfterConstructor()
    {
        base.InitAfterConstructor();
        // Attached here and not in AddToUnit, so joining another unit does not add the handlers a
        // second time.
        _thresholdComponent.SignalThresholdEntered.Add(OnThresholdEnter);
        _thresholdComponent.SignalThresholdExited.Add(OnThresholdExit);
    }

    private void OnThresholdEnter()
    {
        // The pattern matches only a skill that is disabled now, so a repeated enter signal
        // changes nothing.
        if (Unit != null && IsEnabled && Unit.SkillManager.GetSkill(_data.SkillId) is Skill { IsEnabled: false } other)
        {
            other.Enable();
        }
    }

    private void OnThresholdExit()
    {
        if (Unit != null && IsEnabled && Unit.SkillManager.GetSkill(_data.SkillId) is Skill { IsEnabled: true } other)
        {
            other.Disable();
        }
    }
}
