using QuillMoor.Game;

namespace QuillMoor.Online.Guild;

/// <summary>An invitation as the recommended list carries it.</summary>
public sealed class GuildInvitation
{
    public GuildSessionData Guild { get; set; } = new();

    public bool Seen { get; set; }

    public string? SentAt { get; set; }

    public string? ExpireAt { get; set; }
}
