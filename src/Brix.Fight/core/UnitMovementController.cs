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
    private readonly bool[] _requests = new bool[CommandCount];
    private readonly Unit?[] _requestTarget = new Unit?[CommandCount];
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
    public bool IsRequested(Command command) => _requests[(int)command];

    /// <summary>Sets a request and clears the requests it overrides.</summary>
    public void IssueCommand(CommandSource source, Command command, Unit? target)
    {
        if ((uint)command >= CommandCount)
        {
            throw new ArgumentOutOfRangeException(nameof(command));
        }

        _requests[(int)command] = true;
        _requestTarget[(int)command] = target;
        if (_unit.Fight != null && _unit.Fight.FightLogEnabled)
        {
            LogCommand(source, command, target);
        }

        switch (command)
        {
            case Command.Stop:
            case Command.Push:
                Clear(Command.Move, Command.ReverseMove, Command.LookAt, Command.LookAwayFrom);
                break;
            case Command.Move:
                Clear(Command.Stop, Command.ReverseMove);
                break;
            case Command.ReverseMove:
                Clear(Command.Stop, Command.Move);
                break;
            case Command.LookAt:
                Clear(Command.LookAwayFrom);
                break;
            case Command.LookAwayFrom:
                Clear(Command.LookAt);
                break;
        }
    }

    /// <summary>Applies crowd control, then the rotation and movement requests. Runs after the AI.</summary>
    public void Update(double deltaTime)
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

        ApplyRotation();
        ApplyMovement();
    }

    /// <summary>Forgets every request, caster and the mind-control flag (a pooled unit starts clean).</summary>
    internal void Reset()
    {
        Array.Clear(_requests);
        Array.Clear(_requestTarget);
        _fearedByList.Clear();
        _stunnedOrFrozenByList.Clear();
        _pushedOrPulledByList.Clear();
        _isMindControlled = false;
    }

    public void OnBuffReceived(Buff buff)
    {
        var list = ListFor(buff.Type);
        list?.Add(buff.Caster);
    }

    public void OnBuffRemoved(Buff buff)
    {
        var list = ListFor(buff.Type);
        list?.Remove(buff.Caster);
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

        if (_requests[(int)Command.LookAt] && _requestTarget[(int)Command.LookAt] is Unit lookAt)
        {
            _unitMover.LookAt(lookAt);
        }
        else if (_requests[(int)Command.LookAwayFrom] && _requestTarget[(int)Command.LookAwayFrom] is Unit awayFrom)
        {
            _unitMover.LookAwayFrom(awayFrom);
        }
    }

    private void ApplyMovement()
    {
        if (_requests[(int)Command.Move])
        {
            _unitMover.Move();
        }
        else if (_requests[(int)Command.ReverseMove])
        {
            _unitMover.ReverseMove();
        }
        else if (_requests[(int)Command.Stop])
        {
            _unitMover.Stop();
        }
    }

    private void Clear(Command a, Command b)
    {
        _requests[(int)a] = false;
        _requests[(int)b] = false;
    }

    private void Clear(Command a) => _requests[(int)a] = false;

    private void Clear(Command a, Command b, Command c, Command d)
    {
        _requests[(int)a] = false;
        _requests[(int)b] = false;
        _requests[(int)c] = false;
        _requests[(int)d] = false;
    }
}
