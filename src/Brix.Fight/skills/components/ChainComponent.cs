/*
 * Carries a hit from unit to unit for one skill, within a single synchronous call. Init must run
 * first, as it supplies the fight, the skill and the rules; Chain then fills the candidate pool,
 * rolls the chance, records the first target and hands over to a loop that looks for one unit per
 * jump. The hit line gives the unit each jump starts from, while the hit counts can steer later
 * picks. Listeners run in the middle of that loop, so the count of a hit is stored before
 * SignalUnitHit goes out.
 */
using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// Runs a whole chain inside one <see cref="Chain"/> call: a first target, then jumps from unit to unit,
/// reporting each hit on <see cref="SignalUnitHit"/>. A chain started from its own handlers is refused.
/// The collections are made once and reused for every chain.
/// </summary>
public sealed class ChainComponent
{
    private readonly List<Unit> _hitLine = new(8);
    private readonly Dictionary<Unit, int> _hitCounts = new(8);
    /// <summary>
    /// Units the next jump may choose from. Without repeat hits it is filled once per chain and
    /// then only shrinks; with repeat hits it is rebuilt before every jump.
    /// </summary>
    private readonly List<Unit> _possibleJumpTargets = new(8);
    private Fight _fight = null!;
    private Skill _skill = null!;
    private bool _canHitSameAgain;
    private bool _preferringNonHitTarget;
    private int _maxJumps;
    private int _jumpCount;
    private int _jumpsLeft;
    private Targeting _jumpTargeting;
    private bool _ignoreFirst;
    private float _chance;
    private TriggerTeam _triggerTeam;
    private bool _isChaining;

    public Signal<Unit> SignalUnitHit { get; } = new();

    public Signal SignalFinished { get; } = new();

    /// <summary>The first target of the current or last chain.</summary>
    public Unit? OriginalTarget { get; private set; }

    public void Init(Fight fight, Skill skill, int maxJumps, bool canHitSameAgain, bool preferringNonHitTarget, Targeting jumpTargeting, bool ignoreFirst, float chance, TriggerTeam triggerTeam)
    {
        _fight = fight;
        _skill = skill;
        _maxJumps = maxJumps;
        _canHitSameAgain = canHitSameAgain;
        _preferringNonHitTarget = preferringNonHitTarget;
        _jumpTargeting = jumpTargeting;
        _ignoreFirst = ignoreFirst;
        _chance = chance;
        _triggerTeam = triggerTeam;
        // Clears the running flag too, so a component that is set up again starts out able to
        // chain.
        _isChaining = false;
    }

    /// <summary>Hits of the unit in the current chain.</summary>
    public int GetHitCount(Unit unit) => _hitCounts.TryGetValue(unit, out var n) ? n : 0;

    /// <summary>Runs a chain from <paramref name="target"/>; false when one is running or the chance roll (one draw) fails.</summary>
    public bool Chain(Unit target)
    {
        if (_isChaining)
        {
            Log("Chain is already chaining");
            return false;
        }

        if (_fight.FightLogEnabled)
        {
            _fight.FightLog(string.Format(CultureInfo.InvariantCulture, "Chain started from:{0}", target));
        }
        // Set, with the collections emptied, before the chance roll: after a failed roll
        // OriginalTarget already names the new target and every hit count reads 0.
        OriginalTarget = target;
        _isChaining = true;
        _hitLine.Clear();
        _hitCounts.Clear();
        _possibleJumpTargets.Clear();
        FillCandidates(target);
        _jumpCount = 0;
        // A draw above the chance fails, so a chance of 0.25 lets 0.25 through and stops 0.26. A
        // failed roll sends no signal, not even SignalFinished.
        if (_fight.Random.Float(0, 1) > _chance)
        {
            _isChaining = false;
            return false;
        }

        if (_ignoreFirst)
        {
            // The skipped first target still enters the line and counts as hit once, because the
            // first jump starts from the end of the line; only the signal and the log entry are
            // left out.
            _hitLine.Add(target);
            _hitCounts[target] = GetHitCount(target) + 1;
        }
        else
        {
            Hit(target);
        }

        // The first target is not a jump: a maximum of 3 allows up to 4 entries on the line, and 0
        // or less finishes right after the first.
        _jumpsLeft = _maxJumps;
        if (_jumpsLeft < 1)
        {
            Finish();
        }
        else
        {
            Jump();
        }

        return true;
    }

    private void Hit(Unit unit)
    {
        _hitLine.Add(unit);
        // The count is stored before the dispatch, so a handler calling GetHitCount sees this hit
        // included.
        var count = GetHitCount(unit) + 1;
        _hitCounts[unit] = count;
        if (_fight.FightLogEnabled)
        {
            _fight.FightLog(string.Format(CultureInfo.InvariantCulture, "Chain hit:{0}, hit count: {1}", unit, count));
        }
        SignalUnitHit.Dispatch(unit);
    }

    // Iterative rather than recursive: the jumps of one chain run in order until none is left.
    private void Jump()
    {
        while (true)
        {
            // A jump is spent even when no target is found. With 5 jumps and no repeat hits, if
            // jumps 1 and 2 take the only two candidates, jumps 3 to 5 find an empty pool and just
            // count down.
            _jumpCount++;
            _jumpsLeft--;
            var last = _hitLine[^1];
            var next = GetNextTarget(last);
            if (_fight.FightLogEnabled)
            {
                _fight.FightLog(string.Format(CultureInfo.InvariantCulture, "Chain jump from:{0} to:{1}, hitCount: {2}", last, next, next == null ? 0 : GetHitCount(next)));
            }
            if (next != null)
            {
                // Goes out before the hit, so listeners get the jump number, counted from 1, while
                // the unit's hit count still lacks this hit.
                _fight.Events.ChainJumpedOnUnit.Dispatch(_skill, next, _jumpCount);
                Hit(next);
            }

            if (_jumpsLeft < 1)
            {
                Finish();
                return;
            }
        }
    }

    private void Finish()
    {
        // Lowered before the dispatch so that a SignalFinished handler can start the next chain;
        // in the other order that chain would be refused.
        _isChaining = false;
        SignalFinished.Dispatch();
    }

    /// <summary>
    /// Picks teams as seen from the skill's own unit, not from the unit jumped from, then takes
    /// that unit out so a jump does not land where it starts. The list is not emptied here; callers
    /// do that first.
    /// </summary>
    private void FillCandidates(Unit from)
    {
        var own = _skill.Unit!;
        switch (_triggerTeam)
        {
            case TriggerTeam.EnemyTeam:
                FightHelper.GetEnemyTeam(own, _possibleJumpTargets);
                break;
            case TriggerTeam.FriendTeam:
                FightHelper.GetMyTeam(own, _possibleJumpTargets);
                break;
            case TriggerTeam.AnyTeam:
                FightHelper.GetEnemyTeam(own, _possibleJumpTargets);
                FightHelper.GetMyTeam(own, _possibleJumpTargets);
                break;
        }

        _possibleJumpTargets.Remove(from);
    }

    private Unit? GetNextTarget(Unit last)
    {
        if (_fight.FightLogEnabled)
        {
            _fight.FightLog(string.Format(CultureInfo.InvariantCulture, "Chain GetNextTarget from:{0}, CanHitSameAgain:{1}, PreferNonHit:{2}", last, _canHitSameAgain, _preferringNonHitTarget));
        }
        if (!_canHitSameAgain)
        {
            // On the first jump this finds nothing, since the first target was left out when the
            // pool was filled; later it drops the unit just hit.
            if (_possibleJumpTargets.Remove(last))
            {
                if (_fight.FightLogEnabled)
                {
                    _fight.FightLog(string.Format(CultureInfo.InvariantCulture, "Chain remove:{0} as it was already hit & cannot be hit again", last));
                }
            }
        }
        else
        {
            // Rebuilding brings back units hit earlier and leaves out only the last one, so A to B
            // to A is possible but A to A is not.
            _possibleJumpTargets.Clear();
            FillCandidates(last);
            if (_preferringNonHitTarget && _possibleJumpTargets.Count > 0)
            {
                KeepLeastHit();
            }
        }

        return _possibleJumpTargets.Count == 0 ? null : FightHelper.GetTargetFrom(last, _possibleJumpTargets, _jumpTargeting, false, null, null);
    }

    /// <summary>
    /// Narrows the pool to the units tied for fewest hits: counts of 2, 1 and 1 give a minimum of
    /// 1, and the first unit is dropped. A filled pool keeps at least one unit, since the minimum
    /// comes from the pool itself.
    /// </summary>
    private void KeepLeastHit()
    {
        var minHits = int.MaxValue;
        for (var i = 0; i < _possibleJumpTargets.Count; i++)
        {
            var c = GetHitCount(_possibleJumpTargets[i]);
            if (_fight.FightLogEnabled)
            {
                _fight.FightLog(string.Format(CultureInfo.InvariantCulture, "Chain hitCount for:{0} is:{1}", _possibleJumpTargets[i], c));
            }
            minHits = Math.Min(minHits, c);
        }

        if (_fight.FightLogEnabled)
        {
            _fight.FightLog(string.Format(CultureInfo.InvariantCulture, "Chain minHits:{0}", minHits));
        }
        // Runs backwards so that RemoveAt shifts only entries already checked.
        for (var i = _possibleJumpTargets.Count - 1; i >= 0; i--)
        {
            var c = GetHitCount(_possibleJumpTargets[i]);
            if (c > minHits)
            {
                if (_fight.FightLogEnabled)
                {
                    _fight.FightLog(string.Format(CultureInfo.InvariantCulture, "Chain remove:{0} because it's hitCount:{1} > minHits:{2}", _possibleJumpTargets[i], c, minHits));
                }
                _possibleJumpTargets.RemoveAt(i);
            }
        }
    }

    private void Log(string line)
    {
        if (_fight.FightLogEnabled)
        {
            _fight.FightLog(line);
        }
    }
}
