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
    internal TeamTargetables Targetables(int team)
    {
        // The check alone, small enough to be inlined into every choice; the gathering is out of line.
        var targetables = team == 0 ? _targetables0 : _targetables1;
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
        return targetables;
    }

    /// <summary>Called by a unit of the team whenever its position or its kill mark changes.</summary>
    internal void OnTargetableChange(int team) => (team == 0 ? _targetables0 : _targetables1).Changes++;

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

        /// <summary>Moved on by every gathering of the list and every move or kill-mark flip of a unit of the team.</summary>
        public int Changes;

        private int _outermostAt = -1;
        private Unit? _leftmost;
        private Unit? _rightmost;
        private int _leftX;
        private int _rightX;

        /// <summary>
        /// The nearest candidate for a chooser at <paramref name="x"/> when all candidates of its kind (not marked as
        /// killed, or all when every one is) stand on one side of it, else null: then the nearest is the outermost one
        /// on that side, the first in list order among equal positions, whoever asks. Kept until the next change.
        /// </summary>
        public Unit? NearestFromOutside(int x)
        {
            if (_outermostAt != Changes)
            {
                FindOutermost();
            }

            // The positions as found: nothing moved since, so the candidates' own lines are not read again.
            if (x < _leftX)
            {
                return _leftmost;
            }

            return x > _rightX ? _rightmost : null;
        }

        private void FindOutermost()
        {
            Unit? leftAlive = null, rightAlive = null, leftAny = null, rightAny = null;
            int leftAliveX = int.MaxValue, rightAliveX = int.MinValue, leftAnyX = int.MaxValue, rightAnyX = int.MinValue;
            foreach (var c in CollectionsMarshal.AsSpan(List))
            {
                var cx = c.X;
                if (leftAny == null || cx < leftAnyX)
                {
                    leftAny = c;
                    leftAnyX = cx;
                }

                if (rightAny == null || cx > rightAnyX)
                {
                    rightAny = c;
                    rightAnyX = cx;
                }

                if (c.IsMarkedAsKilled)
                {
                    continue;
                }

                if (leftAlive == null || cx < leftAliveX)
                {
                    leftAlive = c;
                    leftAliveX = cx;
                }

                if (rightAlive == null || cx > rightAliveX)
                {
                    rightAlive = c;
                    rightAliveX = cx;
                }
            }

            // With no candidate the answer is null, and the chooser walks the empty list.
            if (leftAlive != null)
            {
                Keep(leftAlive, leftAliveX, rightAlive!, rightAliveX);
            }
            else
            {
                Keep(leftAny, leftAnyX, rightAny, rightAnyX);
            }

            _outermostAt = Changes;
        }

        // The outermost ones nearly always stay the same units while they move (about one search in forty finds
        // another): a reference stored costs a write barrier, so only a new one is stored.
        private void Keep(Unit? leftmost, int leftX, Unit? rightmost, int rightX)
        {
            if (_leftmost != leftmost)
            {
                _leftmost = leftmost;
            }

            if (_rightmost != rightmost)
            {
                _rightmost = rightmost;
            }

            _leftX = leftX;
            _rightX = rightX;
        }
    }
}
