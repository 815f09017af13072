using Brix.Engine.Tweens;

namespace Brix.Client.Screens.Framework;

/// <summary>Stopping a tween that may be one step of a chain.</summary>
public static class TweenChain
{
    /// <summary>Completes the running tween, and every step its completion starts, then forgets it.</summary>
    public static void Complete(ref Tween? tween)
    {
        while (tween != null)
        {
            var running = tween;
            tween = null;
            running.Kill(true);
        }
    }

    /// <summary>Kills both tweens without completing them and forgets them.</summary>
    public static void Kill(ref Tween? first, ref Tween? second)
    {
        first?.Kill(false);
        second?.Kill(false);
        first = null;
        second = null;
    }
}
