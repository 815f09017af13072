/*
 * Supplies the ValueMath instances that ValueDriver uses: subtract gives the change from start to
 * end, scale and add turn progress into a value, and length gives the distance that speed-based
 * tweens divide by their speed.
 */
using System.Numerics;
using Brix.Engine.Mathematics;

namespace Brix.Engine.Tweens;

/// <summary>Arithmetic of the tweenable types.</summary>
public static class ValueMaths
{
    public static readonly ValueMath<float> Float = new((a, b) => a + b, (a, b) => a - b, (a, f) => a * f, MathF.Abs);

    /// <summary>
    /// Values stay in double precision; only the progress factor and the length are floats.
    /// </summary>
    public static readonly ValueMath<double> Double = new((a, b) => a + b, (a, b) => a - b, (a, f) => a * f, a => (float)Math.Abs(a));

    /// <summary>Rounded to the nearest whole number at each step.</summary>
    public static readonly ValueMath<long> Long = new((a, b) => a + b, (a, b) => a - b, (a, f) => (long)Math.Round(a * (double)f), a => Math.Abs(a));

    public static readonly ValueMath<Vector2> Vector2 = new((a, b) => a + b, (a, b) => a - b, (a, f) => a * f, a => a.Length());

    public static readonly ValueMath<Vector3> Vector3 = new((a, b) => a + b, (a, b) => a - b, (a, f) => a * f, a => a.Length());

    /// <summary>
    /// Length counts alpha as a fourth axis: a change of 1 in R, G and B alone measures about 1.73.
    /// </summary>
    public static readonly ValueMath<Rgba> Colour = new(
        (a, b) => new Rgba(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A),
        (a, b) => new Rgba(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A),
        (a, f) => new Rgba(a.R * f, a.G * f, a.B * f, a.A * f),
        a => MathF.Sqrt(a.R * a.R + a.G * a.G + a.B * a.B + a.A * a.A));
}
