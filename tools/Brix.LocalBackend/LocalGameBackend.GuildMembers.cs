/*
 * Carries out the guild commands that one member aims at others, and keeps the guild mails with
 * each reader's opened and deleted marks. GuildMembersPost checks a request completely before it
 * changes anything; it gives null for a command of another kind, 0 for success and otherwise a
 * refusal code. Kicks and role changes end with PushGuildRefresh, so the other members' games read
 * the guild again. The mails of all guilds share one list, while the marks sit in a dictionary by
 * mail id, so a mail that one reader deletes stays for the others.
 */
using System.Text.Json.Nodes;
using Brix.LocalBackend.World;
using QuillMoor.Game;
using QuillMoor.Online.Guild;

namespace Brix.LocalBackend;

/// <summary>Role changes, expulsions and guild mails of the local backend, checked against the sender's rank.</summary>
public sealed partial class LocalGameBackend
{
    private const int MailTextLimit = 500;
    private readonly List<(int GuildId, int Id, int Sender, string Text, string CreatedAt)> _guildMails = new();
    /// <summary>
    /// Keyed by mail id. Readers adds a mail's entry on first use, so a missing entry means nobody
    /// has opened or deleted it.
    /// </summary>
    private readonly Dictionary<int, (HashSet<int> Visited, HashSet<int> Deleted)> _guildMailReaders = new();

    /// <summary>Null when the command is none of these.</summary>
    private long? GuildMembersPost(int player, string command, JsonNode? p, LocalGuild? own)
    {
        if (command is not ("guild:member_promote" or "guild:member_demote" or "guild:switch_leader" or "guild:member_kick" or "guild:send_mail"))
        {
            return null;
        }

        // The command must name the sender's own guild; a missing GuildId counts as 0.
        if (own == null || own.Id != (p?["GuildId"]?.GetValue<int>() ?? 0))
        {
            return NotMember;
        }

        // A member without a role entry ranks 1, the lowest role a demotion can give.
        var mine = own.Roles.GetValueOrDefault(player, 1);
        if (command == "guild:send_mail")
        {
            var text = p?["MailText"]?.GetValue<string>() ?? "";
            // The role's definition decides. Without definitions, or without one for this role,
            // ranks 3 and up may write.
            if (!(Definitions?.GuildRolesDefModel.GetDefinition(mine, true, false)?.HasPermission("can_send_mails") ?? mine >= 3))
            {
                return NoRights;
            }

            if (string.IsNullOrWhiteSpace(text) || text.Length > MailTextLimit)
            {
                return 400;
            }

            // One above the highest kept id, whichever guild it belongs to: after mails 1 and 4
            // comes 5.
            var id = _guildMails.Count == 0 ? 1 : _guildMails.Max(m => m.Id) + 1;
            _guildMails.Add((own.Id, id, player, text, Stamp()));
            // The other members' games hear that new mail waits.
            foreach (var member in own.Members.Where(m => m != player))
            {
                PushTo(member, GuildMailsRefreshEnvelope.Name, new JsonObject());
            }

            return 0;
        }

        var receiver = p?["ReceiverId"]?.GetValue<int>() ?? 0;
        // Membership has to be checked before rank, because a stranger would read as rank 1 below
        // and could then be acted on.
        if (!own.Members.Contains(receiver))
        {
            return 22106;
        }

        var theirs = own.Roles.GetValueOrDefault(receiver, 1);
        // Only a strictly lower rank can be acted on: a 4 may act on a 3 but not on another 4.
        // This also refuses senders who name themselves.
        if (theirs >= mine)
        {
            return NoRights;
        }

        switch (command)
        {
            case "guild:member_kick":
                Expel(own, player, receiver);
                return 0;
            case "guild:switch_leader":
                if (mine != 5)
                {
                    return 22102;
                }

                // The two roles and LeaderId must move together: the checks above read Roles,
                // while the public Expel spares whoever LeaderId names.
                own.Roles[receiver] = 5;
                own.Roles[player] = 4;
                own.LeaderId = receiver;
                Notify(receiver, GuildNotificationData.PROMOTE, own, 5);
                PushGuildRefresh(own, player);
                return 0;
            default:
                var role = p?["RoleDefId"]?.GetValue<int>() ?? 0;
                var promote = command == "guild:member_promote";
                // A promotion must land above the receiver's role, below the sender's and no
                // higher than 4; a demotion must land below the receiver's role and no lower than
                // 1. So a 5 can raise a 2 to 3 or 4, but a 4 can raise it only to 3.
                if (promote ? role <= theirs || role >= mine || role > 4 : role >= theirs || role < 1)
                {
                    return promote ? 22105 : 22104;
                }

                own.Roles[receiver] = role;
                Notify(receiver, promote ? GuildNotificationData.PROMOTE : GuildNotificationData.DEMOTE, own, role);
                own.News.Add((promote ? "promote" : "demote", [Profile(player, own).Name ?? "", Profile(receiver, own).Name ?? "", role.ToString(System.Globalization.CultureInfo.InvariantCulture)], Stamp()));
                PushGuildRefresh(own, player);
                return 0;
        }
    }

    /// <summary>The guild's leader expels a member, as a leader who does not play here would.</summary>
    public void Expel(int guildId, int member)
    {
        // Takes the gate that Handle holds around gated requests, so none of them can change the
        // guild between the check and the expulsion. An unknown guild, a non-member and the leader
        // are passed over silently.
        lock (_gate)
        {
            if (GuildById(guildId) is { } guild && guild.Members.Contains(member) && member != guild.LeaderId)
            {
                Expel(guild, guild.LeaderId, member);
            }
        }
    }

    private void Expel(LocalGuild own, int actor, int receiver)
    {
        // The member goes before the pushes: PushGuildRefresh walks those who remain, so the
        // expelled player needs the separate push at the end.
        own.Members.Remove(receiver);
        own.Roles.Remove(receiver);
        own.News.Add(("kick", [Profile(receiver, null).Name ?? ""], Stamp()));
        Notify(receiver, GuildNotificationData.KICK, own);
        // The expelled player's game reads its guild again too, and finds none.
        PushGuildRefresh(own, actor);
        PushTo(receiver, GuildRefreshEnvelope.Name, new JsonObject { ["GuildId"] = own.Id });
    }

    /// <summary>Tells the guild's members but the one who acted that the guild changed: their games read it again.</summary>
    private void PushGuildRefresh(LocalGuild guild, int actor)
    {
        foreach (var member in guild.Members.Where(m => m != actor))
        {
            PushTo(member, GuildRefreshEnvelope.Name, new JsonObject { ["GuildId"] = guild.Id });
        }
    }

    /// <summary>
    /// The returned sets are the stored ones, so callers change the marks by adding to them
    /// directly.
    /// </summary>
    private (HashSet<int> Visited, HashSet<int> Deleted) Readers(int mailId)
    {
        if (!_guildMailReaders.TryGetValue(mailId, out var readers))
        {
            _guildMailReaders[mailId] = readers = (new HashSet<int>(), new HashSet<int>());
        }

        return readers;
    }

    /// <summary>Marks the player's own guild's mails of these ids as opened, or removes them from the player's box.</summary>
    private void MarkGuildMails(int player, LocalGuild? own, IReadOnlyList<int> ids, bool deleted)
    {
        // Unknown ids and those of other guilds' mails match nothing, and marking twice has no
        // further effect because the marks are sets.
        foreach (var mail in _guildMails.Where(m => own != null && m.GuildId == own.Id && ids.Contains(m.Id)))
        {
            (deleted ? Readers(mail.Id).Deleted : Readers(mail.Id).Visited).Add(player);
        }
    }

    private JsonArray GuildMails(LocalGuild? own, int player)
    {
        var list = new JsonArray();
        if (own == null)
        {
            return list;
        }

        // Mails are appended as they are sent, so the reversal lists the newest first.
        foreach (var mail in _guildMails.Where(m => m.GuildId == own.Id && !Readers(m.Id).Deleted.Contains(player)).Reverse())
        {
            list.Add(new JsonObject
            {
                ["Id"] = mail.Id,
                ["Text"] = mail.Text,
                ["Visited"] = Readers(mail.Id).Visited.Contains(player),
                ["CreatedAt"] = mail.CreatedAt,
                ["Sender"] = Node(Profile(mail.Sender, own)),
                ["Guild"] = new JsonObject { ["Id"] = own.Id, ["Name"] = own.Name },
            });
        }

        return list;
    }
}
