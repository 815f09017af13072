using QuillMoor.Game;

namespace QuillMoor.Online.Guild;

/// <summary>The finder's first list: the player's invitations and the recommended guilds.</summary>
public sealed class GuildInvitationsRecommendedData
{
    public List<GuildInvitation>? Invitations { get; set; }

    public List<GuildSessionData>? Recommendations { get; set; }
}
