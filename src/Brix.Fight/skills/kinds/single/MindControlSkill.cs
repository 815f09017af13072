namespace QuillMoor.FightCore;

/// <summary>Special skill: the target walks toward the caster and joins its side once past it by the distance.</summary>
public class MindControlSkill : SpecialSkill
{
    private MindControlSkillData _data = null!;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as MindControlSkillData ?? throw new ArgumentException("MindControlSkill.SetData wrong data: " + data);
    }

    protected override void Execute(Unit target)
    {
        base.Execute(target);
        MindControlUnit(target);
    }

    protected virtual void MindControlUnit(Unit unit)
    {
        unit.Status.MindControlledBy = Unit;
        unit.Status.MindControlledDistance = _data.Distance;
    }
}
