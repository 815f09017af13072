/*
 * Answers damage to the owner with a counter hit on the attacking skill's unit. The event handler
 * filters the hit, stores the amount in _damageBack and calls Use, which deals it and reports the
 * result. The field is needed because Use takes only a target, so it must be set before each call.
 */
namespace QuillMoor.FightCore;

/// <summary>Strikes back at whoever damaged the owner with a share of the hit; strikes back are never answered.</summary>
public class ReturnDamageSkill : ListeningSkill, IPassiveSkill
{
    private readonly Action<Unit, Projectile, Skill, DamageResult> _onDamage;
    private ReturnDamageSkillData _data = null!;
    private EnumColumn<TriggerSkillType> _triggerSkillTypeColumn;
    private TriggerSkillType _triggerSkillType;
    private double _damageBack;

    public ReturnDamageSkill() => _onDamage = OnUnitReceivedDamage;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as ReturnDamageSkillData ?? throw new ArgumentException("ReturnDamageSkill.SetData wrong data: " + data);
        _triggerSkillType = _triggerSkillTypeColumn.Of(_data.TriggerSkillType, data.Id, " TriggerSkillType");
    }

    public override void Use(Unit target)
    {
        // Checked again because Use is public and can be called without going through the handler.
        if (!CanReact)
        {
            return;
        }

        var fight = Fight!;
        var parameters = KindStats.Params(fight);
        parameters.CanCrit = false;
        parameters.CanMiss = false;
        var result = target.Damage(null, this, _damageBack, parameters);
        OnDamageDealt(result);
        OnDamageDealtCumulative(result, 1);
        KindStats.Return(fight, result);
        base.Use(target);
    }

    protected override void Subscribe(FightEvents events) => events.UnitReceivedDamage.Add(_onDamage);

    protected override void Unsubscribe(FightEvents events) => events.UnitReceivedDamage.Remove(_onDamage);

    private void OnUnitReceivedDamage(Unit unit, Projectile projectile, Skill skill, DamageResult result)
    {
        // The type check stops two owners of this skill from striking back at each other without
        // end.
        if (unit != Unit || skill is ReturnDamageSkill || !CanReact || !skill.IsTriggerSkillType(_triggerSkillType) || skill.Unit == null)
        {
            return;
        }

        // A hit of 80 with a coefficient of 0.25 sends back 20.
        _damageBack = result.FinalDamage * _data.DamageCoef;
        Use(skill.Unit);
    }
}
