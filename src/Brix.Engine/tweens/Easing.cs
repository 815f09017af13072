/*
 * Maps linear progress to eased progress, with no state kept between calls. Evaluate settles both
 * ends first and then picks a formula by ease; the three bounce eases all go through OutBounce.
 * Out forms are the In curve turned round, 1 - f(1 - t), and InOut forms join a half-size copy of
 * each at t = 0.5.
 */
namespace Brix.Engine.Tweens;

/// <summary>The ease functions: 0 maps to 0 and 1 to 1; back and elastic overshoot in between.</summary>
public static class Easing
{
    /// <summary>
    /// Sets the depth of the overshoot: with this value InBack dips to about -0.1 and OutBack peaks
    /// near 1.1.
    /// </summary>
    private const float Back = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        // Input outside 0..1 is held at the ends. The formulas need this: InExpo would give 2^-10,
        // about 0.001, at 0, and InCirc would take the root of a negative number above 1.
        if (t <= 0)
        {
            return 0;
        }

        if (t >= 1)
        {
            return 1;
        }

        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InSine:
                return 1 - MathF.Cos(t * MathF.PI / 2);
            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI / 2);
            case Ease.InOutSine:
                return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return 1 - (1 - t) * (1 - t);
            case Ease.InOutQuad:
                // The factor 2 makes both halves meet at 0.5; the higher powers use 4, 8 and 16
                // likewise. Here 0.25 gives 0.125 and 0.75 gives 0.875.
                return t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                return 1 - MathF.Pow(1 - t, 3);
            case Ease.InOutCubic:
                return t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2;
            case Ease.InQuart:
                return t * t * t * t;
            case Ease.OutQuart:
                return 1 - MathF.Pow(1 - t, 4);
            case Ease.InOutQuart:
                return t < 0.5f ? 8 * t * t * t * t : 1 - MathF.Pow(-2 * t + 2, 4) / 2;
            case Ease.InQuint:
                return t * t * t * t * t;
            case Ease.OutQuint:
                return 1 - MathF.Pow(1 - t, 5);
            case Ease.InOutQuint:
                return t < 0.5f ? 16 * MathF.Pow(t, 5) : 1 - MathF.Pow(-2 * t + 2, 5) / 2;
            case Ease.InExpo:
                return MathF.Pow(2, 10 * t - 10);
            case Ease.OutExpo:
                return 1 - MathF.Pow(2, -10 * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2;
            case Ease.InCirc:
                return 1 - MathF.Sqrt(1 - t * t);
            case Ease.OutCirc:
                return MathF.Sqrt(1 - (t - 1) * (t - 1));
            case Ease.InOutCirc:
                return t < 0.5f ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2 : (MathF.Sqrt(1 - MathF.Pow(-2 * t + 2, 2)) + 1) / 2;
            case Ease.InElastic:
                // The wave repeats every 0.3 of t. The offset 10.75 puts the sine at -1 when t =
                // 1, so the curve arrives at exactly 1.
                return -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * (2 * MathF.PI / 3));
            case Ease.OutElastic:
                return MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1;
            case Ease.InOutElastic:
                const float c5 = 2 * MathF.PI / 4.5f;
                return t < 0.5f
                    ? -(MathF.Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * c5)) / 2
                    : MathF.Pow(2, -20 * t + 10) * MathF.Sin((20 * t - 11.125f) * c5) / 2 + 1;
            case Ease.InBack:
                return (Back + 1) * t * t * t - Back * t * t;
            case Ease.OutBack:
                return 1 + (Back + 1) * MathF.Pow(t - 1, 3) + Back * MathF.Pow(t - 1, 2);
            case Ease.InOutBack:
                // Each half is scaled down by two, so a larger constant is used to keep the
                // overshoot near 0.1.
                const float c2 = Back * 1.525f;
                return t < 0.5f
                    ? MathF.Pow(2 * t, 2) * ((c2 + 1) * 2 * t - c2) / 2
                    : (MathF.Pow(2 * t - 2, 2) * ((c2 + 1) * (t * 2 - 2) + c2) + 2) / 2;
            case Ease.InBounce:
                return 1 - OutBounce(1 - t);
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2;
            default:
                return t;
        }
    }

    /// <summary>
    /// Four parabolas that meet at 1, with low points of 0.75, 0.9375 and 0.984375 between them. As
    /// n equals d squared, the first reaches 1 at t = 1 / d.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d)
        {
            return n * t * t;
        }

        if (t < 2 / d)
        {
            // The assignment runs before the second t is read, so the shifted value is squared:
            // 0.5 becomes about -0.045, giving 0.766.
            return n * (t -= 1.5f / d) * t + 0.75f;
        }

        if (t < 2.5f / d)
        {
            return n * (t -= 2.25f / d) * t + 0.9375f;
        }

        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
