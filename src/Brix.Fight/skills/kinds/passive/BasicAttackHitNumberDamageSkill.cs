/*
 * Counts the basic projectiles its owner releases and pays out extra damage for the chosen ones.
 * The release handler puts the HitNumber-th projectile into a set, and the damage handler takes it
 * out again and deals the bonus through unit.Damage. One-time hit and end listeners on the
 * projectile clear a mark that the damage event left behind. The set and the counter carry the
 * state between these events, and both are reset when the skill goes back to its pool.
 */
using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// Marks every n-th basic projectile of the owner; when a marked projectile's hit lands, the target takes
/// that damage × coefficient again, unreduced and sure. A mark is dropped once its projectile has hit or
/// ended, so a pooled projectile never carries an old mark into a later flight.
/// </summary>
public class BasicAttackHitNumberDamageSkill : ListeningSkill, IPassiveSkill
{
    private readonly HashSet<Projectile> _projectilesWithBonusDamage = new();
    /// <summary>
    /// The delegates are made once in the constructor, so Add and Remove get the same instance and
    /// no new one is allocated for each subscription or marked shot.
    /// </summary>
    private readonly Action<Unit, Projectile> _onReleased;
    private readonly Action<Unit, Projectile, Skill, DamageResult> _onDamage;
    private readonly Action<Projectile, Unit> _onMarkedHit;
    private readonly Action<Projectile> _onMarkedEnd;
    private BasicAttackHitNumberDamageSkillData _data = null!;
    private int _basicAttackCount;

    public BasicAttackHitNumberDamageSkill()
    {
        _onReleased = OnUnitReleasedProjectile;
        _onDamage = OnUnitReceivedDamage;
        _onMarkedHit = OnProjectileWithBonusDamageHit;
        _onMarkedEnd = OnProjectileWithBonusDamageEnded;
    }

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        // The cast gives null for a wrong type as well as for null data, so both end in this
        // exception.
        _data = data as BasicAttackHitNumberDamageSkillData ?? throw new ArgumentException("BasicAttackHitNumberDamageSkill.SetData wrong data: " + data);
    }

    protected override void Subscribe(FightEvents events)
    {
        events.UnitReleasedProjectile.Add(_onReleased);
        events.UnitReceivedDamage.Add(_onDamage);
    }

    protected override void Unsubscribe(FightEvents events)
    {
        events.UnitReleasedProjectile.Remove(_onReleased);
        events.UnitReceivedDamage.Remove(_onDamage);
    }

    protected override void OnReturnedToPool()
    {
        _basicAttackCount = 0;
        _projectilesWithBonusDamage.Clear();
        base.OnReturnedToPool();
    }

    private void OnUnitReleasedProjectile(Unit unit, Projectile projectile)
    {
        // Other units' releases first, without a read of this unit's status.
        if (unit != Unit || !CanReact || projectile.Skill == null || !projectile.Skill.IsTriggerSkillType(TriggerSkillType.Basic))
        {
            return;
        }

        // Only releases that passed the check above count, so shots fired while the skill cannot
        // react do not move the owner closer to the next mark.
        _basicAttackCount++;
        var fight = Fight!;
        if (fight.FightLogEnabled)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "BasicAttackHitNumberDamageSkill.OnUnitReleasedProjectile {0}/{1} Unit:{2}, Projectile:{3}", _basicAttackCount, _data.HitNumber, unit, projectile));
        }

        // This is an equality test, not a modulo. With HitNumber 3 and RepeatAttack the counter
        // runs 1, 2, 3 and restarts, marking shots 3, 6 and 9; without RepeatAttack it runs on to
        // 4, 5 and so on, past the only match.
        if (_basicAttackCount != _data.HitNumber)
        {
            return;
        }

        if (fight.FightLogEnabled)
        {
            fight.FightLog("BasicAttackHitNumberDamageSkill.OnUnitReleasedProjectile is bonus damage");
        }

        _projectilesWithBonusDamage.Add(projectile);
        projectile.OnHit.AddOnce(_onMarkedHit);
        projectile.OnEnd.AddOnce(_onMarkedEnd);
        if (_data.RepeatAttack)
        {
            _basicAttackCount = 0;
        }
    }

    private void OnUnitReceivedDamage(Unit unit, Projectile projectile, Skill skill, DamageResult result)
    {
        // Nearly every hit finds no marked shot: an empty set needs no hash of the projectile.
        if (projectile == null || _projectilesWithBonusDamage.Count == 0 || !_projectilesWithBonusDamage.Remove(projectile))
        {
            return;
        }

        var fight = Fight!;
        if (fight.FightLogEnabled)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "BasicAttackHitNumberDamageSkill.OnUnitReceivedDamage {0}/{1} Unit:{2}, Projectile: {3}, Skill: {4}, DamageResult: {5}", _basicAttackCount, _data.HitNumber, unit, projectile, skill, result));
        }

        // The mark is already gone here, so a marked hit that lands while the skill cannot react
        // uses it up without a bonus.
        if (skill.Unit != Unit || !CanReact)
        {
            return;
        }

        var parameters = KindStats.Params(fight);
        parameters.CanMiss = false;
        parameters.CanBeDodged = false;
        parameters.CanCrit = false;
        parameters.IsReducedByArmor = false;
        parameters.IsElemental = false;
        // The bonus is a share of the final damage: 200 with a coefficient of 0.5 gives 100.
        // Passing null as the projectile makes OnUnitReceivedDamage leave at its first check if
        // this damage raises the same event.
        var bonus = unit.Damage(null, this, _data.DamageCoef * result.FinalDamage, parameters);
        if (fight.FightLogEnabled)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "BasicAttackHitNumberDamageSkill.DealBonusDamage {0}/{1} DamageResult: {2}", _basicAttackCount, _data.HitNumber, bonus));
        }

        OnDamageDealt(bonus);
        OnDamageDealtCumulative(bonus, 1);
        // The result is handed back only after the log and both reports have read it.
        KindStats.Return(fight, bonus);
        Use(unit);
    }

    // These run after the hit's damage (the newest listener runs first), so a mark the hit did not use goes here.
    private void OnProjectileWithBonusDamageHit(Projectile projectile, Unit target)
    {
        if (Fight != null && Fight.FightLogEnabled)
        {
            Fight.FightLog(string.Format(CultureInfo.InvariantCulture, "BasicAttackHitNumberDamageSkill.OnProjectileWithBonusDamageHit {0}/{1} Projectile: {2}, Target: {3}", _basicAttackCount, _data?.HitNumber, projectile, target));
        }

        // Does nothing when the damage handler has already taken the mark.
        _projectilesWithBonusDamage.Remove(projectile);
    }

    private void OnProjectileWithBonusDamageEnded(Projectile projectile)
    {
        if (Fight != null && Fight.FightLogEnabled)
        {
            Fight.FightLog(string.Format(CultureInfo.InvariantCulture, "BasicAttackHitNumberDamageSkill.OnProjectileWithBonusDamageEnded {0}/{1} Projectile: {2}", _basicAttackCount, _data?.HitNumber, projectile));
        }

        _projectilesWithBonusDamage.Remove(projectile);
    }
}
