namespace QuillMoor.Libraries.Logging;

/// <summary>
/// The process-wide stream every log entry passes through. Subscribers are called on the
/// thread that logged; the subscriber list is replaced atomically, and a subscriber that fails
/// does not keep the entry from the others.
/// </summary>
public static class LogStream
{
    /// <summary>Receives (text, stack trace, type).</summary>
    public delegate void Receiver(string text, string stackTrace, LogMessageType type);

    private static Receiver[] _receivers = Array.Empty<Receiver>();

    public static void Subscribe(Receiver receiver)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        Receiver[] seen, updated;
        do
        {
            seen = Volatile.Read(ref _receivers);
            updated = [.. seen, receiver];
        }
        while (Interlocked.CompareExchange(ref _receivers, updated, seen) != seen);
    }

    public static void Unsubscribe(Receiver receiver)
    {
        Receiver[] seen, updated;
        do
        {
            seen = Volatile.Read(ref _receivers);
            var index = Array.IndexOf(seen, receiver);
            if (index < 0)
            {
                return;
            }

            updated = [.. seen[..index], .. seen[(index + 1)..]];
        }
        while (Interlocked.CompareExchange(ref _receivers, updated, seen) != seen);
    }

    /// <summary>Delivers one entry to every subscriber.</summary>
    public static void Write(string text, string stackTrace, LogMessageType type)
    {
        foreach (var receiver in Volatile.Read(ref _receivers))
        {
            try
            {
                receiver(text, stackTrace, type);
            }
            catch (Exception ex)
            {
                // A broken sink must not silence the others, nor turn logging into a crash.
                Console.Error.WriteLine("Log sink failed: " + ex.Message);
            }
        }
    }
}
