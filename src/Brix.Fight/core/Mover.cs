namespace QuillMoor.FightCore;

/// <summary>Position and homing motion of a projectile; never overshoots its target's X. Units move with <see cref="UnitMover"/>.</summary>
public sealed class Mover
{
    private readonly IStats _parent;

    public Mover(IStats parent)
    {
        _parent = parent;
    }

    public int X { get; set; }

    public int Line { get; set; }

    public bool IsLookingLeft { get; set; }

    public void SetStartPosition(int x) => X = x;

    /// <summary>Moves by the truncated step speed × deltaTime / 1000 towards <paramref name="targetX"/>.</summary>
    public void MoveTowards(int targetX, double deltaTime) => MoveTowards(targetX, _parent.GetTotalStatValue(StatName.MoveSpeed), deltaTime);

    /// <summary>The same step at a speed the caller already holds.</summary>
    public void MoveTowards(int targetX, double speed, double deltaTime)
    {
        var step = (int)(speed * deltaTime / 1000);
        X = X < targetX ? Math.Min(X + step, targetX) : Math.Max(X - step, targetX);
    }

    public void FaceUnit(Unit unit) => IsLookingLeft = unit.Mover.X < X;
}
