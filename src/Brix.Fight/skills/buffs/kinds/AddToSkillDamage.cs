namespace QuillMoor.FightCore;

/// <summary>Raises the damage coefficient of the holder's skill named in the parameters by value while it lasts.</summary>
public sealed class AddToSkillDamage : SkillStatBuff
{
    private double _skillDamageCoef;

    protected override StatName SkillStat => StatName.SkillDamageCoef;

    protected override double Apply(double current)
    {
        _skillDamageCoef = Value;
        return current + _skillDamageCoef;
    }

    protected override double Undo(double current) => current - _skillDamageCoef;
}
