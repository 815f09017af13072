namespace QuillMoor.FightCore;

/// <summary>
/// Each time the damage its unit has received passes the next step, places its buff once and sets the buff's
/// stat value to the step's value (carried by one stack). Past the last step nothing more is passed, and a
/// step without a value of its own keeps the last value. Steps may be shares of the unit's max health at the
/// time of the hit.
/// </summary>
public class ThresholdBuffWithValueSkill : ListeningSkill, IPassiveSkill
{
    private readonly BuffComponent _buffComponent = new();
    private readonly Action<Unit, Projectile, Skill, DamageResult> _onDamage;
    private ThresholdBuffWithValueSkillData _data = null!;
    private int _currentThresholdIndex;
    private double _nextThreshold;

    public ThresholdBuffWithValueSkill() => _onDamage = OnUnitReceivedDamage;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as ThresholdBuffWithValueSkillData ?? throw new ArgumentException("ThresholdBuffSkill.SetData wrong data: " + data);
        if (_data.ThresholdArray.Length == 0)
        {
            throw new ArgumentException("Buff definition is wrong: " + data.Id + " has empty Thresholds");
        }

        if (_data.ValueArray.Length == 0)
        {
            throw new ArgumentException("Buff definition is wrong: " + data.Id + " has empty BuffValues");
        }
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        BuffEntries.Bind(_buffComponent, this, _data, _data.Id);
        _currentThresholdIndex = 0;
        _nextThreshold = _data.ThresholdArray[0];
    }

    protected override void Subscribe(FightEvents events) => events.UnitReceivedDamage.Add(_onDamage);

    protected override void Unsubscribe(FightEvents events) => events.UnitReceivedDamage.Remove(_onDamage);

    private void OnUnitReceivedDamage(Unit unit, Projectile projectile, Skill skill, DamageResult result)
    {
        if (unit != Unit || result.IsTargetKilled || !unit.Status.Alive || !IsEnabled)
        {
            return;
        }

        var total = unit.Stats.GetValue(StatName.TotalDamageReceived);
        if (_data.ThresholdsOfMaxHp)
        {
            var maxHp = unit.GetTotalStatValue(StatName.MaxHp);
            total = maxHp > 0 ? total / maxHp : 0;
        }

        var steps = _data.ThresholdArray;
        var passed = false;
        while (total > _nextThreshold)
        {
            _buffComponent.ProcessBuffSkillData(unit, unit, this);
            _currentThresholdIndex++;
            passed = true;
            _nextThreshold = _currentThresholdIndex < steps.Length ? _nextThreshold + steps[_currentThresholdIndex] : double.PositiveInfinity;
        }

        if (passed)
        {
            SetStepValue(unit);
        }
    }

    private void SetStepValue(Unit unit)
    {
        var fight = unit.Fight;
        var buffs = fight.SharedLists.GetBuffList();
        unit.BuffManager.GetBuffs(_data.Buffs.BuffId, unit, buffs);
        for (var i = 0; i < buffs.Count; i++)
        {
            buffs[i].StatValue = 0;
        }

        if (buffs.Count > 0)
        {
            var values = _data.ValueArray;
            buffs[0].StatValue = values[Math.Min(_currentThresholdIndex, values.Length) - 1];
        }

        for (var i = 0; i < buffs.Count; i++)
        {
            buffs[i].OnStatChanged(buffs[i].StatName);
        }

        buffs.Clear();
        fight.SharedLists.ReturnBuffList(buffs);
    }
}
