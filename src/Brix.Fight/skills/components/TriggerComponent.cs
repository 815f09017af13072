using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// The trigger of a trigger-driven skill: listens to the one fight signal its <see cref="Trigger"/> needs,
/// checks source, target, skill, buff and states, rolls the chance (one draw from the fight's generator,
/// only for events that passed every check), counts the limit and keeps the delay, then raises
/// <see cref="SignalTriggered"/> (source, triggering skill, target). Created once with its owner; the owner
/// calls <see cref="Init"/> from AddToUnit and <see cref="Update"/> from its Update.
/// </summary>
public sealed partial class TriggerComponent
{
    private Fight _fight = null!;
    private Unit _unit = null!;
    private Skill _skill = null!;
    private TriggerData _triggerData = new();

    // The rules every dispatch asks first, kept from the data: a check that fails on them reads neither the shared
    // data record nor the text.
    private Trigger _trigger;
    private TriggerTarget _triggerTarget;
    private TriggerSource _triggerSource;
    private string? _skillIdRule;
    private int _limit;
    private int _triggerValueInt;
    // The fight run (Fight.UniqueId) the listeners were added in.
    private int _subscribedRun;
    private double _triggerDelay;

    /// <summary>Raised on every firing with the last source, the triggering skill and the last target.</summary>
    public Signal<Unit, Skill, Unit> SignalTriggered { get; } = new();

    /// <summary>Remaining quiet time in ms; other skills may change it.</summary>
    public double TriggerDelay
    {
        get => _triggerDelay;
        set
        {
            _triggerDelay = value;
            (_skill as TriggerKindSkill)?.OnTriggerStepChanged(NeedsStep);
        }
    }

    /// <summary>Whether <see cref="Update"/> has anything to do: a delay to count down, or a trigger checked every step.</summary>
    public bool NeedsStep => _triggerDelay > 0 || _trigger is Trigger.Closer or Trigger.EveryFrame;

    public Trigger Trigger => _trigger;

    public TriggerTarget TriggerTarget => _triggerData.TriggerTarget;

    public TriggerSource TriggerSource => _triggerData.TriggerSource;

    /// <summary>Firings left; 0 is spent, negative never runs out.</summary>
    public int TriggerLimit => _limit;

    public Unit? LastTriggerSource { get; private set; }

    public Unit? LastTriggerTarget { get; private set; }

    /// <summary>The result of the last damage event that passed the checks; a pooled record, read only while handling a firing.</summary>
    public DamageResult? LastDamageResult { get; private set; }

    public HealingResult? LastHealingResult { get; private set; }

    public Buff? LastTriggerBuff { get; private set; }

    public Skill? LastTriggerSkill { get; private set; }

    /// <summary>
    /// Starts the trigger for its owner's unit and fight: zero delay, no last pair, the limit of the data.
    /// Subscribes to the kind's signal once per fight, so a pooled owner attached again in the same fight does
    /// not listen twice.
    /// </summary>
    public void Init(Skill skill, TriggerData triggerData)
    {
        _skill = skill;
        _unit = skill.Unit ?? throw new InvalidOperationException("TriggerComponent.Init skill has no unit: " + skill);
        _fight = _unit.Fight;
        _triggerData = triggerData;
        _trigger = triggerData.Trigger;
        _triggerTarget = triggerData.TriggerTarget;
        _triggerSource = triggerData.TriggerSource;
        _skillIdRule = string.IsNullOrEmpty(triggerData.TriggerValueString) ? null : triggerData.TriggerValueString;
        _limit = triggerData.TriggerLimit;
        _triggerValueInt = (int)(triggerData.TriggerValue + 0.5);
        TriggerDelay = 0;
        LastTriggerSource = null;
        LastTriggerTarget = null;
        if (_fight.FightLogEnabled)
        {
            _fight.FightLog(string.Format(CultureInfo.InvariantCulture, "TriggerComponent.Init skill:{0}, triggerData:{1}", skill, triggerData));
        }

        if (_subscribedRun != _fight.UniqueId)
        {
            _subscribedRun = _fight.UniqueId;
            Subscribe(_fight.Events);
        }
    }

    /// <summary>Counts the delay down; without delay drives the Closer and EveryFrame kinds.</summary>
    public void Update(double deltaTime)
    {
        if (TriggerDelay > 0)
        {
            TriggerDelay -= deltaTime;
            return;
        }

        if (_trigger == Trigger.Closer)
        {
            HandleCloserTrigger();
        }
        else if (_trigger == Trigger.EveryFrame)
        {
            HandleEveryFrameTrigger();
        }
    }

    /// <summary>1 plus the unit's OnHitEffectsChanceCoef (negative counts as 0) for a basic attack; 1 otherwise.</summary>
    public static double GetOnHitEffectChanceCoef(Skill? skill)
    {
        if (skill == null || skill.Unit == null || !skill.IsTriggerSkillType(TriggerSkillType.Basic))
        {
            return 1;
        }

        var coef = skill.Unit.GetTotalStatValue(StatName.OnHitEffectsChanceCoef);
        return 1 + (coef > 0 ? coef : 0);
    }

    /// <summary>The gate every event passes: owner state, skill type, limit and delay, then one chance draw.</summary>
    public void OnTrigger(Skill? skill)
    {
        if (_fight.FightLogEnabled)
        {
            _fight.FightLog(string.Format(CultureInfo.InvariantCulture, "TriggerComponent.OnTrigger skill:{0}, _skill:{1}", skill, _skill));
        }

        if (skill != null)
        {
            var data = _skill.GetData();
            if (!_skill.IsEnabled
                || (data != null && !data.IsActiveOnDeath && !_unit.Status.Alive)
                || (_skill.IsPassive && !_unit.Status.CanUsePassiveSkills)
                || !skill.IsTriggerSkillType(_triggerData.TriggerSkillType))
            {
                return;
            }
        }

        if (_limit == 0 || TriggerDelay > 0)
        {
            return;
        }

        var roll = _fight.Random.Double(0, 1);
        var coef = _skill.Stats.GetValue(StatName.TriggerChanceCoef);
        var chance = (_triggerData.TriggerChance + _skill.Stats.GetValue(StatName.TriggerChance)) * GetOnHitEffectChanceCoef(skill) * (coef > 0 ? coef : 0);
        if (roll < chance)
        {
            _limit--;
            OnTriggerTriggered(skill);
        }
    }

    /// <summary>Source and target rules, then the status sets; stores the pair as the last one when it passes.</summary>
    public bool ValidateTrigger(Unit? source, Unit? target)
    {
        if (source == null || target == null)
        {
            return false;
        }

        if (!Matches((int)_triggerTarget, target) || !Matches((int)_triggerSource, source))
        {
            return false;
        }

        if (!HasStates(target, _triggerData.TriggerTargetStatus) || !HasStates(source, _triggerData.TriggerSourceStatus))
        {
            return false;
        }

        var sourceHp = source.Stats.Hp;
        var targetHp = target.Stats.Hp;
        if ((_triggerData.TriggerSourceStatus.Contains(TriggerStatus.MoreHp) && sourceHp < targetHp)
            || (_triggerData.TriggerTargetStatus.Contains(TriggerStatus.MoreHp) && sourceHp > targetHp))
        {
            return false;
        }

        LastTriggerSource = source;
        LastTriggerTarget = target;
        return true;
    }

    /// <summary>The skill-id and use-count rules of the trigger value.</summary>
    public bool ValidateSkill(Skill? skill)
    {
        if (skill == null)
        {
            return false;
        }

        var text = _skillIdRule;
        if (text != null && text != skill.GetData()?.Id)
        {
            return false;
        }

        return _triggerValueInt == 0 || skill.UseCount % _triggerValueInt == 0;
    }

    /// <summary>The buff must be held and made by a skill, match the trigger text ("CC", an id or a tag) and the kind's count rule.</summary>
    public bool ValidateBuff(Buff buff)
    {
        if (buff.BuffManager == null || buff.Unit == null || buff.Skill == null)
        {
            return false;
        }

        var text = _triggerData.TriggerValueString;
        if (!string.IsNullOrWhiteSpace(text))
        {
            if (text == "CC")
            {
                return buff.IsCC;
            }

            if (text != buff.Id && !buff.Tags.Contains(text))
            {
                return false;
            }
        }

        return _trigger switch
        {
            Trigger.BuffAtStacks => buff.BuffManager.GetStackCount(buff.Id, null) == _triggerValueInt,
            Trigger.MyBuffAtStacks => buff.BuffManager.GetStackCount(buff.Id, _unit) == _triggerValueInt,
            Trigger.UniqueBuffCount => buff.BuffManager.GetUniqueBuffsCount(null, true, text) == _triggerValueInt,
            _ => true,
        };
    }

    private static bool HasState(Unit unit, string state) => state switch
    {
        TriggerStatus.Frozen => unit.Status.IsFrozen,
        TriggerStatus.Silenced => unit.Status.IsSilenced,
        TriggerStatus.Rooted => unit.Status.IsRooted,
        TriggerStatus.Taunted => unit.Status.IsTaunted,
        TriggerStatus.Feared => unit.Status.IsFeared,
        TriggerStatus.Stunned => unit.Status.IsStunned,
        TriggerStatus.Fire => unit.ElementType == ElementType.Fire,
        TriggerStatus.Water => unit.ElementType == ElementType.Water,
        TriggerStatus.Metal => unit.ElementType == ElementType.Metal,
        TriggerStatus.Sun => unit.ElementType == ElementType.Sun,
        TriggerStatus.Moon => unit.ElementType == ElementType.Moon,
        TriggerStatus.Warrior => unit.ProfessionType == ProfessionType.Warrior,
        TriggerStatus.Ranger => unit.ProfessionType == ProfessionType.Ranger,
        TriggerStatus.Mage => unit.ProfessionType == ProfessionType.Mage,
        TriggerStatus.Support => unit.ProfessionType == ProfessionType.Support,
        TriggerStatus.Leader => unit.Data.SquadPositionIndex == 2,
        TriggerStatus.None => false,
        TriggerStatus.MoreHp => true,
        _ => unit.Status.HasTag(state),
    };

    // An empty set, or one holding only "None", always passes; otherwise every member must hold.
    private static bool HasStates(Unit unit, IReadOnlySet<string> states)
    {
        if (states.Count == 0 || (states.Count == 1 && states.Contains(TriggerStatus.None)))
        {
            return true;
        }

        foreach (var state in states)
        {
            if (!HasState(unit, state))
            {
                return false;
            }
        }

        return true;
    }

    // TriggerSource and TriggerTarget share their members.
    private bool Matches(int rule, Unit unit) => (TriggerTarget)rule switch
    {
        TriggerTarget.Self => unit == _unit,
        TriggerTarget.Target => unit == _unit.AI.Target,
        TriggerTarget.Friend => FightHelper.IsFriend(_unit, unit),
        TriggerTarget.FriendOnly => FightHelper.IsFriendOnly(_unit, unit),
        TriggerTarget.Enemy => FightHelper.IsEnemy(_unit, unit),
        TriggerTarget.Any => true,
        _ => false,
    };

    private void OnTriggerTriggered(Skill? skill)
    {
        if (_fight.FightLogEnabled)
        {
            _fight.FightLog(string.Format(CultureInfo.InvariantCulture, "TriggerComponent.OnTriggerTriggered skill:{0}, _skill:{1}", skill, _skill));
        }

        LastTriggerSkill = skill;
        TriggerDelay = _triggerData.TriggerDelay;
        SignalTriggered.Dispatch(LastTriggerSource!, skill!, LastTriggerTarget!);
    }

    private void HandleCloserTrigger()
    {
        switch (_triggerData.TriggerTarget)
        {
            case TriggerTarget.Enemy:
                var enemies = FightHelper.GetEnemyTeam(_unit, _fight.SharedLists.GetUnitList());
                for (var i = 0; i < enemies.Count && _limit != 0 && TriggerDelay <= 0; i++)
                {
                    if (FightHelper.GetUnitDistance(_unit, enemies[i]) < _triggerData.TriggerValue)
                    {
                        LastTriggerSource = _unit;
                        LastTriggerTarget = enemies[i];
                        OnTrigger(_skill);
                    }
                }

                _fight.SharedLists.ReturnUnitList(enemies);
                break;
            case TriggerTarget.Target:
                var target = _unit.AI.Target;
                if (target != null && FightHelper.GetUnitDistance(_unit, target) < _triggerData.TriggerValue)
                {
                    LastTriggerSource = _unit;
                    LastTriggerTarget = target;
                    OnTrigger(_skill);
                }

                break;
            default:
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "Invalid combination: Trigger:{0}, TriggerTarget:{1}", _trigger, _triggerData.TriggerTarget));
                break;
        }
    }

    private void HandleEveryFrameTrigger()
    {
        LastTriggerSource = _unit;
        LastTriggerTarget = _unit;
        OnTrigger(_skill);
    }
}
