/// <summary>Subjects of listener entries added with a subject (<see cref="SignalListeners{TListener}.AddFor"/>).</summary>
public static class SignalSubject
{
    /// <summary>A subject no dispatch passes: the entry is called for nothing.</summary>
    public static readonly object None = new();
}
