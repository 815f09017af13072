/*
 * Wraps the guild's members in a get-only list, empty until filled.
 */
using QuillMoor.Game;

namespace QuillMoor.Online.Guild;

public sealed class GuildMembersData
{
    public List<GuildMemberSessionData> Members { get; } = new();
}
