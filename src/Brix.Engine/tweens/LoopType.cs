namespace Brix.Engine.Tweens;

/// <summary>How a looping tween repeats.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value each loop.</summary>
    Restart,

    /// <summary>Play forward, then backward, and so on.</summary>
    Yoyo,

    /// <summary>Each loop continues from where the last ended by the same change.</summary>
    Incremental,
}
