using System.Globalization;
using System.Runtime.CompilerServices;

namespace QuillMoor.FightCore;

/// <summary>
/// The timing of a basic attack, shared by the real and the fake one: ready once the cooldown reaches the unit's
/// current AtkSpeed; a use starts the action timer, whose end runs the attack's action; the action starts the
/// finish timer. Performance: the three times are plain fields, read and written every step; only the head start
/// is also written into the skill's <see cref="Stats"/>, where the fight log shows it.
/// </summary>
public sealed class AttackClock
{
    private readonly Skill _skill;
    private readonly Action _action;

    // The attack's unit and fight from Start on: the step reads them without going back through the skill.
    private Unit? _unit;
    private Fight? _fight;
    private double _cooldown;
    private double _actionTime;
    private double _finishTime;

    /// <param name="skill">The attack whose stats hold the times.</param>
    /// <param name="action">Runs when the action time ends, or when a new use cuts a pending one short.</param>
    public AttackClock(Skill skill, Action action)
    {
        _skill = skill;
        _action = action;
    }

    public bool IsReady { get; private set; }

    /// <summary>Milliseconds since the last use (or the head start); ready once it reaches the attack period.</summary>
    public double Cooldown => _cooldown;

    /// <summary>Milliseconds until the pending action runs; 0 or less when none is pending.</summary>
    public double ActionTime => _actionTime;

    /// <summary>Milliseconds until the attack counts as finished.</summary>
    public double FinishTime => _finishTime;

    public bool IsFinished { get; private set; } = true;

    /// <summary>Ready, with no timer running and no log to write: a step would change nothing.</summary>
    public bool IsWaiting => IsReady && _actionTime <= 0 && _finishTime <= 0 && _fight is { FightLogEnabled: false };

    /// <summary>When the attack joins a unit: finished, with the fight's head start on the first cooldown.</summary>
    public void Start(Unit unit)
    {
        _unit = unit;
        _fight = unit.Fight;
        IsFinished = true;
        _cooldown = unit.GetTotalStatValue(StatName.AtkSpeed) * unit.Fight.FightData.StartBasicAttack;
        _actionTime = 0;
        _finishTime = 0;
        _skill.Stats.Cooldown = _cooldown;
        if (unit.Fight.FightLogEnabled)
        {
            unit.Fight.FightLog(string.Format(CultureInfo.InvariantCulture, "BasicAttackSkill.AddToUnit Unit:{0}, Stats:{1}", unit, _skill.Stats));
        }
    }

    /// <summary>One fight step: cooldown, then the action timer (running the action at its end), then the finish timer.</summary>
    public void Update(double deltaTime)
    {
        var unit = _unit!;
        var log = _fight!.FightLogEnabled;

        // A ready attack waits without reading the attack period; the log line still shows it.
        var atkSpeed = log || !IsReady ? unit.GetTotalStatValue(StatName.AtkSpeed) : 0;
        if (!IsReady)
        {
            _cooldown += deltaTime;
            if (atkSpeed <= _cooldown)
            {
                IsReady = true;
            }
        }

        if (_actionTime > 0)
        {
            _actionTime -= deltaTime;
            if (_actionTime <= 0)
            {
                _action();
            }
        }

        if (_finishTime > 0)
        {
            _finishTime -= deltaTime;
            if (_finishTime <= 0)
            {
                IsFinished = true;
            }
        }

        if (log)
        {
            LogStep(unit, atkSpeed);
        }
    }

    /// <summary>A use: a pending action runs first, then the action timer restarts and the cooldown resets.</summary>
    public void Use(int actionTime)
    {
        if (_actionTime > 0)
        {
            _action();
        }

        IsFinished = false;
        _actionTime = actionTime;
        ResetCooldown();
    }

    public void ResetCooldown()
    {
        IsReady = false;
        _cooldown = 0;
    }

    /// <summary>Starts the finish timer; the attack counts as finished when it runs out.</summary>
    public void StartFinish(int finishTime) => _finishTime = finishTime;

    // Out of line: the text's temporaries would otherwise make every step set up a larger frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void LogStep(Unit unit, double atkSpeed) =>
        _fight!.FightLog(string.Format(CultureInfo.InvariantCulture, "BasicAttackSkill.Update Unit:{0}, Cooldown:{1}, currentAttackSpeed:{2}, isReady:{3}, ActionTime:{4}, FinishTime:{5}", unit, _cooldown, atkSpeed, IsReady, _actionTime, _finishTime));

    /// <summary>Back to the state of a fresh attack when the skill returns to its pool.</summary>
    public void Reset()
    {
        _unit = null;
        _fight = null;
        IsReady = false;
        IsFinished = true;
        _cooldown = 0;
        _actionTime = 0;
        _finishTime = 0;
    }
}
