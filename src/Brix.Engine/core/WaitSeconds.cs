namespace Brix.Engine.Core;

/// <summary>Yield from a routine to resume after this many seconds of scaled time (or real time when <see cref="Real"/>).</summary>
public sealed class WaitSeconds(float seconds, bool real = false)
{
    public float Seconds { get; } = seconds;

    public bool Real { get; } = real;
}
