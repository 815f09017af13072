namespace QuillMoor.FightCore;

/// <summary>Raises the trigger chance of the holder's skill named in the parameters by value while it lasts.</summary>
public sealed class AddToSkillTriggerChance : SkillStatBuff
{
    private double _chance;

    protected override StatName SkillStat => StatName.TriggerChance;

    protected override double Apply(double current)
    {
        _chance = Value;
        return current + _chance;
    }

    protected override double Undo(double current) => current - _chance;
}
