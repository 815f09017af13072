/*
 * Keeps one guild's member list in memory: Load replaces it, the getters read it, and RemoveMember
 * shortens it and raises an event. Members are matched by their player's id.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace QuillMoor.Online.Guild;

/// <summary>The members of the guild last shown.</summary>
public sealed class GuildMembersModel : QuillModel<MultiplayerContext>
{
    private readonly GuildMembersData _data = new();

    public GuildMembersModel(MultiplayerContext context)
        : base(context)
    {
    }

    public void Load(IEnumerable<GuildMemberSessionData>? members)
    {
        _data.Members.Clear();
        // Null entries are dropped because the lookups below read each element's Player.
        _data.Members.AddRange((members ?? []).Where(m => m != null));
    }

    public List<GuildMemberSessionData> GetMembers() => _data.Members;

    /// <summary>
    /// Null when nobody matches; a member without a Player matches no id.
    /// </summary>
    public GuildMemberSessionData? GetMember(int playerId) => _data.Members.Find(m => m.Player?.Id == playerId);

    public void RemoveMember(int playerId)
    {
        // Removes the first match only, and an unknown id leaves the list alone and raises no
        // event.
        var index = _data.Members.FindIndex(m => m.Player?.Id == playerId);
        if (index < 0)
        {
            return;
        }

        _data.Members.RemoveAt(index);
        // Comes after the removal, so handlers see the shortened list.
        Context.EventAggregator.Trigger(new MemberRemovedEvent());
    }

    public sealed class MemberRemovedEvent : IEvent
    {
    }
}
