namespace QuillMoor.FightCore;

/// <summary>
/// The hits of one chain: every unit the chain component reaches takes the running amount × the jump
/// coefficient (damage that cannot miss, be dodged or be reduced by armour, or healing), and the chain's end
/// reports the sum. Pooled totals go back to their factories at the end; a skill's own totals are only cleared.
/// </summary>
public sealed class ChainHits
{
    private readonly List<Unit> _hitLine = new(8);
    private readonly DamageResult _ownDamage = new();
    private readonly HealingResult _ownHealing = new();
    private Skill _skill = null!;
    private ChainComponent _component = null!;
    private DamageResult? _totalDamage;
    private HealingResult? _totalHealing;
    private bool _pooledTotals;
    private bool _heal;
    private double _damage;
    private double _jumpCoef;

    /// <summary>Units hit by the last chain, in hit order.</summary>
    public IReadOnlyList<Unit> HitLine => _hitLine;

    /// <summary>Ties the hits to a skill's chain component; call once for the object's life.</summary>
    public void Attach(Skill skill, ChainComponent component)
    {
        _skill = skill;
        _component = component;
        component.SignalUnitHit.Add(OnUnitHit);
        component.SignalFinished.Add(OnFinished);
    }

    /// <summary>Runs a chain from the unit; false when it did not start (then nothing is hit or reported).</summary>
    public bool Start(Unit start, double damage, double jumpCoef, bool heal, bool pooledTotals)
    {
        var fight = _skill.Fight!;
        _hitLine.Clear();
        _heal = heal;
        _damage = damage;
        _jumpCoef = jumpCoef;
        _pooledTotals = pooledTotals;
        if (pooledTotals)
        {
            _totalDamage = fight.Factories.DamageResultFactory.Get();
            _totalHealing = fight.Factories.HealingResultFactory.Get();
        }
        else
        {
            _ownDamage.Clear();
            _ownHealing.Clear();
            _totalDamage = _ownDamage;
            _totalHealing = _ownHealing;
        }

        if (_component.Chain(start))
        {
            return true;
        }

        ReleaseTotals(fight);
        return false;
    }

    public void Clear() => _hitLine.Clear();

    private void OnUnitHit(Unit unit)
    {
        var fight = _skill.Fight!;
        _damage *= _jumpCoef;
        _hitLine.Add(unit);
        if (_heal)
        {
            var alive = unit.Status.Alive;
            var healed = unit.Heal(null, _skill, _damage, null);
            if (alive)
            {
                _skill.OnHealingDealt(healed);
                _totalHealing?.MergeWith(healed);
            }

            fight.Factories.HealingResultFactory.Return(healed);
            return;
        }

        var parameters = KindStats.Params(fight);
        parameters.CanMiss = false;
        parameters.CanBeDodged = false;
        parameters.IsReducedByArmor = false;
        var result = unit.Damage(null, _skill, _damage, parameters);
        if (KindStats.Landed(result))
        {
            _skill.OnDamageDealt(result);
            _totalDamage?.MergeWith(result);
        }

        KindStats.Return(fight, result);
    }

    private void OnFinished()
    {
        var fight = _skill.Fight;
        if (fight == null || _totalDamage == null || _totalHealing == null)
        {
            return;
        }

        if (_hitLine.Count > 0)
        {
            if (_heal)
            {
                _totalHealing.Caster = _skill.Unit;
                _skill.OnHealingDealtCumulative(_totalHealing, _hitLine.Count);
            }
            else
            {
                _totalDamage.Caster = _skill.Unit;
                _skill.OnDamageDealtCumulative(_totalDamage, _hitLine.Count);
            }
        }

        ReleaseTotals(fight);
    }

    private void ReleaseTotals(Fight fight)
    {
        if (_pooledTotals)
        {
            if (_totalDamage != null)
            {
                fight.Factories.DamageResultFactory.Return(_totalDamage);
            }

            if (_totalHealing != null)
            {
                fight.Factories.HealingResultFactory.Return(_totalHealing);
            }
        }

        _totalDamage = null;
        _totalHealing = null;
    }
}
