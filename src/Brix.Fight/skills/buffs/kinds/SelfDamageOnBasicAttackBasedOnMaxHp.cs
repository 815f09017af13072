namespace QuillMoor.FightCore;

/// <summary>Every basic attack the holder starts costs it value × its maximum hit points, a hit that ignores armor and element and cannot miss, be dodged or crit.</summary>
public sealed class SelfDamageOnBasicAttackBasedOnMaxHp : CustomBuff
{
    private readonly Action<Unit, Skill, Unit> _onUsedSkill;

    public SelfDamageOnBasicAttackBasedOnMaxHp()
    {
        _onUsedSkill = OnUsedSkill;
    }

    public override void OnAdded()
    {
        base.OnAdded();
        Unit!.Fight.Events.UnitUsedSkill.Add(_onUsedSkill);
    }

    public override void OnRemoved()
    {
        Unit!.Fight.Events.UnitUsedSkill.Remove(_onUsedSkill);
        base.OnRemoved();
    }

    private void OnUsedSkill(Unit unit, Skill used, Unit target)
    {
        var holder = Unit;
        if (holder == null || unit != holder || Skill == null || !used.IsTriggerSkillType(TriggerSkillType.Basic))
        {
            return;
        }

        var fight = holder.Fight;
        var p = fight.Records.TakeParameters();
        p.IsTestOnly = false;
        p.CanMiss = false;
        p.CanBeDodged = false;
        p.CanCrit = false;
        p.IsElemental = false;
        p.IsReducedByArmor = false;
        BuffEffects.Hit(this, holder, Skill, Value * holder.GetTotalStatValue(StatName.MaxHp), p);
    }
}
