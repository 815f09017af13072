/*
 * Wraps received invitations in a get-only list, empty until filled.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildInvitationsData
{
    public List<GuildInvitationData> Invitations { get; } = new();
}
