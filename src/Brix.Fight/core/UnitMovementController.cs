using System.Globalization;
using System.Runtime.CompilerServices;

namespace QuillMoor.FightCore;

/// <summary>
/// Decides which movement and facing requests reach a unit's mover each step. Requests stay set until a
/// conflicting one clears them; crowd control is applied after the AI, so it overrides the AI's requests.
/// </summary>
public sealed class UnitMovementController
{
    private const int CommandCount = 6;

    private readonly Unit _unit;
    private readonly UnitMover _unitMover;
    private readonly List<Unit?> _fearedByList = new(4);
    private readonly List<Unit?> _stunnedOrFrozenByList = new(4);
    private readonly List<Unit?> _pushedOrPulledByList = new(4);

    // Performance: the requests are plain fields, read and written every step without bounds checks. Only the
    // facing requests keep their unit: nothing reads the unit of a movement request.
    private bool _stop;
    private bool _move;
    private bool _reverseMove;
    private bool _lookAt;
    private bool _lookAwayFrom;
    private bool _push;
    private Unit? _lookAtTarget;
    private Unit? _lookAwayFromTarget;

    // Entries in the three caster lists, so that a step without crowd control tests one field.
    private int _crowdControlCount;
    private bool _isMindControlled;

    public UnitMovementController(Unit unit, UnitMover unitMover)
    {
        _unit = unit;
        _unitMover = unitMover;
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
    public bool IsRequested(Command command) => command switch
    {
        Command.Stop => _stop,
        Command.Move => _move,
        Command.ReverseMove => _reverseMove,
        Command.LookAt => _lookAt,
        Command.LookAwayFrom => _lookAwayFrom,
        Command.Push => _push,
        _ => throw new ArgumentOutOfRangeException(nameof(command)),
    };

    /// <summary>Sets a request and clears the requests it overrides.</summary>
    public void IssueCommand(CommandSource source, Command command, Unit? target)
    {
        if ((uint)command >= CommandCount)
        {
            throw new ArgumentOutOfRangeException(nameof(command));
        }

        if (_unit.Fight != null && _unit.Fight.FightLogEnabled)
        {
            LogCommand(source, command, target);
        }

        switch (command)
        {
            case Command.Stop:
                _stop = true;
                ClearMovesAndFacing();
                break;
            case Command.Push:
                _push = true;
                ClearMovesAndFacing();
                break;
            case Command.Move:
                RequestMove();
                break;
            case Command.ReverseMove:
                _reverseMove = true;
                _stop = false;
                _move = false;
                break;
            case Command.LookAt:
                RequestLookAt(target);
                break;
            case Command.LookAwayFrom:
                _lookAwayFrom = true;
                _lookAt = false;
                if (_lookAwayFromTarget != target)
                {
                    _lookAwayFromTarget = target;
                }

                break;
        }
    }

    /// <summary>A stop request, as <see cref="IssueCommand"/> makes it, without the command check: standing units ask for it every step.</summary>
    internal void RequestStop(CommandSource source)
    {
        if (_unit.Fight != null && _unit.Fight.FightLogEnabled)
        {
            LogCommand(source, Command.Stop, null);
        }

        _stop = true;
        ClearMovesAndFacing();
    }

    /// <summary>The AI's walk towards <paramref name="target"/>: what a look-at request and then a move request do, in one call.</summary>
    internal void WalkTowards(CommandSource source, Unit target)
    {
        if (_unit.Fight != null && _unit.Fight.FightLogEnabled)
        {
            LogCommand(source, Command.LookAt, target);
            LogCommand(source, Command.Move, target);
        }

        RequestLookAt(target);
        RequestMove();
    }

    /// <summary>Applies crowd control, then the rotation and movement requests. Runs after the AI.</summary>
    public void Update(double deltaTime)
    {
        if (_crowdControlCount > 0)
        {
            ApplyCrowdControl();
        }

        // The status object is read only under mind control, or on the step after it ends.
        if (_isMindControlled || _unit.IsMindControlled)
        {
            UpdateMindControl();
        }

        ApplyRotation();
        ApplyMovement();
    }

    private void UpdateMindControl()
    {
        var controller = _unit.Status.MindControlledBy;
        if (_isMindControlled)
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
            ApplyRotation();
            _isMindControlled = true;
        }
    }

    /// <summary>Forgets every request, caster and the mind-control flag (a pooled unit starts clean).</summary>
    internal void Reset()
    {
        _stop = false;
        _move = false;
        _reverseMove = false;
        _lookAt = false;
        _lookAwayFrom = false;
        _push = false;
        _lookAtTarget = null;
        _lookAwayFromTarget = null;
        _fearedByList.Clear();
        _stunnedOrFrozenByList.Clear();
        _pushedOrPulledByList.Clear();
        _crowdControlCount = 0;
        _isMindControlled = false;
    }

    public void OnBuffReceived(Buff buff)
    {
        var list = ListFor(buff.Type);
        if (list != null)
        {
            list.Add(buff.Caster);
            _crowdControlCount++;
        }
    }

    public void OnBuffRemoved(Buff buff)
    {
        var list = ListFor(buff.Type);
        if (list != null && list.Remove(buff.Caster))
        {
            _crowdControlCount--;
        }
    }

    // Out of line: the text's temporaries would otherwise make every request set up a larger frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void LogCommand(CommandSource source, Command command, Unit? target) =>
        _unit.Fight.FightLog(string.Format(CultureInfo.InvariantCulture, "UnitMovementController.IssueCommand {0}, from: {1}, target: {2}", command, source, target));

    private List<Unit?>? ListFor(BuffType type) => type switch
    {
        BuffType.Stun or BuffType.Freeze => _stunnedOrFrozenByList,
        BuffType.Fear => _fearedByList,
        BuffType.Push or BuffType.Pull => _pushedOrPulledByList,
        _ => null,
    };

    private void ApplyRotation()
    {
        if (_isMindControlled)
        {
            return;
        }

        if (_lookAt && _lookAtTarget is Unit lookAt)
        {
            _unitMover.LookAt(lookAt);
        }
        else if (_lookAwayFrom && _lookAwayFromTarget is Unit awayFrom)
        {
            _unitMover.LookAwayFrom(awayFrom);
        }
    }

    private void ApplyMovement()
    {
        if (_move)
        {
            _unitMover.Move();
        }
        else if (_reverseMove)
        {
            _unitMover.ReverseMove();
        }
        else if (_stop)
        {
            _unitMover.Stop();
        }
    }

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

    private void RequestMove()
    {
        _move = true;
        _stop = false;
        _reverseMove = false;
    }

    private void RequestLookAt(Unit? target)
    {
        _lookAt = true;
        _lookAwayFrom = false;

        // The same unit is asked for step after step: a store of a reference costs a write barrier.
        if (_lookAtTarget != target)
        {
            _lookAtTarget = target;
        }
    }

    private void ClearMovesAndFacing()
    {
        _move = false;
        _reverseMove = false;
        _lookAt = false;
        _lookAwayFrom = false;
    }
}
