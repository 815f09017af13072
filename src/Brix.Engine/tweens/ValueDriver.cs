namespace Brix.Engine.Tweens;

/// <summary>Tweens a value read through a getter and written through a setter.</summary>
public sealed class ValueDriver<T>(Func<T> getter, Action<T> setter, T end, ValueMath<T> math, bool relative = false) : ITweenDriver
{
    private T _start = default!;
    private T _change = default!;

    public void Begin()
    {
        _start = getter();
        _change = relative ? end : math.Subtract(end, _start);
    }

    public void Apply(float progress, int loop)
    {
        // Incremental loops start where the previous loop ended.
        var from = loop == 0 ? _start : math.Add(_start, math.Scale(_change, loop));
        setter(math.Add(from, math.Scale(_change, progress)));
    }

    public float Distance => math.Length(_change);
}
