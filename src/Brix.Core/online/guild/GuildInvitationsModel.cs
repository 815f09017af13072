/*
 * Keeps the player's received guild invitations in memory. Load replaces the whole list with
 * reduced copies, GetInvitations hands out the list itself, and RemoveInvitation takes one out and
 * announces it through the context's event aggregator.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace QuillMoor.Online.Guild;

/// <summary>The invitations the player received, each reduced to the guild's id, name, description, level and member count.</summary>
public sealed class GuildInvitationsModel : QuillModel<MultiplayerContext>
{
    private readonly GuildInvitationsData _data = new();

    public GuildInvitationsModel(MultiplayerContext context)
        : base(context)
    {
    }

    /// <summary>
    /// Null clears the list; Load raises no event.
    /// </summary>
    public void Load(IEnumerable<GuildInvitationData>? invitations)
    {
        _data.Invitations.Clear();
        foreach (var invitation in invitations ?? [])
        {
            var guild = invitation?.Guild;
            // Entries without a guild are skipped, which lets RemoveInvitation read Guild.Id
            // without a null check.
            if (guild == null)
            {
                continue;
            }

            _data.Invitations.Add(new GuildInvitationData
            {
                Guild = new GuildSessionData { Id = guild.Id, Name = guild.Name, Description = guild.Description, Level = guild.Level, MemberCount = guild.MemberCount },
            });
        }
    }

    /// <summary>
    /// This is the live list, so a later Load or removal changes what the caller holds.
    /// </summary>
    public List<GuildInvitationData> GetInvitations() => _data.Invitations;

    public void RemoveInvitation(int guildId)
    {
        // Only the first match goes; an unknown id changes nothing and raises nothing.
        var index = _data.Invitations.FindIndex(i => i.Guild.Id == guildId);
        if (index < 0)
        {
            return;
        }

        _data.Invitations.RemoveAt(index);
        // Raised after the removal, so handlers that read the list no longer find the entry.
        Context.EventAggregator.Trigger(new InvitationRemovedEvent());
    }

    public sealed class InvitationRemovedEvent : IEvent
    {
    }
}
