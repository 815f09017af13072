/*
 * Turns one basic shot into a timed volley spread over several targets. The release handler rolls
 * the chance, and StartVolley then notes the basic shot's coefficient, collects the targets and
 * loads the shot counter. Update launches the shots one at a time through LaunchNext and
 * NextTarget, and calls Use when the counter runs out. Damage is adjusted in two places:
 * OnDamageStarted scales the basic hit, while OnVolleyProjectileHit deals the damage of the extra
 * shots. SetData must come first, since it checks and parses the lists the volley depends on.
 */
using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// A basic projectile of the owner may start a volley: the basic hit deals × the coefficient, then extra
/// projectiles fly one per delay, first all of the basic target's share, then the next targets' shares.
/// </summary>
public sealed class MultishotSkill : ListeningSkill
{
    /// <summary>
    /// Bounds the search in NextTarget, which would otherwise circle forever once each share is
    /// spent.
    /// </summary>
    private const int MaxDistributionMoves = 100;

    /// <summary>
    /// Index 0 is the basic target; each index matches the same position in the distribution.
    /// </summary>
    private readonly List<Unit> _targets = new(4);
    private readonly Dictionary<Projectile, double> _damageCoefForBasicAttackProjectiles = new();
    private readonly Action<Unit, Projectile> _onReleased;
    private readonly Action<Unit, Projectile, Skill, DamageParameters, DamageResult> _onDamageStarted;
    private readonly Action<Projectile, Unit> _onVolleyHit;
    private readonly Action<Projectile, Unit> _onBasicHit;
    private MultishotSkillData _data = null!;
    private int _projectilesLeftToShoot;
    private double _nextLaunchTimeLeft;
    private Unit? _basicAttackTargetUnit;
    private ProjectileData? _projectileData;
    private Targeting[] _targetings = Array.Empty<Targeting>();
    private int[] _distribution = Array.Empty<int>();
    /// <summary>
    /// Working copy that NextTarget counts down, so the configured shares stay whole for the next
    /// volley.
    /// </summary>
    private int[] _distributionCurrent = Array.Empty<int>();
    private int _currentDistributionPosition;

    public MultishotSkill()
    {
        _onReleased = OnUnitReleasedProjectile;
        _onDamageStarted = OnDamageStarted;
        _onVolleyHit = OnVolleyProjectileHit;
        _onBasicHit = OnBasicProjectileHit;
    }

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as MultishotSkillData ?? throw new ArgumentException("Wrong data set to MultishotSkill: " + data);
        _targetings = _data.Column(nameof(_data.ProjectileTargeting), _data.ProjectileTargeting, static t => ParseUtils.GetEnumArrayFromCommaString<Targeting>(t, true));
        _distribution = _data.Column(nameof(_data.ProjectileDistribution), _data.ProjectileDistribution, ParseUtils.GetIntArrayFromCommaString);
        // Together the two checks keep the lists and the counter in step. NumberOfTargets 2,
        // distribution "2,1" and BonusProjectiles 3 pass, because there are two shares and 2 + 1 =
        // 3.
        if (_data.NumberOfTargets != _distribution.Length)
        {
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Multishot definition NumberOfTargets ({0}) must equal Distribution count ({1})", _data.NumberOfTargets, _distribution.Length));
        }

        if (_distribution.Sum() != _data.BonusProjectiles)
        {
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Multishot definition BonusProjectiles ({0}) must equal the Distribution sum ({1})", _data.BonusProjectiles, _distribution.Sum()));
        }

        if (_distributionCurrent.Length != _distribution.Length)
        {
            _distributionCurrent = new int[_distribution.Length];
        }

        SetShotsLeft(0);
    }

    public override void Update(double deltaTime)
    {
        base.Update(deltaTime);
        if (_projectilesLeftToShoot < 1)
        {
            return;
        }

        // A step either waits or launches, never both. With a delay of 100 and steps of 50, two
        // steps bring the timer to 0 and the third one launches.
        if (_nextLaunchTimeLeft > 0)
        {
            _nextLaunchTimeLeft -= deltaTime;
            return;
        }

        LaunchNext();
        // The shot is counted even when LaunchNext found no target, so a volley with missing
        // targets still comes to an end.
        SetShotsLeft(_projectilesLeftToShoot - 1);
        _nextLaunchTimeLeft = _data.ProjectilesDelay;
        if (_projectilesLeftToShoot < 1 && IsEnabled)
        {
            Use(_basicAttackTargetUnit!);
        }
    }

    public override void Use(Unit target)
    {
        // Drops the coefficients still pending, so a basic shot that lands after this keeps its
        // unscaled base damage.
        _damageCoefForBasicAttackProjectiles.Clear();
        base.Use(target);
    }

    protected override void Subscribe(FightEvents events)
    {
        events.UnitReleasedProjectile.Add(_onReleased);
        events.SignalDamageStarted.Add(_onDamageStarted);
    }

    protected override void Unsubscribe(FightEvents events)
    {
        events.UnitReleasedProjectile.Remove(_onReleased);
        events.SignalDamageStarted.Remove(_onDamageStarted);
    }

    protected override void OnReturnedToPool()
    {
        _projectilesLeftToShoot = 0;
        _basicAttackTargetUnit = null;
        _projectileData = null;
        _targets.Clear();
        _damageCoefForBasicAttackProjectiles.Clear();
        base.OnReturnedToPool();
    }

    private void OnUnitReleasedProjectile(Unit unit, Projectile projectile)
    {
        // A basic shot released while a volley is still running starts no second one, since the
        // counter, the targets and the distribution serve one volley at a time.
        if (unit != Unit || !CanReact || _projectilesLeftToShoot >= 1 || projectile.Skill == null || !projectile.Skill.IsTriggerSkillType(TriggerSkillType.Basic))
        {
            return;
        }

        if (Fight!.Random.Float(0f, 1f) < _data.Chance)
        {
            StartVolley(unit, projectile);
        }
    }

    private void StartVolley(Unit owner, Projectile basic)
    {
        // The indexer replaces an entry this object may still have, where Add would throw.
        _damageCoefForBasicAttackProjectiles[basic] = _data.DamageCoef;

        // Projectiles are pooled: a coefficient left by a hit that dealt no damage would weaken a later
        // projectile of that object, of any unit. Its hit listener runs after the attack's own damage.
        basic.OnHit.AddOnce(_onBasicHit);
        _nextLaunchTimeLeft = _data.ProjectilesDelay;
        SetShotsLeft(_data.BonusProjectiles);
        _projectileData = basic.Data;
        _basicAttackTargetUnit = basic.TargetUnit;
        Array.Copy(_distribution, _distributionCurrent, _distribution.Length);
        _currentDistributionPosition = 0;
        _targets.Clear();
        _targets.Add(basic.TargetUnit!);
        var fight = owner.Fight;
        var candidates = fight.SharedLists.GetUnitList();
        for (var i = 0; i < _targetings.Length; i++)
        {
            // Refilled for each targeting, because the loop below removes candidates that are
            // already targets.
            candidates.Clear();
            FightHelper.GetEnemyTeam(owner, candidates);
            var pick = FightHelper.GetTargetFrom(owner, candidates, _targetings[i], false, null, null);
            // If the targeting picks the basic target A again, A is removed and the next best, B,
            // is asked for, until a new unit turns up or the list is empty.
            while (pick != null && _targets.Contains(pick))
            {
                candidates.Remove(pick);
                pick = candidates.Count > 0 ? FightHelper.GetTargetFrom(owner, candidates, _targetings[i], false, null, null) : null;
            }

            // When nothing is found no gap is left: later picks move up one index and take the
            // share at that position.
            if (pick != null)
            {
                _targets.Add(pick);
            }
        }

        candidates.Clear();
        fight.SharedLists.ReturnUnitList(candidates);
    }

    // Between volleys the step has nothing to do, and the skill manager skips it.
    private void SetShotsLeft(int shots)
    {
        _projectilesLeftToShoot = shots;
        IsStepIdle = shots < 1;
    }

    private void LaunchNext()
    {
        var target = NextTarget();
        if (target != null && _projectileData != null)
        {
            var projectile = ReleaseProjectile(target, _projectileData);
            projectile.OnHit.AddOnce(_onVolleyHit);
        }
        else if (IsEnabled)
        {
            Use(_basicAttackTargetUnit!);
        }
    }

    private Unit? NextTarget()
    {
        var count = _distributionCurrent.Length;
        if (count == 0)
        {
            return null;
        }

        var position = _currentDistributionPosition;
        // With shares 2 and 1 the calls give positions 0, 0 and 1; spent positions are skipped,
        // wrapping round at the end.
        for (var moves = 0; _distributionCurrent[position] < 1; moves++)
        {
            if (moves >= MaxDistributionMoves)
            {
                return null;
            }

            position = (position + 1) % count;
        }

        _currentDistributionPosition = position;
        _distributionCurrent[position]--;
        // The share is already taken off here, so a position without a target gives null and loses
        // that shot.
        return position < _targets.Count ? _targets[position] : null;
    }

    private void OnDamageStarted(Unit target, Projectile projectile, Skill skill, DamageParameters parameters, DamageResult result)
    {
        // Remove also hands out the coefficient, so it applies to one damage event only: base
        // damage 200 with 0.5 becomes 100.
        if (projectile != null && _damageCoefForBasicAttackProjectiles.Count > 0 && _damageCoefForBasicAttackProjectiles.Remove(projectile, out var coef))
        {
            result.BaseDamage *= coef;
        }
    }

    private void OnBasicProjectileHit(Projectile projectile, Unit unit) => _damageCoefForBasicAttackProjectiles.Remove(projectile);

    private void OnVolleyProjectileHit(Projectile projectile, Unit unit)
    {
        var owner = Unit;
        // A volley projectile can land after the skill has lost its owner; it then deals no damage
        // here.
        if (owner == null)
        {
            return;
        }

        var fight = owner.Fight;
        // The owner's basic attack damage is read on impact, so changes to it during the flight
        // count.
        var result = unit.Damage(projectile, this, owner.GetBasicAttackDamage() * _data.DamageCoef, KindStats.Params(fight));
        unit.IncomingDamageManager.OnDamageDealt(owner);
        // Only a landed hit is reported, but the result is returned in either case.
        if (KindStats.Landed(result))
        {
            OnDamageDealt(result);
            OnDamageDealtCumulative(result, 1);
        }

        KindStats.Return(fight, result);
    }
}
