using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// The timing of a basic attack, shared by the real and the fake one: ready once the cooldown reaches the unit's
/// current AtkSpeed; a use starts the action timer, whose end runs the attack's action; the action starts the
/// finish timer. The times live in the skill's <see cref="Stats"/>.
/// </summary>
public sealed class AttackClock
{
    private readonly Skill _skill;
    private readonly Action _action;

    /// <param name="skill">The attack whose stats hold the times.</param>
    /// <param name="action">Runs when the action time ends, or when a new use cuts a pending one short.</param>
    public AttackClock(Skill skill, Action action)
    {
        _skill = skill;
        _action = action;
    }

    public bool IsReady { get; private set; }

    public bool IsFinished { get; private set; } = true;

    /// <summary>When the attack joins a unit: finished, with the fight's head start on the first cooldown.</summary>
    public void Start(Unit unit)
    {
        IsFinished = true;
        _skill.Stats.Cooldown = unit.GetTotalStatValue(StatName.AtkSpeed) * unit.Fight.FightData.StartBasicAttack;
        if (unit.Fight.FightLogEnabled)
        {
            unit.Fight.FightLog(string.Format(CultureInfo.InvariantCulture, "BasicAttackSkill.AddToUnit Unit:{0}, Stats:{1}", unit, _skill.Stats));
        }
    }

    /// <summary>One fight step: cooldown, then the action timer (running the action at its end), then the finish timer.</summary>
    public void Update(double deltaTime)
    {
        var unit = _skill.Unit!;
        var stats = _skill.Stats;
        var log = _skill.Fight!.FightLogEnabled;

        // A ready attack waits without reading the attack period; the log line still shows it.
        var atkSpeed = log || !IsReady ? unit.GetTotalStatValue(StatName.AtkSpeed) : 0;
        if (!IsReady)
        {
            stats.Cooldown += deltaTime;
            if (atkSpeed <= stats.Cooldown)
            {
                IsReady = true;
            }
        }

        if (stats.ActionTime > 0)
        {
            stats.ActionTime -= deltaTime;
            if (stats.ActionTime <= 0)
            {
                _action();
            }
        }

        if (stats.FinishTime > 0)
        {
            stats.FinishTime -= deltaTime;
            if (stats.FinishTime <= 0)
            {
                IsFinished = true;
            }
        }

        if (log)
        {
            _skill.Fight!.FightLog(string.Format(CultureInfo.InvariantCulture, "BasicAttackSkill.Update Unit:{0}, Cooldown:{1}, currentAttackSpeed:{2}, isReady:{3}, ActionTime:{4}, FinishTime:{5}", unit, stats.Cooldown, atkSpeed, IsReady, stats.ActionTime, stats.FinishTime));
        }
    }

    /// <summary>A use: a pending action runs first, then the action timer restarts and the cooldown resets.</summary>
    public void Use(int actionTime)
    {
        if (_skill.Stats.ActionTime > 0)
        {
            _action();
        }

        IsFinished = false;
        _skill.Stats.ActionTime = actionTime;
        ResetCooldown();
    }

    public void ResetCooldown()
    {
        IsReady = false;
        _skill.Stats.Cooldown = 0;
    }

    /// <summary>Back to the state of a fresh attack when the skill returns to its pool.</summary>
    public void Reset()
    {
        IsReady = false;
        IsFinished = true;
    }
}
