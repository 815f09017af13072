namespace QuillMoor.FightCore;

/// <summary>
/// Multiplies the holder's own maximum hit points by (1 + value) while it lies on the unit, scaling the current
/// hit points alike. A unit without maximum hit points is left as it is (the scale would be 0 / 0).
/// </summary>
public sealed class MaxHp : CustomBuff
{
    private bool _applied;

    public override void OnAdded()
    {
        base.OnAdded();
        _applied = Scale(grow: true);
    }

    public override void OnRemoved()
    {
        if (_applied)
        {
            Scale(grow: false);
            _applied = false;
        }

        base.OnRemoved();
    }

    private bool Scale(bool grow)
    {
        var stats = Unit!.Stats;
        var m = stats.GetValue(StatName.MaxHp);
        if (!(m > 0))
        {
            return false;
        }

        var n = grow ? m * (1 + Value) : m / (1 + Value);
        stats.Set(StatName.MaxHp, n);
        stats.Hp = n / m * stats.Hp;
        return true;
    }
}
