namespace Brix.Engine.Tweens;

/// <summary>What a tween animates: it reads its start when the tween starts and applies eased progress.</summary>
public interface ITweenDriver
{
    /// <summary>Reads the start value (called when the tween starts, after its delay).</summary>
    void Begin();

    /// <summary>Applies progress 0..1 (eased; may overshoot) of loop number <paramref name="loop"/>.</summary>
    void Apply(float progress, int loop);

    /// <summary>Size of the change, for speed-based durations (units per second).</summary>
    float Distance { get; }
}
