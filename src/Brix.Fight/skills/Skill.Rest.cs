namespace QuillMoor.FightCore;

/// <summary>
/// A counted rest: for a known number of its manager's passes the skill's step would only add the same step
/// length to its timers, so the manager skips it and counts the passes; on waking the skill replays them in
/// <see cref="CatchUp"/> (the same additions in the same order). Two skills per unit rest so at a time.
/// </summary>
public abstract partial class Skill
{
    private bool _isRestCounted;

    /// <summary>The skill is skipped for a counted number of passes.</summary>
    public bool IsRestCounted => _isRestCounted;

    /// <summary>
    /// Rests through the next <paramref name="passes"/> passes of the unit's skill manager if they all have the
    /// step length <paramref name="deltaTime"/>; another step length, a removal or <see cref="EndCountedRest"/>
    /// wakes it sooner. Nothing happens for fewer than one pass, for an idle skill, with a duration, or when
    /// two other skills of the unit already rest so.
    /// </summary>
    protected void RestForPasses(int passes, double deltaTime)
    {
        var manager = Unit!.SkillManager;
        if (passes > 0 && !_isRestCounted && !_isStepIdle && !HasDuration && manager.CanCountRest)
        {
            // The manager takes the skill off its places itself, without looking for it.
            _isRestCounted = true;
            _isStepIdle = true;
            manager.CountRest(this, passes, deltaTime);
        }
    }

    /// <summary>
    /// Rests through the next <paramref name="passes"/> passes from the next one, as <see cref="RestForPasses"/>,
    /// also for an idle skill: called between passes, right after a change of its timers, it leaves the skill off
    /// its place instead of putting it back first. False, with nothing changed, where no rest is counted (within a
    /// pass, fewer than one pass, in a rest already, with a duration, or with two other skills resting so).
    /// </summary>
    protected bool RestAheadForPasses(int passes, double deltaTime)
    {
        var manager = Unit!.SkillManager;
        if (passes > 0 && !_isRestCounted && !HasDuration && manager.IsBetweenPasses && manager.CanCountRest)
        {
            _isRestCounted = true;
            _isStepIdle = true;
            manager.CountRest(this, passes, deltaTime);
            return true;
        }

        return false;
    }

    /// <summary>Wakes the skill from a counted rest, replaying the passes it missed; call before changing its timers.</summary>
    protected void EndCountedRest()
    {
        if (_isRestCounted)
        {
            Unit!.SkillManager.WakeCountedRest(this);
        }
    }

    /// <summary>Replays <paramref name="passes"/> steps of <paramref name="deltaTime"/> that the counted rest skipped.</summary>
    protected virtual void CatchUp(int passes, double deltaTime)
    {
    }

    // Called by the manager, which has already forgotten the rest and puts the skill back on its place.
    internal void OnCountedRestEnded(int passes, double deltaTime)
    {
        _isRestCounted = false;
        CatchUp(passes, deltaTime);
        _isStepIdle = false;
    }
}
