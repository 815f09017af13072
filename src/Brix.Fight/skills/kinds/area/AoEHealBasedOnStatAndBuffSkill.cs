/*
 * Extends the area heal through its per-unit hook. SetData must precede AddToUnit, because Bind
 * reads the buff entries and distribution from _data.
 */
namespace QuillMoor.FightCore;

/// <summary>The area heal; after each unit's heal, that unit gets the skill's buffs.</summary>
public class AoEHealBasedOnStatAndBuffSkill : AoEHealBasedOnStatSkill
{
    private readonly BuffComponent _buffComponent = new();
    private AoEHealBasedOnStatAndBuffSkillData _data = null!;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as AoEHealBasedOnStatAndBuffSkillData ?? throw new ArgumentException("AoEHealBasedOnStatAndBuffSkill.SetData wrong data: " + data);
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        BuffEntries.Bind(_buffComponent, this, _data, _data.Id);
    }

    protected override void OnUnitHit(Unit unit)
    {
        // The heal runs first, so the buffs placed on the next line cannot change the amount this
        // unit has just received.
        base.OnUnitHit(unit);
        _buffComponent.ProcessBuffSkillData(Unit, unit, null);
    }
}
