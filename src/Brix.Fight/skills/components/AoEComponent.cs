using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// Finds the units in an area around a center unit on the fight's lines and reports each one on
/// <see cref="SignalUnitHit"/>, in candidate order; what is done to them is the owning kind's.
/// </summary>
public class AoEComponent
{
    private const int NoLine = -1;

    // Lines top to bottom are 3, 1, 0, 2, 4.
    private static readonly int[] Above = { 1, 3, 0, NoLine, 2 };
    private static readonly int[] Below = { 2, 0, 4, 1, NoLine };

    private readonly List<int> _lines = new(5);
    private Fight _fight = null!;
    private Unit _unit = null!;
    private Target _target;
    private Targeting _targeting;
    private TriggerTeam _team;
    private EnumColumn<AoECenter> _centerColumn;
    private EnumColumn<Target> _targetColumn;
    private EnumColumn<Targeting> _targetingColumn;
    private EnumColumn<TriggerTeam> _teamColumn;

    public Signal<Unit> SignalUnitHit { get; } = new();

    public Signal SignalFinished { get; } = new();

    public int NumberOfLines { get; set; }

    /// <summary>Half-width or depth of the area along the fight line; 0 hits the center alone.</summary>
    public int Range { get; set; }

    public AoECenter AoECenter { get; set; }

    /// <summary>The skill the component belongs to.</summary>
    public Skill? Skill { get; protected set; }

    public static int GetLineAbove(int line) => line >= 0 && line < Above.Length ? Above[line] : NoLine;

    public static int GetLineBelow(int line) => line >= 0 && line < Below.Length ? Below[line] : NoLine;

    /// <summary>Configures the area from a row's area columns, parsing only texts this component has not parsed before.</summary>
    public void Init(Unit unit, Skill skill, IAreaColumns c) => Init(
        unit,
        skill,
        c.NumberOfLines,
        c.AoERange,
        _centerColumn.Of(c.AoECenter, c.Id, " AoECenter"),
        _targetColumn.Of(c.Target, c.Id, " Target"),
        _targetingColumn.Of(c.Targeting, c.Id, " Targeting"),
        _teamColumn.Of(c.TargetTeam, c.Id, " TargetTeam"));

    public void Init(Unit unit, Skill skill, int numberOfLines, int range, AoECenter aoECenter, Target target, Targeting targeting, TriggerTeam team)
    {
        _unit = unit;
        _fight = unit.Fight;
        Skill = skill;
        NumberOfLines = numberOfLines;
        Range = range;
        AoECenter = aoECenter;
        _target = target;
        _targeting = targeting;
        _team = team;
    }

    /// <summary>
    /// One area hit. Unless the target rule is <see cref="Target.Target"/> the center is chosen anew by targeting.
    /// Returns the center, or null when none was found (the finish signals are raised either way).
    /// </summary>
    public Unit? Execute(Unit target, Unit triggerSource, Unit? triggerTarget)
    {
        _fight = target.Fight;
        var center = target;
        if (_target != Target.Target)
        {
            center = FightHelper.GetTarget(_unit, _targeting, _target, false, triggerSource, triggerTarget);
        }

        if (center == null)
        {
            SignalFinished.Dispatch();
            _fight.Events.AoEComponentStarted.Dispatch(this, null!);
            return null;
        }

        if (Range == 0)
        {
            SignalUnitHit.Dispatch(center);
        }
        else
        {
            HitArea(center, triggerSource);
        }

        SignalFinished.Dispatch();
        _fight.Events.AoEComponentStarted.Dispatch(this, center);
        return center;
    }

    /// <summary>The line itself; with 2 or more also the lines above and below; with 3 or more also the next ones out. Only existing lines.</summary>
    public List<int> GetAffectedLines(int myLine, int numberOfLines)
    {
        _lines.Clear();
        if (numberOfLines <= 0)
        {
            return _lines;
        }

        AddLine(myLine);
        if (numberOfLines >= 2)
        {
            var above = GetLineAbove(myLine);
            var below = GetLineBelow(myLine);
            AddLine(above);
            AddLine(below);
            if (numberOfLines >= 3)
            {
                AddLine(GetLineAbove(above));
                AddLine(GetLineBelow(below));
            }
        }

        return _lines;
    }

    private void AddLine(int line)
    {
        if (line >= 0 && line < _fight.Lines)
        {
            _lines.Add(line);
        }
    }

    private void HitArea(Unit center, Unit source)
    {
        var lines = GetAffectedLines(center.Mover.Line, NumberOfLines);
        double x = center.Mover.X;
        double s = source.Mover.X;
        double from;
        double to;
        switch (AoECenter)
        {
            case AoECenter.OnTarget:
                from = x - Range;
                to = x + Range;
                break;
            case AoECenter.BehindTarget:
                (from, to) = s < x ? (x, x + Range) : (x - Range, x);
                break;
            case AoECenter.BeforeTarget:
                (from, to) = s < x ? (x - Range, x) : (x, x + Range);
                break;
            default:
                throw new InvalidOperationException("AoEDamageBasedOnStatSkill AoECenter: " + AoECenter + " not implemented");
        }

        var candidates = _fight.SharedLists.GetUnitList();
        switch (_team)
        {
            case TriggerTeam.EnemyTeam:
                FightHelper.GetEnemyTeam(_unit, candidates);
                break;
            case TriggerTeam.FriendTeam:
                FightHelper.GetMyTeam(_unit, candidates);
                break;
            case TriggerTeam.AnyTeam:
                FightHelper.GetMyTeam(_unit, candidates);
                FightHelper.GetEnemyTeam(_unit, candidates);
                break;
            default:
                _fight.SharedLists.ReturnUnitList(candidates);
                throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "AoEComponent.Execute unhandled team:{0}", _team));
        }

        for (var i = 0; i < candidates.Count; i++)
        {
            var u = candidates[i];
            double p = u.Mover.X;
            if (lines.Contains(u.Mover.Line) && p >= from && p <= to)
            {
                SignalUnitHit.Dispatch(u);
            }
        }

        _fight.SharedLists.ReturnUnitList(candidates);
    }
}
