namespace QuillMoor.FightCore;

/// <summary>
/// On its trigger, brings the chosen units back after the animation time; each pending resurrection holds
/// the fight's end open. A time of zero or less resurrects at once (a dying unit as soon as its death is
/// complete), so no block is ever left behind. A unit that is already back when its time comes is left as it is.
/// </summary>
public class TriggerResurrectSkill : TriggerKindSkill
{
    private readonly TargetingComponent _targetingComponent = new();
    private readonly List<double> _resurrectDelay = new(4);
    private readonly List<Unit> _resurrectUnit = new(4);
    private TriggerResurrectSkillData _data = null!;
    private Target _target;
    private TargetModifier _targetModifier;
    private Targeting _targeting;

    public override void SetData(SkillData data)
    {
        _data = data as TriggerResurrectSkillData ?? throw new ArgumentException("Wrong data for TriggerHealSkill: " + data);
        base.SetData(data);
        _target = FightUtils.ToEnum<Target>(_data.RessurectTarget, data.Id, " RessurectTarget");
        _targetModifier = FightUtils.ToEnum<TargetModifier>(_data.RessurectTargetModifier, data.Id, " RessurectTargetModifier");
        _targeting = FightUtils.ToEnum<Targeting>(_data.RessurectTargeting, data.Id, " RessurectTargeting");
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        _targetingComponent.Init(this);
    }

    public override void Update(double deltaTime)
    {
        base.Update(deltaTime);
        for (var i = _resurrectDelay.Count - 1; i >= 0; i--)
        {
            if (_resurrectDelay[i] > 0)
            {
                _resurrectDelay[i] -= deltaTime;
                if (_resurrectDelay[i] <= 0)
                {
                    var unit = _resurrectUnit[i];
                    _resurrectDelay.RemoveAt(i);
                    _resurrectUnit.RemoveAt(i);
                    Resurrect(unit, blocked: true);
                }
            }
        }
    }

    protected override void OnTrigger(Unit? source, Skill? skill, Unit? target)
    {
        var fight = Fight!;
        var units = _targetingComponent.GetTargets(source, target, _target, _targetModifier, _targeting);
        for (var i = 0; i < units.Count; i++)
        {
            if (_data.RessurectAnimationTime <= 0)
            {
                var unit = units[i];
                if (unit.IsDying)
                {
                    unit.ComeBackAfterDeath(this);
                }
                else
                {
                    Resurrect(unit, blocked: false);
                }

                continue;
            }

            fight.BlockFightEnd(this);
            _resurrectDelay.Add(_data.RessurectAnimationTime);
            _resurrectUnit.Add(units[i]);
        }

        fight.SharedLists.ReturnUnitList(units);
    }

    protected override void OnReturnedToPool()
    {
        // Pending resurrections end with the skill; their blocks go with them.
        for (var i = 0; i < _resurrectUnit.Count; i++)
        {
            Fight?.UnblockFightEnd(this);
        }

        _resurrectDelay.Clear();
        _resurrectUnit.Clear();
        base.OnReturnedToPool();
    }

    /// <summary>The resurrection without delay of a unit whose death is now complete.</summary>
    internal void ComeBackNow(Unit unit)
    {
        // The skill may have left its unit while the death ran its course.
        if (Fight != null)
        {
            Resurrect(unit, blocked: false);
        }
    }

    private void Resurrect(Unit unit, bool blocked)
    {
        var fight = Fight!;

        // Another friend may have brought the unit back first; a second comeback would heal and rest it twice
        // and list it in its team twice.
        if (unit.Data.IsAlive)
        {
            if (blocked)
            {
                fight.UnblockFightEnd(this);
            }

            return;
        }

        var result = unit.Resurrect(this, _data.RelativeHpAfterRessurect);
        OnHealingDealt(result);
        OnHealingDealtCumulative(result, 1);
        Use(unit);
        fight.Factories.HealingResultFactory.Return(result);
        if (blocked)
        {
            fight.UnblockFightEnd(this);
        }
    }
}
