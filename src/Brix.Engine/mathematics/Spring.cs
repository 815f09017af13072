namespace Brix.Engine.Mathematics;

/// <summary>Easing a value toward a target over frames of varying length.</summary>
public static class Spring
{
    /// <summary>
    /// A critically damped spring toward the target (the usual game-engine smooth damp): no overshoot, no speed limit,
    /// about <paramref name="smoothTime"/> seconds to settle. <paramref name="velocity"/> carries over between frames.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = (output - target) / dt;
        }

        return output;
    }
}
