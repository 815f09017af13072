namespace QuillMoor.FightCore;

/// <summary>Hits of the holder on a target with more hit points add the holder's Dps × value.</summary>
public sealed class BonusDamageToHigherHp : DamageBonusBuff
{
    protected override bool TryGetBonus(Unit target, Skill skill, DamageResult result, out double bonus)
    {
        bonus = Unit!.GetTotalStatValue(StatName.Dps) * Value;
        return target.Stats.Hp > Unit.Stats.Hp;
    }
}
