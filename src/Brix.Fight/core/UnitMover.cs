using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace QuillMoor.FightCore;

/// <summary>A unit's integer position on the one-dimensional stage, with facing, acceleration and clamping.</summary>
public sealed class UnitMover
{
    private readonly IStats _parent;

    // Performance: a mover of a unit keeps its state in the unit (the position beside the hit points, the rest in
    // its motion block), so the unit's step reads none of this object; a mover without a unit keeps its own.
    private readonly Unit? _unit;
    private UnitMotion _ownMotion;
    private int _ownX;

    // Made when first asked for: a standing unit stops on every step, and asking a signal made in advance for
    // its listeners reads two more objects per step.
    private Signal<bool, bool>? _isMovingChanged;
    private Signal<bool>? _lookingDirectionChanged;

    public UnitMover(IStats parent)
    {
        _parent = parent;
        _unit = parent as Unit;
    }

    /// <summary>Position in logical units; 0 is the middle of the stage. A unit's position is kept in the unit.</summary>
    public int X
    {
        get => _unit is null ? _ownX : _unit.X;
        set
        {
            if (_unit is null)
            {
                _ownX = value;
            }
            else
            {
                _unit.X = value;
            }
        }
    }

    public int Line
    {
        get => Motion.Line;
        set => Motion.Line = value;
    }

    public int MinSpeed
    {
        get => Motion.MinSpeed;
        set
        {
            ref var m = ref Motion;
            m.MinSpeed = value;
            m.HasKeptStep = false;
        }
    }

    public int HalfStageWidth
    {
        get => Motion.HalfStageWidth;
        set => Motion.HalfStageWidth = value;
    }

    /// <summary>True means facing towards negative X.</summary>
    public bool IsLookingLeft
    {
        get => Motion.IsLookingLeft;
        set
        {
            ref var m = ref Motion;
            m.IsLookingLeft = value;
            m.HasKeptStep = false;
        }
    }

    public bool IsMoving => Motion.IsMoving;

    public bool IsInReverse => Motion.IsInReverse;

    /// <summary>Speed factor; grows by 0.02 per moving step while below 1.</summary>
    public double Acceleration
    {
        get => Motion.Acceleration;
        set
        {
            ref var m = ref Motion;
            m.Acceleration = value;
            m.HasKeptStep = false;
        }
    }

    /// <summary>(isMoving, isLookingLeft) on every start and every stop; the owning unit is told after the listeners.</summary>
    public Signal<bool, bool> SignalIsMovingChanged => _isMovingChanged ?? MakeSignals()._isMovingChanged!;

    public Signal<bool> SignalLookingDirectionChanged => _lookingDirectionChanged ?? MakeSignals()._lookingDirectionChanged!;

    private ref UnitMotion Motion => ref _unit is null ? ref _ownMotion : ref _unit.Motion;

    public void SetData(int x, int line, int minSpeed, int halfStageWidth, bool isLookingLeft)
    {
        X = x;
        ref var m = ref Motion;
        m.Line = line;
        m.MinSpeed = minSpeed;
        m.HalfStageWidth = halfStageWidth;
        m.IsLookingLeft = isLookingLeft;
        m.IsMoving = false;
        m.IsInReverse = false;
        m.Acceleration = 0;
        m.HasKeptStep = false;
    }

    /// <summary>One step: accelerate, move by the truncated step, then clamp to the stage.</summary>
    public void Update(double deltaTime)
    {
        if (_unit is null)
        {
            _ownX = Step(ref _ownMotion, _ownX, _parent, deltaTime);
        }
        else
        {
            _unit.StepMover(deltaTime);
        }
    }

    /// <summary>
    /// The step of <see cref="Update"/> on the state where it is kept, from position <paramref name="x"/>; gives the
    /// new position. The unit's step calls it directly.
    /// </summary>
    // The position goes in and out by value: written through a reference, it was read back from memory right
    // after the store for the unit's test of a move.
    internal static int Step(ref UnitMotion m, int x, IStats parent, double deltaTime)
    {
        if (m.IsMoving)
        {
            // At the full speed factor the step's inputs rarely change: the same inputs give the same step, and
            // the walk's chain of dependent operations (products, division, conversion, turns) is left out.
            if (m.HasKeptStep && deltaTime == m.KeptStepTime)
            {
                return Math.Clamp(x + m.KeptStep, -m.HalfStageWidth, m.HalfStageWidth);
            }

            return Walk(ref m, x, parent, deltaTime);
        }

        // A standing unit is nearly always inside the stage already: the store of its position is skipped then.
        var half = m.HalfStageWidth;
        return x < -half || x > half ? Math.Clamp(x, -half, half) : x;
    }

    private static int Walk(ref UnitMotion m, int x, IStats parent, double deltaTime)
    {
        var unit = parent as Unit;
        var v = (unit is not null ? unit.MoveSpeedTotal : parent.GetTotalStatValue(StatName.MoveSpeed)) * m.Acceleration;
        var full = !(m.Acceleration < 1);
        if (!full)
        {
            m.Acceleration += 0.02;
        }

        if (v < m.MinSpeed)
        {
            v = m.MinSpeed;
        }

        var step = Truncated(v * deltaTime / 1000);
        if (m.IsInReverse)
        {
            step = -step;
        }

        if (m.IsLookingLeft)
        {
            step = -step;
        }

        // Kept only for a unit, whose speed total tells the motion when it is forgotten.
        if (full && unit is not null)
        {
            m.KeptStep = step;
            m.KeptStepTime = deltaTime;
            m.HasKeptStep = true;
        }

        return Math.Clamp(x + step, -m.HalfStageWidth, m.HalfStageWidth);
    }

    // (int)q. The conversion keeps a NaN at 0 and saturates out of range with two more steps on the walk's chain;
    // the processor's own conversion answers int.MinValue there, and only then is the full one asked for.
    internal static int Truncated(double q)
    {
        if (Sse2.IsSupported)
        {
            var raw = Sse2.ConvertToInt32WithTruncation(Vector128.CreateScalarUnsafe(q));
            if (raw != int.MinValue)
            {
                return raw;
            }
        }

        return (int)q;
    }

    public void Move() => StartMoving(ref Motion, _unit, this, false);

    public void ReverseMove() => StartMoving(ref Motion, _unit, this, true);

    /// <summary>Stops; raises the moving signal on every call, moving or not.</summary>
    public void Stop() => Stop(ref Motion, _unit, this);

    /// <summary>Faces the unit; a unit at the same X makes it face right.</summary>
    public void LookAt(Unit target) => SetFacing(ref Motion, _unit, this, target.X < X);

    public void LookAwayFrom(Unit target) => SetFacing(ref Motion, _unit, this, X < target.X);

    public void ApplyExternalMove(int dx)
    {
        X += dx;
        CapX();
    }

    public void Teleport(int x)
    {
        X = x;
        CapX();
    }

    public void CapX() => X = Math.Clamp(X, -HalfStageWidth, HalfStageWidth);

    // The moves below take the state where it is kept, its unit and the mover; the mover object is read only
    // once it made its signals, so a unit's step that starts, stops or turns it reads the unit alone.
    internal static void Stop(ref UnitMotion m, Unit? unit, UnitMover mover)
    {
        m.Acceleration = 0;
        m.IsMoving = false;
        m.IsInReverse = false;
        m.HasKeptStep = false;
        if (m.HasMoverSignals)
        {
            mover.DispatchIsMovingChanged(false, m.IsLookingLeft);
        }

        unit?.OnStopped();
    }

    internal static void StartMoving(ref UnitMotion m, Unit? unit, UnitMover mover, bool reverse)
    {
        if (reverse != m.IsInReverse)
        {
            m.IsInReverse = reverse;
            m.HasKeptStep = false;
        }

        if (!m.IsMoving)
        {
            m.Acceleration = 0;
            m.HasKeptStep = false;
            if (m.HasMoverSignals)
            {
                mover.DispatchIsMovingChanged(true, m.IsLookingLeft);
            }

            unit?.OnStartedMoving(m.IsLookingLeft);
        }

        m.IsMoving = true;
    }

    internal static void SetFacing(ref UnitMotion m, Unit? unit, UnitMover mover, bool lookingLeft)
    {
        if (lookingLeft == m.IsLookingLeft)
        {
            return;
        }

        m.IsLookingLeft = lookingLeft;
        m.HasKeptStep = false;
        if (m.HasMoverSignals)
        {
            mover._lookingDirectionChanged?.Dispatch(lookingLeft);
        }

        unit?.OnLookingDirectionChanged(lookingLeft);
    }

    private void DispatchIsMovingChanged(bool isMoving, bool isLookingLeft)
    {
        if (_isMovingChanged is { Count: > 0 } signal)
        {
            signal.Dispatch(isMoving, isLookingLeft);
        }
    }

    private UnitMover MakeSignals()
    {
        _isMovingChanged ??= new();
        _lookingDirectionChanged ??= new();
        Motion.HasMoverSignals = true;
        return this;
    }
}
