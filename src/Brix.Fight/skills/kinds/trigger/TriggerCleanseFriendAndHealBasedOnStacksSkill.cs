namespace QuillMoor.FightCore;

/// <summary>On its trigger, heals the trigger target per dispellable negative buff it carries, then removes those buffs.</summary>
public class TriggerCleanseFriendAndHealBasedOnStacksSkill : TriggerKindSkill
{
    private TriggerCleanseFriendAndHealBasedOnStacksSkillData _data = null!;
    private StatName _statForHeal;

    public override void SetData(SkillData data)
    {
        _data = data as TriggerCleanseFriendAndHealBasedOnStacksSkillData ?? throw new ArgumentException("TriggerCleanseFriendAndHealBasedOnStacksSkill.SetData wrong data: " + data);
        base.SetData(data);
        _statForHeal = FightUtils.ToEnum<StatName>(_data.StatForHeal, data.Id, " StatForHeal");
    }

    protected override void OnTrigger(Unit? source, Skill? skill, Unit? target)
    {
        if (target == null)
        {
            return;
        }

        var fight = Fight!;
        var negative = fight.SharedLists.GetBuffList();
        target.BuffManager.GetNegativeBuffs(true, null, negative);
        var count = negative.Count;
        negative.Clear();
        fight.SharedLists.ReturnBuffList(negative);

        // Not reported: this heal stays out of the skill's healing statistics and signals.
        var amount = Unit!.GetTotalStatValue(_statForHeal) * _data.HealCoef * count * _data.StackCoef;
        fight.Factories.HealingResultFactory.Return(target.Heal(null, this, amount, null));
        target.BuffManager.RemoveNegativeBuffs(true);
        Use(target);
    }
}
