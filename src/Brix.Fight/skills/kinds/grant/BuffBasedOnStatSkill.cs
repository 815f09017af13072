namespace QuillMoor.FightCore;

/// <summary>Special skill: when executed, places its buffs with its unit as source and the skill's target as target.</summary>
public class BuffBasedOnStatSkill : SpecialSkill
{
    private readonly BuffComponent _buffComponent = new();

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        var own = data as BuffBasedOnStatSkillData ?? throw new ArgumentException(GetType().Name + ".SetData wrong data: " + data);
        BuffEntries.Bind(_buffComponent, this, own, data.Id);
    }

    protected override void Execute(Unit target)
    {
        base.Execute(target);
        _buffComponent.ProcessBuffSkillData(Unit, target, null);
    }
}
