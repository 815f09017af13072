namespace QuillMoor.FightCore;

/// <summary>Multiplies the trigger-chance coefficient of the holder's skill named in the parameters by value while it lasts.</summary>
public sealed class SkillTriggerChanceCoef : SkillStatBuff
{
    private double _value;

    protected override StatName SkillStat => StatName.TriggerChanceCoef;

    protected override double Apply(double current)
    {
        _value = Value;
        return current * _value;
    }

    protected override double Undo(double current) => current / _value;
}
