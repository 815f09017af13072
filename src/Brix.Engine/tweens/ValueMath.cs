/*
 * Hands each operation to the delegate given at construction, so ValueDriver can work out changes
 * and steps for any type.
 */
namespace Brix.Engine.Tweens;

/// <summary>The arithmetic a tweened value type needs.</summary>
public sealed class ValueMath<T>(Func<T, T, T> add, Func<T, T, T> subtract, Func<T, float, T> scale, Func<T, float> length)
{
    public T Add(T a, T b) => add(a, b);

    public T Subtract(T a, T b) => subtract(a, b);

    public T Scale(T a, float f) => scale(a, f);

    public float Length(T a) => length(a);
}
