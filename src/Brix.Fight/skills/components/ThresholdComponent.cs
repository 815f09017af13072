/*
 * Turns fight events into a yes-or-no report on a condition for watched units. Init picks the
 * units, rejects unsupported settings and adds listeners: cumulative damage and healing for the
 * health condition, buff gain and loss for the others. The handlers drop events that arrive while
 * the skill is disabled or that concern no watched unit, then evaluate the unit's present state
 * and pass the answer to Report, which sends one of the two signals. As those signals carry no
 * arguments, a listener reads LastTriggerUnit to learn which unit entered.
 */
using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// Watches a set of units fixed at <see cref="Init"/> and reports, on every evaluation, whether a condition on
/// their hit points or buffs holds: <see cref="SignalThresholdEntered"/> or <see cref="SignalThresholdExited"/>.
/// No state survives between evaluations. Silent while its skill is disabled.
/// </summary>
public sealed class ThresholdComponent
{
    // Its own list, not one borrowed from the fight's shared lists, which it would never give back.
    private readonly List<Unit> _monitoredUnits = new(8);
    private Unit _unit = null!;
    private Skill _skill = null!;
    private Fight _fight = null!;
    private Threshold _threshold;
    private double _thresholdValue;
    /// <summary>
    /// Buff id or tag to look for; when empty, every buff matches.
    /// </summary>
    private string _thresholdString = string.Empty;
    // The fight run (Fight.UniqueId) the listeners were added in.
    private int _subscribedRun;

    // Made once per component, so a pooled skill subscribing again in a new fight does not allocate.
    private Action<Skill, DamageResult, int>? _onDamageCumulative;
    private Action<Skill, HealingResult, int>? _onHealingCumulative;
    private Action<Unit, Buff>? _onBuffChanged;

    public Signal SignalThresholdEntered { get; } = new();

    public Signal SignalThresholdExited { get; } = new();

    /// <summary>The unit of the last entered report.</summary>
    public Unit? LastTriggerUnit { get; private set; }

    /// <summary>
    /// Read on each event rather than once at Init, so the listeners stay attached while the skill
    /// is disabled and work again as soon as it is enabled.
    /// </summary>
    public bool IsActive => _skill.IsEnabled;

    /// <summary>Fixes the watched units by <paramref name="target"/> (All, Self, Friend, Enemy) and listens once per fight.</summary>
    public void Init(Skill skill, Threshold threshold, double thresholdValue, string? thresholdString, Target target)
    {
        _skill = skill;
        _unit = skill.Unit!;
        _fight = _unit.Fight;
        _threshold = threshold;
        _thresholdValue = thresholdValue;
        _thresholdString = thresholdString ?? string.Empty;
        _monitoredUnits.Clear();
        LastTriggerUnit = null;
        switch (target)
        {
            case Target.All:
                FightHelper.GetBothTeams(_unit, _monitoredUnits);
                break;
            case Target.Self:
                _monitoredUnits.Add(_unit);
                break;
            case Target.Friend:
                FightHelper.GetMyTeam(_unit, _monitoredUnits);
                break;
            case Target.Enemy:
                FightHelper.GetEnemyTeam(_unit, _monitoredUnits);
                break;
            default:
                throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "ThresholdBuffSkill.AddToUnit unsupported target: {0}", target));
        }

        // Checked before subscribing, so a refused threshold adds no listener.
        if (threshold is not (Threshold.HealthUnderPercentage or Threshold.BuffCount or Threshold.MyBuffCount or Threshold.BuffCountAbove or Threshold.StackCountAbove))
        {
            throw new InvalidOperationException("ThresholdBuffSkill unsupported threshold: " + threshold);
        }

        // A repeated Init within the same run still takes effect through the fields set above,
        // which the listeners already attached read on each event.
        if (_subscribedRun == _fight.UniqueId)
        {
            return;
        }

        _subscribedRun = _fight.UniqueId;
        var e = _fight.Events;
        if (threshold == Threshold.HealthUnderPercentage)
        {
            e.SkillDealtDamageCumulative.Add(_onDamageCumulative ??= OnDamageCumulative);
            e.SkillDealtHealingCumulative.Add(_onHealingCumulative ??= OnHealingCumulative);
        }
        else
        {
            _onBuffChanged ??= OnBuffChanged;
            e.UnitReceivedBuff.Add(_onBuffChanged);
            e.UnitLostBuff.Add(_onBuffChanged);
        }
    }

    private void OnDamageCumulative(Skill skill, DamageResult result, int count) => OnResult(result.Target, result.AllTargets);

    private void OnHealingCumulative(Skill skill, HealingResult result, int count) => OnResult(result.Target, result.AllTargets);

    /// <summary>
    /// A watched main target is evaluated alone. Otherwise, as when it is null, each watched unit
    /// among allTargets is evaluated, so one event can send several signals or none.
    /// </summary>
    private void OnResult(Unit? target, List<Unit> allTargets)
    {
        if (!IsActive)
        {
            return;
        }

        if (target != null && _monitoredUnits.Contains(target))
        {
            EvaluateHealth(target);
            return;
        }

        for (var i = 0; i < allTargets.Count; i++)
        {
            if (_monitoredUnits.Contains(allTargets[i]))
            {
                EvaluateHealth(allTargets[i]);
            }
        }
    }

    /// <summary>
    /// The comparison is strict: with a value of 0.5, a reading of 0.49 enters and exactly 0.5
    /// exits.
    /// </summary>
    private void EvaluateHealth(Unit unit) => Report(unit, unit.GetRelativeHp() < _thresholdValue);

    private void OnBuffChanged(Unit unit, Buff buff)
    {
        if (!IsActive || !_monitoredUnits.Contains(unit))
        {
            return;
        }

        // A buff whose id and tags both miss the wanted text ends here with no signal at all, not
        // with an exited one.
        if (_thresholdString.Length > 0 && buff.Id != _thresholdString && !buff.Tags.Contains(_thresholdString))
        {
            return;
        }

        var manager = unit.BuffManager;
        var list = _fight.SharedLists.GetBuffList();
        // Collects the stack that shares the changed buff's id; only MyBuffCount hands over the
        // skill's unit as well, the other kinds pass null.
        manager.GetStack(buff.Id, _threshold == Threshold.MyBuffCount ? _unit : null, list);
        var count = CountMatching(list);
        // Emptied because StackCountAbove fills the same list again and counts afresh, ignoring
        // the count just taken.
        list.Clear();
        bool entered;
        if (_threshold == Threshold.StackCountAbove)
        {
            manager.GetStacks(null, list);
            // Reaching the value is enough here, while BuffCountAbove needs more: with a value of
            // 3, a count of 3 enters here, but BuffCountAbove waits for 4.
            entered = CountMatching(list) >= _thresholdValue;
        }
        else if (_threshold == Threshold.BuffCountAbove)
        {
            entered = count > _thresholdValue;
        }
        else
        {
            // BuffCount and MyBuffCount need an exact match: with a value of 3, growing from 3 to
            // 4 buffs reports exited, and a fractional value such as 2.5 can match no count.
            entered = count == _thresholdValue;
        }

        // Given back before the report, so the list is free again while listeners run and is not
        // kept if one of them throws.
        _fight.SharedLists.ReturnBuffList(list);
        Report(unit, entered);
    }

    /// <summary>
    /// A buff that matches by both id and tag counts once.
    /// </summary>
    private int CountMatching(List<Buff> buffs)
    {
        if (_thresholdString.Length == 0)
        {
            return buffs.Count;
        }

        var n = 0;
        for (var i = 0; i < buffs.Count; i++)
        {
            if (buffs[i].Id == _thresholdString || buffs[i].Tags.Contains(_thresholdString))
            {
                n++;
            }
        }

        return n;
    }

    private void Report(Unit unit, bool entered)
    {
        if (entered)
        {
            // Stored before the dispatch so that listeners can read it; an exited report leaves
            // the earlier unit in place.
            LastTriggerUnit = unit;
            SignalThresholdEntered.Dispatch();
        }
        else
        {
            SignalThresholdExited.Dispatch();
        }
    }
}
