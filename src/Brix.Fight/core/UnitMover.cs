namespace QuillMoor.FightCore;

/// <summary>A unit's integer position on the one-dimensional stage, with facing, acceleration and clamping.</summary>
public sealed class UnitMover
{
    private readonly IStats _parent;

    // Performance: the unit hears of starts, stops and turns by a direct call, not as a listener, so a standing
    // unit's stop in every step costs no dispatch when nobody else listens.
    private readonly Unit? _unit;
    private int _x;

    // Made when first asked for: a standing unit stops on every step, and asking a signal made in advance for
    // its listeners reads two more objects per step.
    private Signal<bool, bool>? _isMovingChanged;
    private Signal<bool>? _lookingDirectionChanged;

    public UnitMover(IStats parent)
    {
        _parent = parent;
        _unit = parent as Unit;
    }

    /// <summary>Position in logical units; 0 is the middle of the stage. The owning unit keeps a copy.</summary>
    public int X
    {
        get => _x;
        set
        {
            _x = value;
            if (_unit != null)
            {
                _unit.X = value;
            }
        }
    }

    public int Line { get; set; }

    public int MinSpeed { get; set; }

    public int HalfStageWidth { get; set; }

    /// <summary>True means facing towards negative X.</summary>
    public bool IsLookingLeft { get; set; }

    public bool IsMoving { get; private set; }

    public bool IsInReverse { get; private set; }

    /// <summary>Speed factor; grows by 0.02 per moving step while below 1.</summary>
    public double Acceleration { get; set; }

    /// <summary>(isMoving, isLookingLeft) on every start and every stop; the owning unit is told after the listeners.</summary>
    public Signal<bool, bool> SignalIsMovingChanged => _isMovingChanged ??= new();

    public Signal<bool> SignalLookingDirectionChanged => _lookingDirectionChanged ??= new();

    public void SetData(int x, int line, int minSpeed, int halfStageWidth, bool isLookingLeft)
    {
        X = x;
        Line = line;
        MinSpeed = minSpeed;
        HalfStageWidth = halfStageWidth;
        IsLookingLeft = isLookingLeft;
        IsMoving = false;
        IsInReverse = false;
        Acceleration = 0;
    }

    /// <summary>One step: accelerate, move by the truncated step, then clamp to the stage.</summary>
    public void Update(double deltaTime)
    {
        if (IsMoving)
        {
            var v = (_unit != null ? _unit.MoveSpeedTotal : _parent.GetTotalStatValue(StatName.MoveSpeed)) * Acceleration;
            if (Acceleration < 1)
            {
                Acceleration += 0.02;
            }

            if (v < MinSpeed)
            {
                v = MinSpeed;
            }

            var step = (int)(v * deltaTime / 1000);
            if (IsInReverse)
            {
                step = -step;
            }

            if (IsLookingLeft)
            {
                step = -step;
            }

            X = Math.Clamp(_x + step, -HalfStageWidth, HalfStageWidth);
            return;
        }

        // A standing unit is nearly always inside the stage already: the two stores of its position are skipped then.
        var half = HalfStageWidth;
        if (_x < -half || _x > half)
        {
            CapX();
        }
    }

    public void Move() => StartMoving(false);

    public void ReverseMove() => StartMoving(true);

    /// <summary>Stops; raises the moving signal on every call, moving or not.</summary>
    public void Stop()
    {
        Acceleration = 0;
        IsMoving = false;
        IsInReverse = false;
        if (_isMovingChanged is { Count: > 0 } signal)
        {
            signal.Dispatch(false, IsLookingLeft);
        }

        _unit?.OnIsMovingChanged(false, IsLookingLeft);
    }

    /// <summary>Faces the unit; a unit at the same X makes it face right.</summary>
    public void LookAt(Unit target) => SetFacing(target.X < X);

    public void LookAwayFrom(Unit target) => SetFacing(X < target.X);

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

    private void StartMoving(bool reverse)
    {
        IsInReverse = reverse;
        if (!IsMoving)
        {
            Acceleration = 0;
            _isMovingChanged?.Dispatch(true, IsLookingLeft);
            _unit?.OnIsMovingChanged(true, IsLookingLeft);
        }

        IsMoving = true;
    }

    private void SetFacing(bool lookingLeft)
    {
        if (lookingLeft == IsLookingLeft)
        {
            return;
        }

        IsLookingLeft = lookingLeft;
        _lookingDirectionChanged?.Dispatch(lookingLeft);
        _unit?.OnLookingDirectionChanged(lookingLeft);
    }
}
