namespace QuillMoor.FightCore;

/// <summary>When a friend takes a lethal hit, the owner gives it a share of its hit points and dies in its place.</summary>
public class SacrificeSkill : ListeningSkill
{
    private readonly Action<Unit, Projectile, Skill, DamageResult> _onDamage;
    private SacrificeSkillData _data = null!;

    public SacrificeSkill() => _onDamage = OnUnitReceivedDamage;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as SacrificeSkillData ?? throw new ArgumentException("Wrong data set to SacrificeSkill: " + data);
    }

    protected override void Subscribe(FightEvents events) => events.UnitReceivedDamage.Add(_onDamage);

    protected override void Unsubscribe(FightEvents events) => events.UnitReceivedDamage.Remove(_onDamage);

    private void OnUnitReceivedDamage(Unit unit, Projectile projectile, Skill skill, DamageResult result)
    {
        var owner = Unit;

        // The signal comes before the kill check, so a friend at 0 hit points can still be saved.
        if (owner == null || unit == owner || unit.Team != owner.Team || unit.Stats.Hp > 0 || owner.Stats.Hp <= 0 || !CanReact)
        {
            return;
        }

        var fight = owner.Fight;
        var parameters = fight.Factories.HealingParametersFactory.GetDefault();
        parameters.CanCrit = false;
        parameters.IsResurrect = true;
        parameters.IsHealCoefActive = false;
        parameters.IsReceiveHealCoefActive = false;
        var heal = unit.Heal(null, this, owner.Stats.Hp * _data.SacrificeHpTransferCoef, parameters);
        fight.Factories.HealingResultFactory.Return(heal);
        owner.Stats.Hp = 0;
        owner.Die(this);
    }
}
