using QuillMoor.Game;

namespace QuillMoor.Online.Guild;

/// <summary>An invitation the player received.</summary>
public sealed class GuildInvitationData
{
    public GuildSessionData Guild { get; set; } = new();

    public string? SentAt { get; set; }
}
