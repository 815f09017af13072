namespace Brix.Engine.Raylib;

/// <summary>
/// Warnings of the window backend (a missing font, no sound card). Each distinct message is written once,
/// so a broken asset drawn every frame does not flood the log.
/// </summary>
public static class BackendLog
{
    private static readonly HashSet<string> Said = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>Where warnings go; the client points this at the engine's log.</summary>
    public static Action<string> Sink { get; set; } = message => Console.Error.WriteLine(message);

    /// <summary>Writes the message unless the same text was written before.</summary>
    public static void WarnOnce(string message)
    {
        lock (Gate)
        {
            if (!Said.Add(message))
            {
                return;
            }
        }
        Sink(message);
    }
}
