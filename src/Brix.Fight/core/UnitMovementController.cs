using System.Globalization;
using System.Runtime.CompilerServices;

namespace QuillMoor.FightCore;

/// <summary>
/// Decides which movement and facing requests reach a unit's mover each step. Requests stay set until a
/// conflicting one clears them; crowd control is applied after the AI, so it overrides the AI's requests.
/// The requests live in the unit's motion block and the facing targets in the unit (see <see cref="UnitMotion"/>):
/// the AI's requests and the step after it read and write them there, and this object holds the crowd-control
/// casters.
/// </summary>
public sealed class UnitMovementController
{
    private const int CommandCount = 6;

    private readonly Unit _unit;
    private readonly List<Unit?> _fearedByList = new(4);
    private readonly List<Unit?> _stunnedOrFrozenByList = new(4);
    private readonly List<Unit?> _pushedOrPulledByList = new(4);

    public UnitMovementController(Unit unit)
    {
        _unit = unit;
        unit.BuffManager.SignalBuffReceived.Add(OnBuffReceived);
        unit.BuffManager.SignalBuffRemoved.Add(OnBuffRemoved);
    }

    /// <summary>Movement requests.</summary>
    public enum Command
    {
        Stop = 0,
        Move = 1,
        ReverseMove = 2,
        LookAt = 3,
        LookAwayFrom = 4,
        Push = 5,
    }

    /// <summary>Who issued a request; written to the fight log only.</summary>
    public enum CommandSource
    {
        AI = 0,
        Unit = 1,
        Skill = 2,
        StunFreeze = 3,
        MindControl = 4,
        PushPull = 5,
        Fear = 6,
    }

    /// <summary>Whether a request is active (for tests and views).</summary>
    public bool IsRequested(Command command)
    {
        ref var m = ref _unit.Motion;
        return command switch
        {
            Command.Stop => m.Stop,
            Command.Move => m.Move,
            Command.ReverseMove => m.ReverseMove,
            Command.LookAt => m.LookAt,
            Command.LookAwayFrom => m.LookAwayFrom,
            Command.Push => m.Push,
            _ => throw new ArgumentOutOfRangeException(nameof(command)),
        };
    }

    /// <summary>Sets a request and clears the requests it overrides.</summary>
    public void IssueCommand(CommandSource source, Command command, Unit? target)
    {
        if ((uint)command >= CommandCount)
        {
            throw new ArgumentOutOfRangeException(nameof(command));
        }

        var unit = _unit;
        if (unit.Fight != null && unit.Fight.FightLogEnabled)
        {
            LogCommand(unit, source, command, target);
        }

        ref var m = ref unit.Motion;
        switch (command)
        {
            case Command.Stop:
                m.Stop = true;
                ClearMovesAndFacing(ref m);
                break;
            case Command.Push:
                m.Push = true;
                ClearMovesAndFacing(ref m);
                break;
            case Command.Move:
                RequestMove(ref m);
                break;
            case Command.ReverseMove:
                m.ReverseMove = true;
                m.Stop = false;
                m.Move = false;
                break;
            case Command.LookAt:
                RequestLookAt(unit, ref m, target);
                break;
            case Command.LookAwayFrom:
                m.LookAwayFrom = true;
                m.LookAt = false;
                if (unit.LookAwayFromTarget != target)
                {
                    unit.LookAwayFromTarget = target;
                }

                break;
        }
    }

    /// <summary>A stop request, as <see cref="IssueCommand"/> makes it, without the command check: standing units ask for it every step.</summary>
    internal static void RequestStop(Unit unit, CommandSource source)
    {
        if (unit.Fight != null && unit.Fight.FightLogEnabled)
        {
            LogCommand(unit, source, Command.Stop, null);
        }

        ref var m = ref unit.Motion;
        m.Stop = true;
        ClearMovesAndFacing(ref m);
    }

    /// <summary>The AI's walk towards <paramref name="target"/>: what a look-at request and then a move request do, in one call.</summary>
    internal static void WalkTowards(Unit unit, CommandSource source, Unit target)
    {
        if (unit.Fight != null && unit.Fight.FightLogEnabled)
        {
            LogCommand(unit, source, Command.LookAt, target);
            LogCommand(unit, source, Command.Move, target);
        }

        ref var m = ref unit.Motion;
        RequestLookAt(unit, ref m, target);
        RequestMove(ref m);
    }

    /// <summary>The walk of <see cref="WalkTowards(Unit, CommandSource, Unit)"/> for this controller's unit.</summary>
    internal void WalkTowards(CommandSource source, Unit target) => WalkTowards(_unit, source, target);

    /// <summary>The controller's step of its unit: <see cref="Apply"/>, for callers holding the controller.</summary>
    public void Update(double deltaTime) => Apply(_unit, ref _unit.Motion, _unit.Mover);

    /// <summary>Applies crowd control, then the rotation and movement requests. Runs after the AI.</summary>
    internal static void Apply(Unit unit, ref UnitMotion m, UnitMover mover)
    {
        if (m.CrowdControlCount > 0)
        {
            unit.MovementController.ApplyCrowdControl();
        }

        // The status object is read only under mind control, or on the step after it ends.
        if (m.IsMindControlled || unit.IsMindControlled)
        {
            unit.MovementController.UpdateMindControl();
        }

        ApplyRotation(unit, ref m, mover);
        ApplyMovement(unit, ref m, mover);
    }

    /// <summary>Forgets every request, caster and the mind-control flag (a pooled unit starts clean).</summary>
    internal void Reset()
    {
        ref var m = ref _unit.Motion;
        m.Stop = false;
        m.Move = false;
        m.ReverseMove = false;
        m.LookAt = false;
        m.LookAwayFrom = false;
        m.Push = false;
        _unit.LookAtTarget = null;
        _unit.LookAwayFromTarget = null;
        _fearedByList.Clear();
        _stunnedOrFrozenByList.Clear();
        _pushedOrPulledByList.Clear();
        m.CrowdControlCount = 0;
        m.IsMindControlled = false;
    }

    public void OnBuffReceived(Buff buff)
    {
        var list = ListFor(buff.Type);
        if (list != null)
        {
            list.Add(buff.Caster);
            _unit.Motion.CrowdControlCount++;
        }
    }

    public void OnBuffRemoved(Buff buff)
    {
        var list = ListFor(buff.Type);
        if (list != null && list.Remove(buff.Caster))
        {
            _unit.Motion.CrowdControlCount--;
        }
    }

    // Out of line: the text's temporaries would otherwise make every request set up a larger frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LogCommand(Unit unit, CommandSource source, Command command, Unit? target) =>
        unit.Fight.FightLog(string.Format(CultureInfo.InvariantCulture, "UnitMovementController.IssueCommand {0}, from: {1}, target: {2}", command, source, target));

    private static void ApplyRotation(Unit unit, ref UnitMotion m, UnitMover mover)
    {
        if (m.IsMindControlled)
        {
            return;
        }

        if (m.LookAt && unit.LookAtTarget is Unit lookAt)
        {
            UnitMover.SetFacing(ref m, unit, mover, lookAt.X < unit.X);
        }
        else if (m.LookAwayFrom && unit.LookAwayFromTarget is Unit awayFrom)
        {
            UnitMover.SetFacing(ref m, unit, mover, unit.X < awayFrom.X);
        }
    }

    private static void ApplyMovement(Unit unit, ref UnitMotion m, UnitMover mover)
    {
        if (m.Move)
        {
            UnitMover.StartMoving(ref m, unit, mover, false);
        }
        else if (m.ReverseMove)
        {
            UnitMover.StartMoving(ref m, unit, mover, true);
        }
        else if (m.Stop)
        {
            UnitMover.Stop(ref m, unit, mover);
        }
    }

    private static void RequestMove(ref UnitMotion m)
    {
        m.Move = true;
        m.Stop = false;
        m.ReverseMove = false;
    }

    private static void RequestLookAt(Unit unit, ref UnitMotion m, Unit? target)
    {
        m.LookAt = true;
        m.LookAwayFrom = false;

        // The same unit is asked for step after step: a store of a reference costs a write barrier.
        if (unit.LookAtTarget != target)
        {
            unit.LookAtTarget = target;
        }
    }

    private static void ClearMovesAndFacing(ref UnitMotion m)
    {
        m.Move = false;
        m.ReverseMove = false;
        m.LookAt = false;
        m.LookAwayFrom = false;
    }

    private void UpdateMindControl()
    {
        var controller = _unit.Status.MindControlledBy;
        ref var m = ref _unit.Motion;
        if (m.IsMindControlled)
        {
            if (controller != null)
            {
                IssueCommand(CommandSource.MindControl, Command.Move, controller);
            }
            else
            {
                IssueCommand(CommandSource.MindControl, Command.Stop, null);
            }
        }
        else if (controller != null)
        {
            IssueCommand(CommandSource.MindControl, Command.Move, controller);
            IssueCommand(CommandSource.MindControl, Command.LookAt, controller);
            ApplyRotation(_unit, ref m, _unit.Mover);
            m.IsMindControlled = true;
        }
    }

    private List<Unit?>? ListFor(BuffType type) => type switch
    {
        BuffType.Stun or BuffType.Freeze => _stunnedOrFrozenByList,
        BuffType.Fear => _fearedByList,
        BuffType.Push or BuffType.Pull => _pushedOrPulledByList,
        _ => null,
    };

    // Out of line: most steps have no crowd control, and its calls would otherwise make every step set up a larger frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void ApplyCrowdControl()
    {
        if (_fearedByList.Count > 0)
        {
            var feared = _fearedByList[^1];
            IssueCommand(CommandSource.Fear, Command.LookAt, feared);
            IssueCommand(CommandSource.Fear, Command.ReverseMove, feared);
        }

        if (_stunnedOrFrozenByList.Count > 0)
        {
            IssueCommand(CommandSource.StunFreeze, Command.Stop, null);
        }

        if (_pushedOrPulledByList.Count > 0)
        {
            IssueCommand(CommandSource.PushPull, Command.Stop, null);
            IssueCommand(CommandSource.PushPull, Command.Push, null);
        }
    }
}
