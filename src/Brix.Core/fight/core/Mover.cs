/*
 * Keeps a whole-number X and moves it in two separate ways, both reading MoveSpeed from the
 * parent's stats on each call. MoveTowards homes on a given X and ignores IsMoving, facing and the
 * stage bounds. Update moves freely along the facing direction while IsMoving is set, then clamps
 * to the stage.
 */
namespace QuillMoor.FightCore;

/// <summary>Position and homing motion of a projectile; never overshoots its target's X.</summary>
public sealed class Mover
{
    private readonly IStats _parent;
    private bool _isMoving;
    private double _acceleration;

    public Mover(IStats parent)
    {
        _parent = parent;
    }

    public int X { get; set; }

    public int Line { get; set; }

    public int MinSpeed { get; set; }

    public bool IsLookingLeft { get; set; }

    public int HalfStageWidth { get; set; }

    public bool IsInReverse { get; set; }

    public Signal<bool, bool> SignalIsMovingChanged { get; } = new();

    public Signal<bool> SignalLookingDirectionChanged { get; } = new();

    public bool IsMoving
    {
        get => _isMoving;
        set
        {
            if (_isMoving == value)
            {
                return;
            }

            _isMoving = value;
            if (!value)
            {
                // Stopping drops the built-up speed, so the next start accelerates from zero
                // again.
                _acceleration = 0;
            }
        }
    }

    public void SetStartPosition(int x) => X = x;

    /// <summary>Moves by the truncated step speed × deltaTime / 1000 towards <paramref name="targetX"/>.</summary>
    public void MoveTowards(int targetX, double deltaTime)
    {
        double speed = _parent.GetTotalStatValue(StatName.MoveSpeed);
        // Speed 300 over a deltaTime of 16 gives 4.8, cut to 4; the fraction is not carried over.
        int step = (int)(speed * deltaTime / 1000);
        // From X 98 with step 4 and target 100, Min(102, 100) lands exactly on 100.
        X = X < targetX ? Math.Min(X + step, targetX) : Math.Max(X - step, targetX);
    }

    /// <summary>
    /// At equal X the comparison is false, so the result is looking right; LookAwayFrom does the
    /// same.
    /// </summary>
    public void FaceUnit(Unit unit) => IsLookingLeft = unit.Mover.X < X;

    public void LookAt(Unit unit) => IsLookingLeft = unit.Mover.X < X;

    public void LookAwayFrom(Unit unit) => IsLookingLeft = X < unit.Mover.X;

    /// <summary>Free movement with acceleration and minimum speed; projectiles do not use it.</summary>
    public void Update(double deltaTime)
    {
        if (_isMoving)
        {
            double v = _parent.GetTotalStatValue(StatName.MoveSpeed) * _acceleration;
            if (_acceleration < 1)
            {
                // Grows per call, not by deltaTime: full speed takes about 50 calls. The first
                // call computes 0, so MinSpeed alone moves it.
                _acceleration += 0.02;
            }

            if (v < MinSpeed)
            {
                v = MinSpeed;
            }

            int step = (int)(v * deltaTime / 1000);
            if (IsInReverse)
            {
                step = -step;
            }

            // The two sign flips cancel out: in reverse while looking left, X increases.
            if (IsLookingLeft)
            {
                step = -step;
            }

            X += step;
        }

        CapX();
    }

    /// <summary>
    /// HalfStageWidth must not be negative, or Math.Clamp throws.
    /// </summary>
    public void CapX() => X = Math.Clamp(X, -HalfStageWidth, HalfStageWidth);
}
