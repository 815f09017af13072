using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace QuillMoor.FightCore;

/// <summary>The targetable units of each team, kept between steps instead of being gathered for every choice.</summary>
public sealed partial class Fight
{
    // One record per team instead of three arrays indexed by team: a choice reads one field, without bounds checks.
    private readonly TeamTargetables _targetables0;
    private readonly TeamTargetables _targetables1;

    // The two lists of Teams, made once by the constructor and never replaced; read here without the dictionary.
    private readonly List<Unit> _team0 = new(9);
    private readonly List<Unit> _team1 = new(9);

    /// <summary>
    /// The team's units that can be targeted, in team order: what <see cref="FightHelper.GetEnemyTeam"/> would
    /// gather. The list belongs to the fight and callers only read it. It is gathered again when the team list
    /// changed since it was gathered, or after <see cref="InvalidateTargetables"/>.
    /// </summary>
    internal List<Unit> GetTargetables(int team) => Targetables(team).List;

    /// <summary>The team's targetable units, as <see cref="GetTargetables"/> gives them, with what choices keep of them.</summary>
    internal TeamTargetables Targetables(int team) => Current(TargetablesRecord(team));

    /// <summary>The team's record as it is, for a caller that keeps it and brings it up to date with <see cref="Current"/>.</summary>
    internal TeamTargetables TargetablesRecord(int team) => team == 0 ? _targetables0 : _targetables1;

    /// <summary><paramref name="targetables"/> gathered again if its team list or a flag changed since.</summary>
    internal static TeamTargetables Current(TeamTargetables targetables)
    {
        // The check alone, small enough to be inlined into every choice; the gathering is out of line.
        return targetables.FlagsUnchanged && ListVersion.Of(targetables.Source) == targetables.SeenVersion
            ? targetables
            : Gather(targetables);
    }

    private static TeamTargetables Gather(TeamTargetables targetables)
    {
        var source = targetables.Source;
        var list = targetables.List;
        list.Clear();
        foreach (var unit in CollectionsMarshal.AsSpan(source))
        {
            if (!unit.Status.IsUntargetable)
            {
                list.Add(unit);
            }
        }

        targetables.SeenVersion = ListVersion.Of(source);
        targetables.FlagsUnchanged = true;
        targetables.Changes++;
        targetables.Gathers++;
        return targetables;
    }

    /// <summary>Called by a unit of the team whenever its position changes, with its new position.</summary>
    internal void OnTargetableMove(int team, Unit unit, int x) => (team == 0 ? _targetables0 : _targetables1).OnMove(unit, x);

    /// <summary>Called by a unit of the team whenever its kill mark flips.</summary>
    internal void OnKillMarkChange(int team)
    {
        var targetables = team == 0 ? _targetables0 : _targetables1;
        targetables.Changes++;
        targetables.HitPointChanges++;
        targetables.KillMarkChanges++;
    }

    /// <summary>Called by a unit of the team whenever its hit point total is forgotten (its hit points or a buff on them changed).</summary>
    internal void OnHitPointTotalChange(int team) => (team == 0 ? _targetables0 : _targetables1).HitPointChanges++;

    /// <summary>Called by a unit of the team whenever its maximum hit point total is forgotten.</summary>
    internal void OnMaxHitPointTotalChange(int team) => (team == 0 ? _targetables0 : _targetables1).MaxHitPointChanges++;

    /// <summary>Called by a unit of the team whenever its damage per second total is forgotten.</summary>
    internal void OnDpsTotalChange(int team) => (team == 0 ? _targetables0 : _targetables1).DpsChanges++;

    /// <summary>Called by a unit of the team whenever it forgets all its totals.</summary>
    internal void OnAllTotalsChange(int team)
    {
        var targetables = team == 0 ? _targetables0 : _targetables1;
        targetables.HitPointChanges++;
        targetables.MaxHitPointChanges++;
        targetables.DpsChanges++;
    }

    /// <summary>Called when a unit's untargetable flag flips.</summary>
    internal void InvalidateTargetables()
    {
        _targetables0.FlagsUnchanged = false;
        _targetables1.FlagsUnchanged = false;
    }

    /// <summary>The list of Teams for team 0 or 1, without the dictionary lookup.</summary>
    internal List<Unit> TeamList(int team) => team == 0 ? _team0 : _team1;

    // Outside code may change the team lists directly (tests do), so the list's own change count is compared:
    // one read per choice instead of a walk over the team.
    internal sealed class TeamTargetables(List<Unit> source)
    {
        /// <summary>The team's list of Teams the targetable units are gathered from.</summary>
        public readonly List<Unit> Source = source;

        public readonly List<Unit> List = new(9);
        public int SeenVersion;
        public bool FlagsUnchanged;

        /// <summary>
        /// Moved on by every gathering of the list and every kill-mark flip of a unit of the team; a move makes the
        /// side last asked for search again only when it may turn it, the other side always (<see cref="OnMove"/>).
        /// </summary>
        public int Changes;

        /// <summary>Moved on by every gathering of the list only: while it stays, the list holds the same units in the same order.</summary>
        public int Gathers;

        /// <summary>
        /// Moved on by every kill-mark flip and every hit point total a unit of the team forgets: while it and
        /// <see cref="Gathers"/> stay, a rule on the candidates' hit points and kill marks chooses as before.
        /// </summary>
        public int HitPointChanges;

        /// <summary>Moved on by every maximum hit point total a unit of the team forgets.</summary>
        public int MaxHitPointChanges;

        /// <summary>Moved on by every kill-mark flip only.</summary>
        public int KillMarkChanges;

        /// <summary>Moved on by every damage per second total a unit of the team forgets.</summary>
        public int DpsChanges;

        // Each side is found on its own, when a chooser first asks for it after a change: the choosers of the
        // other team nearly always stand on one side, so the other side is rarely needed. A side is current while
        // its mark equals Changes; -1 (never a count) makes it search again. The index is the kept one's place in List.
        private int _leftAt = -1;
        private int _rightAt = -1;
        private bool _askedFromRight;
        private Unit? _leftmost;
        private Unit? _rightmost;
        private int _leftX;
        private int _rightX;
        private int _leftIndex;
        private int _rightIndex;

        /// <summary>
        /// The nearest candidate for a chooser at <paramref name="x"/> when all candidates of its kind (not marked as
        /// killed, or all when every one is) stand on one side of it, else null: then the nearest is the outermost one
        /// on that side, the first in list order among equal positions, whoever asks. Kept until the next change.
        /// </summary>
        public Unit? NearestFromOutside(int x) => NearestFromOutside(x, out _);

        /// <summary>The same, with the position of the candidate returned (the kept one, which is its position now).</summary>
        public Unit? NearestFromOutside(int x, out int foundX)
        {
            // Both sides are found over the same candidates, so the leftmost never stands right of the rightmost:
            // a chooser right of the rightmost is never left of the leftmost, and either side may be asked first.
            // The positions are those found: nothing moved since, so the candidates' own lines are not read again.
            if (!_askedFromRight)
            {
                if (_leftAt != Changes)
                {
                    FindLeftmost();
                }

                if (x < _leftX)
                {
                    foundX = _leftX;
                    return _leftmost;
                }

                // The other side's position is read back from the record: an out value through a call
                // would keep the caller's copy on the stack.
                var fromRight = FromRight(x);
                foundX = _rightX;
                return fromRight;
            }

            if (_rightAt != Changes)
            {
                FindRightmost();
            }

            if (x > _rightX)
            {
                foundX = _rightX;
                return _rightmost;
            }

            var fromLeft = FromLeft(x);
            foundX = _leftX;
            return fromLeft;
        }

        /// <summary>
        /// A unit of the team moved to <paramref name="x"/>. The kept outermost candidate of the side last asked for
        /// stays the outermost when it moves further out, or when another unit moves to a position inside it, or onto
        /// it from later in list order (or from outside the list): the search would find it again. Another unit moving
        /// beyond it or onto it from earlier in the list (it may be the only one not marked as killed, or come first),
        /// or the kept one moving inwards, makes the side search again. A side already to be searched again may be
        /// written here freely: its search overwrites all of it.
        /// </summary>
        public void OnMove(Unit unit, int x)
        {
            // Only the side the last chooser asked for is followed; the other one is searched again when asked.
            if (!_askedFromRight)
            {
                _rightAt = -1;
                if (unit != _leftmost)
                {
                    if (x <= _leftX && (x != _leftX || EarlierInList(unit, _leftIndex)))
                    {
                        _leftAt = -1;
                    }
                }
                else if (x < _leftX)
                {
                    _leftX = x;
                }
                else
                {
                    _leftAt = -1;
                }

                return;
            }

            _leftAt = -1;
            if (unit != _rightmost)
            {
                if (x >= _rightX && (x != _rightX || EarlierInList(unit, _rightIndex)))
                {
                    _rightAt = -1;
                }
            }
            else if (x > _rightX)
            {
                _rightX = x;
            }
            else
            {
                _rightAt = -1;
            }
        }

        // Units walking side by side stand on the same position step after step: only the list's references before
        // the kept one's place are read, not the units. A place past the list's end (the list gathered again since)
        // answers anything: the side is searched again then.
        [MethodImpl(MethodImplOptions.NoInlining)]
        private bool EarlierInList(Unit unit, int index)
        {
            var list = CollectionsMarshal.AsSpan(List);
            for (var i = 0; i < index && i < list.Length; i++)
            {
                if (list[i] == unit)
                {
                    return true;
                }
            }

            return false;
        }

        // A chooser on the other side than the last one, or between the candidates.
        [MethodImpl(MethodImplOptions.NoInlining)]
        private Unit? FromRight(int x)
        {
            if (_rightAt != Changes)
            {
                FindRightmost();
            }

            if (x > _rightX)
            {
                _askedFromRight = true;
                return _rightmost;
            }

            return null;
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        private Unit? FromLeft(int x)
        {
            if (_leftAt != Changes)
            {
                FindLeftmost();
            }

            if (x < _leftX)
            {
                _askedFromRight = false;
                return _leftmost;
            }

            return null;
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        private void FindLeftmost()
        {
            KeepLeft(FindOutermost<Leftward>(out var x, out _leftIndex), x);
            _leftAt = Changes;
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        private void FindRightmost()
        {
            KeepRight(FindOutermost<Rightward>(out var x, out _rightIndex), x);
            _rightAt = Changes;
        }

        // The outermost candidate not marked as killed, else the outermost of all, the first in list order among
        // equal positions; with no candidate null, and the chooser walks the empty list. The side is a struct type,
        // so each side's search is compiled on its own, with its compare inlined.
        private Unit? FindOutermost<TSide>(out int outermostX, out int index)
            where TSide : struct, ISide
        {
            Unit? alive = null, any = null;
            int aliveX = 0, anyX = 0, aliveIndex = 0, anyIndex = 0;
            var list = CollectionsMarshal.AsSpan(List);
            for (var i = 0; i < list.Length; i++)
            {
                var c = list[i];
                var cx = c.X;
                if (any == null || TSide.Beyond(cx, anyX))
                {
                    any = c;
                    anyX = cx;
                    anyIndex = i;
                }

                if ((alive == null || TSide.Beyond(cx, aliveX)) && !c.IsMarkedAsKilled)
                {
                    alive = c;
                    aliveX = cx;
                    aliveIndex = i;
                }
            }

            if (alive != null)
            {
                outermostX = aliveX;
                index = aliveIndex;
                return alive;
            }

            // Without candidates a chooser on either side gets null, as before any search.
            outermostX = any != null ? anyX : TSide.Empty;
            index = anyIndex;
            return any;
        }

        // The outermost ones nearly always stay the same units while they move (about one search in forty finds
        // another): a reference stored costs a write barrier, so only a new one is stored.
        private void KeepLeft(Unit? leftmost, int leftX)
        {
            if (_leftmost != leftmost)
            {
                _leftmost = leftmost;
            }

            _leftX = leftX;
        }

        private void KeepRight(Unit? rightmost, int rightX)
        {
            if (_rightmost != rightmost)
            {
                _rightmost = rightmost;
            }

            _rightX = rightX;
        }

        internal interface ISide
        {
            /// <summary>Whether <paramref name="x"/> lies further out on this side than <paramref name="than"/>.</summary>
            static abstract bool Beyond(int x, int than);

            /// <summary>The bound kept without candidates: every chooser stands outside it, on this side.</summary>
            static abstract int Empty { get; }
        }

        private struct Leftward : ISide
        {
            public static bool Beyond(int x, int than) => x < than;

            public static int Empty => int.MaxValue;
        }

        private struct Rightward : ISide
        {
            public static bool Beyond(int x, int than) => x > than;

            public static int Empty => int.MinValue;
        }
    }
}
