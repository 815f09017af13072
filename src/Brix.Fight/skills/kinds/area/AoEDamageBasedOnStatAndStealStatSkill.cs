namespace QuillMoor.FightCore;

/// <summary>The area hit; every unit of the area also loses a share of a stat, and the caster gains the sum for a time.</summary>
public class AoEDamageBasedOnStatAndStealStatSkill : AoEDamageBasedOnStatSkill
{
    private readonly StealStatComponent _stealStatComponent = new();
    private AoEDamageBasedOnStatAndStealStatSkillData _data = null!;
    private double _stolenValue;
    private StatName _statToSteal;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as AoEDamageBasedOnStatAndStealStatSkillData ?? throw new ArgumentException("AoEDamageBasedOnStatAndStealStatSkill.SetData wrong data: " + data);
        _statToSteal = FightUtils.ToEnum<StatName>(_data.StatSteal, data.Id, " StatSteal");
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        _stealStatComponent.Init(this);
    }

    protected override void Execute(Unit target)
    {
        _stolenValue = 0;
        base.Execute(target);
    }

    protected override void DamageUnit(Unit unit)
    {
        base.DamageUnit(unit);

        // Tried on every unit of the area, also one the hit did not reach.
        var v = unit.GetTotalStatValue(_statToSteal);
        _stolenValue += _stealStatComponent.Steal(unit, v * _data.StealAmountPercentage, _statToSteal, _data.StealDuration);
    }

    protected override void AfterArea(Unit centre)
    {
        if (_stolenValue > 0)
        {
            _stealStatComponent.Gain(Unit!, _stolenValue, _statToSteal, _data.StealDuration);
        }
    }
}
