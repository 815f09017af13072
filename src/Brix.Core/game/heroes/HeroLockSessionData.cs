namespace QuillMoor.Game;

public sealed class HeroLockSessionData
{
    public int HeroInstId { get; set; }

    /// <summary>A <see cref="HeroLock"/> value.</summary>
    public int LockType { get; set; }
}
