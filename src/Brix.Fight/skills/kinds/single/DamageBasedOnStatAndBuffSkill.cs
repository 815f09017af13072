namespace QuillMoor.FightCore;

/// <summary>The single-target projectile hit; its buffs are placed at once when the skill executes, not at the hit.</summary>
public class DamageBasedOnStatAndBuffSkill : DamageBasedOnStatSkill
{
    private readonly BuffComponent _buffComponent = new();

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        var own = data as DamageBasedOnStatAndBuffSkillData ?? throw new ArgumentException("DamageBasedOnStatAndBuffSkill.SetData wrong data: " + data);
        BuffEntries.Bind(_buffComponent, this, own, data.Id);
    }

    protected override void Execute(Unit target)
    {
        base.Execute(target);
        _buffComponent.ProcessBuffSkillData(Unit, target, null);
    }
}
