namespace QuillMoor.FightCore;

/// <summary>
/// Switches its stat contribution at the start of each hit of the holder: value while the target has more hit
/// points than the holder, nothing otherwise; it keeps that state until the holder's next hit.
/// </summary>
public sealed class BonusCritChanceToHigherHp : DamageStartBuff
{
    protected override void OnDamageStarted(Unit target, Skill skill, DamageParameters parameters, DamageResult result)
    {
        if (skill.Unit != Unit)
        {
            return;
        }

        var higher = target.Stats.Hp > Unit!.Stats.Hp;
        IsStatSet = higher;
        StatValue = higher ? Value : 0;
        Unit.InvalidateStatCache(StatName);
    }
}
