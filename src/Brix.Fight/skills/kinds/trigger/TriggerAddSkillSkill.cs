/*
 * Hands timed copies of one of the owner's skills to the chosen units. SetData parses the
 * targeting columns, AddToUnit finds the row to copy in the unit's own data, and OnTrigger counts
 * the use, resolves the units and builds the copies. AddToUnit needs the row that SetData stored.
 */
namespace QuillMoor.FightCore;

/// <summary>On its trigger, gives the chosen units a timed copy of one of its unit's skills.</summary>
public class TriggerAddSkillSkill : TriggerKindSkill
{
    private readonly TargetingComponent _targetingComponent = new();
    private TriggerAddSkillSkillData _data = null!;
    private Target _target;
    private Targeting _targeting;
    private TargetModifier _targetModifier;
    private SkillData? _skillData;

    public override void SetData(SkillData data)
    {
        _data = data as TriggerAddSkillSkillData ?? throw new ArgumentException("TriggerAddSkillSkill.SetData wrong data: " + data);
        base.SetData(data);
        _target = FightUtils.ToEnum<Target>(_data.SkillTarget, data.Id, " SkillTarget");
        _targetModifier = FightUtils.ToEnum<TargetModifier>(_data.SkillTargetModifier, data.Id, " SkillTargetModifier");
        _targeting = FightUtils.ToEnum<Targeting>(_data.SkillTargeting, data.Id, " SkillTargeting");
    }

    public override void AddToUnit(Unit unit)
    {
        // Cleared first, because the loop runs only while this is null; a row left from an earlier
        // unit would be kept and no search made.
        _skillData = null;
        var skills = unit.Data.Skills;
        for (var i = 0; i < skills.Count && _skillData == null; i++)
        {
            if (string.Equals(skills[i].Id, _data.SkillId, StringComparison.Ordinal))
            {
                _skillData = skills[i];
            }
        }

        // Checked before the base call, so a unit without the listed skill fails before the base
        // adds this skill to it.
        if (_skillData == null)
        {
            throw new InvalidOperationException("TriggerAddSkill.AddToUnit failed to find skill " + _data.SkillId + " on this unit " + unit.Data.DefId);
        }

        base.AddToUnit(unit);
        _targetingComponent.Init(this);
    }

    protected override void OnTrigger(Unit? source, Skill? skill, Unit? target)
    {
        var fight = Fight!;
        Use(target!);
        // The units are resolved from the source and target kept by the trigger component, not
        // from this method's parameters.
        var units = _targetingComponent.GetTargets(TriggerComponent.LastTriggerSource, TriggerComponent.LastTriggerTarget, _target, _targetModifier, _targeting);
        for (var i = 0; i < units.Count; i++)
        {
            // Each unit gets a copy of its own from the factory, with its duration set and enabled
            // before it joins the unit; three units mean three copies.
            var copy = fight.Factories.SkillFactory.GetSkillForSkillData(_skillData);
            copy.InitializeWithDuration(_data.SkillDuration);
            copy.Enable();
            units[i].SkillManager.AddSkill(copy);
        }

        fight.SharedLists.ReturnUnitList(units);
    }
}
