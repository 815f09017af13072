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

    // The times after the steps that PassesWithoutChange last counted; every change of the times in between
    // (a use, a reset) ends the rest first, so they stay right until it ends.
    private Times _planned;
    private int _plannedPasses = -1;
    private double _plannedStep;

    /// <param name="skill">The attack whose stats hold the times.</param>
    /// <param name="action">Runs when the action time ends, or when a new use cuts a pending one short.</param>
    public AttackClock(Skill skill, Action action)
    {
        _skill = skill;
        _action = action;
    }

    private bool _isReady;
    private bool _isFinished = true;

    // The unit's AI keeps decisions made on these two: a change tells the unit.
    public bool IsReady
    {
        get => _isReady;
        private set => Unit.SetAIInput(ref _isReady, value, _unit);
    }

    // Steps a counted rest may skip at most before the attack steps again (a far-off or unreachable period).
    private const int MostPassesResting = 1024;

    // The times as they are now: during a counted rest the skipped steps' additions are replayed here.
    /// <summary>Milliseconds since the last use (or the head start); ready once it reaches the attack period.</summary>
    public double Cooldown => Current().Cooldown;

    /// <summary>Milliseconds until the pending action runs; 0 or less when none is pending.</summary>
    public double ActionTime => Current().ActionTime;

    /// <summary>Milliseconds until the attack counts as finished.</summary>
    public double FinishTime => Current().FinishTime;

    public bool IsFinished
    {
        get => _isFinished;
        private set => Unit.SetAIInput(ref _isFinished, value, _unit);
    }

    /// <summary>Ready, with no timer running and no log to write: a step would change nothing.</summary>
    public bool IsWaiting => IsReady && _actionTime <= 0 && _finishTime <= 0 && _fight is { FightLogEnabled: false };

    /// <summary>When the attack joins a unit: finished, with the fight's head start on the first cooldown.</summary>
    public void Start(Unit unit)
    {
        _unit = unit;
        _fight = unit.Fight;
        unit.OnAIInputChanged();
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

    /// <summary>
    /// How many of the next steps of <paramref name="deltaTime"/> would only count the times on: none of them
    /// makes the attack ready or ends a timer (with the attack period as it is now), and no log is written.
    /// 0 for a ready attack without timers, which rests without counting.
    /// </summary>
    public int PassesWithoutChange(double deltaTime)
    {
        if (_fight!.FightLogEnabled || !(deltaTime > 0) || (IsReady && _actionTime <= 0 && _finishTime <= 0))
        {
            return 0;
        }

        // Each time runs on its own until it would change something: the rest ends at the first of those steps.
        // One tight loop per running time instead of one loop testing all three: the rest lasts about ten
        // to sixty steps, and most rests count the cooldown alone.
        var isReady = IsReady;
        var actionTime = _actionTime;
        var finishTime = _finishTime;
        var passes = MostPassesResting;
        if (actionTime > 0)
        {
            passes = StepsStaying(actionTime, deltaTime, passes);
        }

        if (finishTime > 0)
        {
            passes = StepsStaying(finishTime, deltaTime, passes);
        }

        var cooldown = 0.0;
        if (!isReady)
        {
            // The cooldown is read after the call: a value held across it was kept on the stack, and the loop
            // below then stored and loaded it on every pass.
            var period = _unit!.GetTotalStatValue(StatName.AtkSpeed);
            cooldown = _cooldown;
            var counted = 0;
            while (counted < passes)
            {
                var next = cooldown + deltaTime;
                if (period <= next)
                {
                    break;
                }

                cooldown = next;
                counted++;
            }

            passes = counted;
        }
        else
        {
            cooldown = _cooldown;
        }

        if (actionTime > 0)
        {
            actionTime = CountedDown(actionTime, deltaTime, passes);
        }

        if (finishTime > 0)
        {
            finishTime = CountedDown(finishTime, deltaTime, passes);
        }

        _planned = new Times(cooldown, actionTime, finishTime);
        _plannedPasses = passes;
        _plannedStep = deltaTime;
        return passes;
    }

    /// <summary>Counts the times on by <paramref name="passes"/> steps that a counted rest skipped.</summary>
    public void CatchUp(int passes, double deltaTime)
    {
        // A rest that ran its course ends with the times worked out when it was planned.
        var times = passes == _plannedPasses && deltaTime == _plannedStep ? _planned : Replay(passes, deltaTime);
        _cooldown = times.Cooldown;
        _actionTime = times.ActionTime;
        _finishTime = times.FinishTime;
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

    private Times Current()
    {
        if (!_skill.IsRestCounted)
        {
            return new Times(_cooldown, _actionTime, _finishTime);
        }

        var passes = _unit!.SkillManager.PassesRested(_skill, out var deltaTime);
        return Replay(passes, deltaTime);
    }

    private Times Replay(int passes, double deltaTime)
    {
        var times = new Times(_cooldown, _actionTime, _finishTime);
        for (var i = 0; i < passes; i++)
        {
            times.Step(IsReady, 0, deltaTime);
        }

        return times;
    }

    /// <summary>Back to the state of a fresh attack when the skill returns to its pool.</summary>
    public void Reset()
    {
        _unit?.OnAIInputChanged();
        _unit = null;
        _fight = null;
        IsReady = false;
        IsFinished = true;
        _cooldown = 0;
        _actionTime = 0;
        _finishTime = 0;
        _plannedPasses = -1;
    }

    // Steps, up to most, after which a running timer still has time left.
    internal static int StepsStaying(double time, double deltaTime, int most)
    {
        var steps = 0;
        while (steps < most)
        {
            time -= deltaTime;
            if (time <= 0)
            {
                break;
            }

            steps++;
        }

        return steps;
    }

    // A running timer after that many steps, each subtracting the step as Update does.
    internal static double CountedDown(double time, double deltaTime, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            time -= deltaTime;
        }

        return time;
    }

    // The three times of one step, with the same additions and tests as Update.
    private struct Times(double cooldown, double actionTime, double finishTime)
    {
        public double Cooldown = cooldown;
        public double ActionTime = actionTime;
        public double FinishTime = finishTime;

        // One step; true when it makes the attack ready or ends a timer.
        public bool Step(bool isReady, double period, double deltaTime)
        {
            var changes = false;
            if (!isReady)
            {
                Cooldown += deltaTime;
                changes = period <= Cooldown;
            }

            if (ActionTime > 0)
            {
                ActionTime -= deltaTime;
                changes |= ActionTime <= 0;
            }

            if (FinishTime > 0)
            {
                FinishTime -= deltaTime;
                changes |= FinishTime <= 0;
            }

            return changes;
        }
    }
}
