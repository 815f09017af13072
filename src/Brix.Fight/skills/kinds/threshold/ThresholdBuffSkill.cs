namespace QuillMoor.FightCore;

/// <summary>Places its buffs at every report inside the threshold and strips them from its unit at every report outside.</summary>
public class ThresholdBuffSkill : Skill, IPassiveSkill
{
    private readonly BuffComponent _buffComponent = new();
    private readonly ThresholdComponent _thresholdComponent = new();
    private ThresholdBuffSkillData _data = null!;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as ThresholdBuffSkillData ?? throw new ArgumentException("ThresholdBuffSkill.SetData wrong data: " + data);
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        BuffEntries.Bind(_buffComponent, this, _data, _data.Id);
        ThresholdColumns.Init(_thresholdComponent, this, _data);
    }

    protected override void InitAfterConstructor()
    {
        base.InitAfterConstructor();

        // Own component, so the handlers are added once for the object's life.
        _thresholdComponent.SignalThresholdEntered.Add(OnThresholdEnter);
        _thresholdComponent.SignalThresholdExited.Add(OnThresholdExit);
    }

    private void OnThresholdEnter()
    {
        if (Unit != null && IsEnabled)
        {
            _buffComponent.ProcessBuffSkillData(_thresholdComponent.LastTriggerUnit, Unit, this);
        }
    }

    private void OnThresholdExit()
    {
        var unit = Unit;
        if (unit == null || !IsEnabled)
        {
            return;
        }

        var entries = _data.Buffs.BuffSkillDatas;
        for (var i = 0; i < entries.Length; i++)
        {
            unit.BuffManager.RemoveBuff(entries[i].Id, null, false);
        }
    }
}
