/*
 * Strips the configured buffs from a set of units when the trigger fires. SetData turns the row's
 * text into enums, AddToUnit ties the targeting component to this skill, and OnTrigger resolves
 * the units, removes the buffs and counts the use last.
 */
namespace QuillMoor.FightCore;

/// <summary>Passive skill: on its trigger, removes the listed buffs (by id, then by tag) from the chosen units.</summary>
public class CleanseBuffSkill : TriggerKindSkill
{
    private readonly TargetingComponent _targetingComponent = new();
    private CleanseBuffSkillData _data = null!;
    private Target _target;
    private Targeting _targeting;
    private TargetModifier _targetModifier;
    private BuffSource _buffSource;

    public override void SetData(SkillData data)
    {
        // The type is checked before the base sees the row, so a row of the wrong type throws
        // before anything else is set.
        _data = data as CleanseBuffSkillData ?? throw new ArgumentException("CleanseBuffSkill.SetData wrong data: " + data);
        base.SetData(data);
        _target = FightUtils.ToEnum<Target>(_data.BuffTarget, data.Id, " BuffTarget");
        _targeting = FightUtils.ToEnum<Targeting>(_data.BuffTargeting, data.Id, " BuffTargeting");
        _targetModifier = FightUtils.ToEnum<TargetModifier>(_data.BuffTargetModifier, data.Id, " BuffTargetModifier");
        _buffSource = FightUtils.ToEnum<BuffSource>(_data.BuffSource, data.Id, " BuffSource");
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        _targetingComponent.Init(this);
    }

    protected override void OnTrigger(Unit? source, Skill? skill, Unit? target)
    {
        var fight = Fight!;
        // With Self only buffs cast by the own unit match; any other source passes null as the
        // caster filter.
        var caster = _buffSource == BuffSource.Self ? Unit : null;
        var units = _targetingComponent.GetTargets(source, target, _target, _targetModifier, _targeting);
        var buffs = _data.Buffs;
        for (var i = 0; i < units.Count; i++)
        {
            for (var b = 0; b < buffs.Length; b++)
            {
                // Each entry may be an id or a tag, so both removals run: two units and two
                // entries make eight calls.
                units[i].BuffManager.RemoveBuff(buffs[b], caster, false);
                units[i].BuffManager.RemoveBuffsByTag(buffs[b], caster, false);
            }
        }

        // The list goes back to the fight's shared lists only after the loop, so nothing may read
        // it past this point.
        fight.SharedLists.ReturnUnitList(units);
        Use(target!);
    }
}
