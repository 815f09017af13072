namespace Brix.LocalBackend.Realtime;

/// <summary>One chat message as the state file keeps it, under its push key.</summary>
public sealed class SavedChatMessage
{
    public string Key { get; set; } = "";

    /// <summary>The sender's database user id.</summary>
    public string? Uid { get; set; }

    public string? Text { get; set; }

    /// <summary>Who deleted the message; empty or none when nobody did.</summary>
    public string? DeletedBy { get; set; }

    /// <summary>The server's time of the message, in ms since the Unix epoch.</summary>
    public long Time { get; set; }
}
