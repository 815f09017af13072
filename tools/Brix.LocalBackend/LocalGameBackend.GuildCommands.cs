/*
 * Carries out what players do to guilds, by two routes. GuildPost serves direct posts and returns
 * a code, while GuildCollectionCommand serves batched commands and reports through pushes, with
 * Refund for paid actions that fail. Founding, joining, accepted invitations and accepted
 * applications all end in Enter, which checks the member limit, sets the role and deals the first
 * quests; Leave undoes membership and removes an emptied guild. Both routes look up the player's
 * own guild first and check everything before changing it. The quest counters, held quests and
 * reset times are kept per player, not per guild.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Brix.LocalBackend.World;
using QuillMoor.Game;
using QuillMoor.Online.Guild;

namespace Brix.LocalBackend;

public sealed partial class LocalGameBackend
{
    /// <summary>
    /// Also the answer for a guild id that matches no guild, in joins as well as in the queries.
    /// </summary>
    private const long NotMember = 22116;
    private const long AlreadyMember = 22119;
    private const long NoRights = 22121;
    private const long GuildFull = 22122;
    private const long InvitedOnly = 22124;
    private const long NameTaken = 22117;
    private const long NameLength = 22125;
    private const long LeaderCantLeave = 22103;

    /// <summary>A direct guild post: null when the command is not a guild one, else the error code (0 for done).</summary>
    private long? GuildPost(int player, string command, JsonNode? p)
    {
        if (!command.StartsWith("guild:", StringComparison.Ordinal) && !command.StartsWith("guild_mail:", StringComparison.Ordinal))
        {
            return null;
        }

        // Missing ids become 0. The target is looked up once here and may be null, which each
        // command below has to allow for.
        var guildId = p?["GuildId"]?.GetValue<int>() ?? 0;
        var receiver = p?["ReceiverId"]?.GetValue<int>() ?? 0;
        var target = GuildById(guildId);
        var own = GuildOf(player);
        // GuildMembersPost has the first say: any code it returns, 0 included, ends the post, and
        // only null lets the switch below see the command.
        if (GuildMembersPost(player, command, p, own) is long managed)
        {
            return managed;
        }

        switch (command)
        {
            case "guild:join":
                if (own != null)
                {
                    return AlreadyMember;
                }

                if (target == null)
                {
                    return NotMember;
                }

                // Policies 2, 4 and 5 admit only invited players, the last through the check that
                // follows. The other policies go straight on to Enter, where the guild can still
                // be full.
                if (target.JoinPolicy is 2 or 4 && !IsInvited(target, player))
                {
                    return InvitedOnly;
                }

                if (target.JoinPolicy == 5 && !IsInvited(target, player))
                {
                    return InvitedOnly;
                }

                return Enter(target, player, "join");
            case "guild:invitation_accept":
                if (own != null)
                {
                    return AlreadyMember;
                }

                // An unknown guild and a missing invitation get the same code, so the order of the
                // two tests matters only for the null check.
                return target == null || !IsInvited(target, player) ? InvitedOnly : Enter(target, player, "invitation_accept");
            case "guild:invitation_send":
                return Invite(player, own, guildId, receiver);
            case "guild:invitation_reject":
                // An unknown guild is still answered as done and changes nothing.
                target?.Invited.Remove(player);
                target?.Declined.Add(player);
                return 0;
            case "guild:notification_remove":
                RemoveNotification(player, p?["NotificationId"]?.GetValue<int>() ?? 0);
                return 0;
            case "guild:invitation_mark_as_seen":
                target?.MarkInvitationSeen(player);
                return 0;
            case "guild:invitations_block":
            case "guild_mail:mark_as_visited":
                MarkGuildMails(player, own, [p?["GuildMailId"]?.GetValue<int>() ?? 0], deleted: false);
                return 0;
            case "guild_mail:delete_many":
                // A missing or non-array id list becomes an empty one, and a null entry in the
                // list becomes id 0.
                MarkGuildMails(player, own, p?["GuildMailIds"] is JsonArray ids ? ids.Select(i => i?.GetValue<int>() ?? 0).ToList() : [], deleted: true);
                return 0;
            case "guild:application_send":
                if (own != null)
                {
                    return AlreadyMember;
                }

                // Policy 5 takes no applications. An unknown guild gets the same refusal.
                if (target == null || target.JoinPolicy == 5)
                {
                    return InvitedOnly;
                }

                // Sending twice is answered as done but lists the player once, so a single Remove
                // clears the application.
                if (!target.Applicants.Contains(player))
                {
                    target.Applicants.Add(player);
                }

                return 0;
            case "guild:application_cancel":
                target?.Applicants.Remove(player);
                return 0;
            case "guild:application_accept":
            case "guild:application_reject":
                // Officers may only decide for their own guild; the id in the post must match it.
                if (own == null || own.Id != guildId)
                {
                    return NotMember;
                }

                // Roles 3 and up may decide. A member without a stored role counts as 0 here and
                // is refused.
                if (own.Roles.GetValueOrDefault(player) < 3)
                {
                    return NoRights;
                }

                // The application leaves the list before the outcome is known, for a rejection and
                // an acceptance alike. If the applicant has found another guild meanwhile, it is
                // simply dropped and the answer is 0.
                own.Applicants.Remove(receiver);
                if (command == "guild:application_accept" && GuildOf(receiver) == null)
                {
                    // The null source keeps the "join" news entry and makes Enter deal the quests
                    // under "application_accept".
                    var entered = Enter(own, receiver, null);
                    if (entered == 0)
                    {
                        // The applicant learns of it at its next guild read, online or not.
                        Notify(receiver, GuildNotificationData.WELCOME, own);
                    }

                    return entered;
                }

                return 0;
            case "guild:leave":
                if (own == null)
                {
                    return NotMember;
                }

                // The leader can go only as the last member, and then Leave removes the guild as
                // well.
                if (own.LeaderId == player && own.Members.Count > 1)
                {
                    return LeaderCantLeave;
                }

                Leave(own, player);
                return 0;
            case "guild:destroy":
                if (own == null)
                {
                    return NotMember;
                }

                // Separate codes tell a member who isn't the leader (22102) from a leader who
                // still has other members (22123).
                if (own.LeaderId != player)
                {
                    return 22102;
                }

                if (own.Members.Count > 1)
                {
                    return 22123;
                }

                // At this point the leader is the only member, so leaving empties the guild and
                // Leave takes it out of the world.
                Leave(own, player);
                return 0;
            case "guild:validate_name":
                // Only the check is wanted here, so the normalized name is dropped and nothing is
                // reserved; creation runs the same check again.
                return GuildNameError(p?["Name"]?.GetValue<string>(), null, out _);
            case "guild:update":
                return GuildUpdate(player, own, p);
            default:
                // Any other guild command is answered as done for a member and changes nothing.
                return own == null ? NotMember : 0;
        }
    }

    /// <summary>A member whose role may invite lists a guildless player's invitation; the invited player's read reports it as new.</summary>
    private long Invite(int player, LocalGuild? own, int guildId, int receiver)
    {
        if (own == null || own.Id != guildId)
        {
            return NotMember;
        }

        var role = own.Roles.GetValueOrDefault(player, 1);
        // The role's definition decides. Without definitions, or without a row for the role, roles
        // 2 and up may invite.
        var allowed = Definitions?.GuildRolesDefModel.GetDefinition(role, true, false)?.HasPermission("can_send_invitations") ?? role >= 2;
        if (!allowed)
        {
            return NoRights;
        }

        // Inviting oneself is answered like inviting someone who already has a guild.
        if (receiver == player || GuildOf(receiver) != null)
        {
            return AlreadyMember;
        }

        own.Invite(receiver);
        return 0;
    }

    /// <summary>
    /// Adds a player and returns 0, or GuildFull with nothing changed. It doesn't check for another
    /// membership, so callers must first make sure the player has no guild. The source names the
    /// way in and is passed on with the dealt quests.
    /// </summary>
    private long Enter(LocalGuild guild, int player, string? source)
    {
        // Addition binds tighter than ??, so the fallback is 20 plus the level: a level 1 guild
        // without a definition row holds 21 members.
        var limit = Definitions?.GuildLevelDefModel.GetDefinitions().Find(r => r.level == guild.Level)?.member_count ?? 20 + guild.Level;
        if (guild.Members.Count >= limit)
        {
            return GuildFull;
        }

        guild.Members.Add(player);
        // The count is read after the add, so 1 means the player is the first one in and gets role
        // 5 and the lead; anyone later starts at role 1.
        guild.Roles[player] = guild.Members.Count == 1 ? 5 : 1;
        if (guild.Members.Count == 1)
        {
            guild.LeaderId = player;
        }

        guild.Applicants.Remove(player);
        guild.Invited.Remove(player);
        // The founder's entry is the founding itself.
        if (source != "create")
        {
            guild.News.Add(("join", [Profile(player, guild).Name ?? ""], Stamp()));
        }

        // Quests belong to the current membership: the old ones go first, then a full set is dealt
        // and the reset time starts from now.
        ForgetQuests(player);
        DealQuests(player, source ?? "application_accept", QuestsAmount(guild));
        _questResets[player] = ServerTime;
        PushGuildRefresh(guild, player);
        return 0;
    }

    /// <summary>
    /// Takes the player out and keeps the guild consistent afterwards. The caller decides whether
    /// leaving is allowed.
    /// </summary>
    private void Leave(LocalGuild guild, int player)
    {
        guild.Members.Remove(player);
        guild.Roles.Remove(player);
        guild.News.Add(("leave", [Profile(player, null).Name ?? ""], Stamp()));
        // An empty guild is removed at once, so code that reads Members[0] or a leader never meets
        // one left behind by this method. No refresh is pushed for it.
        if (guild.Members.Count == 0)
        {
            World.RemoveGuild(guild);
            return;
        }

        // The lead passes to the first member still on the list, together with role 5, so LeaderId
        // keeps naming a member.
        if (guild.LeaderId == player)
        {
            guild.LeaderId = guild.Members[0];
            guild.Roles[guild.LeaderId] = 5;
        }

        PushGuildRefresh(guild, player);
    }

    /// <summary>
    /// The number of quests a member may hold at the guild's donation level, or 3 when there is no
    /// definition for it.
    /// </summary>
    private int QuestsAmount(LocalGuild guild) =>
        Definitions?.GuildDonationDefModel.GetDefinition(guild.DonationLevel, true, false)?.quests_amount ?? 3;

    /// <summary>
    /// Adds count new quests to what the player holds; it removes nothing, so callers work out the
    /// free places first. A count of 0 still pushes an empty list. With push false the quests are
    /// held and kept but not announced.
    /// </summary>
    private void DealQuests(int player, string source, int count, bool push = true)
    {
        var kinds = Definitions?.GuildQuestsDefModel.GetDefinitions().Select(q => q.def_id).ToList() ?? Enumerable.Range(1, 25).ToList();
        if (kinds.Count == 0)
        {
            return;
        }

        var quests = new List<QuestData>();
        for (var i = 0; i < count; i++)
        {
            // Each quest takes the next number, which makes the pick repeatable and the id new:
            // player 7's third quest is 7003.
            var next = _questCounters.GetValueOrDefault(player) + 1;
            _questCounters[player] = next;

            // Mostly the easier kinds: the list is in difficulty order, and the pick leans to its start.
            var pick = (int)(((long)player * 7919 + (next * next * 31)) % (kinds.Count * (long)kinds.Count));
            // Index k comes from the 2k+1 picks between two squares, so high indexes are likelier,
            // and counting from the end turns them into early kinds. With 25 kinds, player 2's
            // first quest has pick (15838 + 31) % 625 = 244, root 15, and so kinds[9], with a
            // reward factor of 1.1.
            var index = (int)Math.Sqrt(pick) % kinds.Count;
            HeldQuests(player)[(player * 1000) + next] = HeldQuest.Offered;
            quests.Add(new QuestData { QuestId = (player * 1000) + next, DefId = kinds[kinds.Count - 1 - index], RewardCoef = 1.0 + (next % 5 * 0.1) });
        }

        // The kept copy holds them as well, so the player's next session starts with them.
        if (_progress.TryGetValue(player, out var kept))
        {
            kept.DealGuildQuests(source, quests);
        }

        if (push)
        {
            PushTo(player, "guild:update_quests", new JsonObject { ["NewQuests"] = Node(quests), ["Source"] = source });
        }
    }

    /// <summary>A guild command of a command collection; the verdicts on paid actions come back as pushes.</summary>
    private void GuildCollectionCommand(int player, string command, JsonNode? p)
    {
        // Quest commands go to FollowQuestCommand first; when it returns true, the switch below
        // never sees them.
        if (FollowQuestCommand(player, command, p))
        {
            return;
        }

        var own = GuildOf(player);
        switch (command)
        {
            case "guild:create":
                var name = "";
                // The name starts empty because GuildNameError, which sets it, is skipped for a
                // player who already has a guild. The first error found is the one reported.
                var error = own != null ? AlreadyMember : GuildNameError(p?["Name"]?.GetValue<string>(), null, out name);
                if (error == 0 && (p?["Description"]?.GetValue<string>() ?? "").Length > GuildNameRule.DescriptionMaxLength)
                {
                    error = NameLength;
                }

                if (error != 0)
                {
                    // Failure sends two pushes: the refund returns the price, and the second
                    // carries the reason. Nothing has been added to the world yet.
                    Refund(player, "guild_create", error, p);
                    PushTo(player, "guild:creation_failed", new JsonObject { ["Code"] = error });
                    return;
                }

                // The new id is one above the highest in use: guilds 3 and 7 give 8. Left-out
                // settings fall back to join policy 1 and zero or empty values.
                var guild = new LocalGuild(World.Guilds.Count == 0 ? LocalWorld.FirstGuildId : World.Guilds.Max(g => g.Id) + 1, name, 1, player, [])
                {
                    Description = p?["Description"]?.GetValue<string>() ?? "",
                    Language = p?["Language"]?.GetValue<string>() ?? "",
                    JoinPolicy = p?["JoinPolicy"]?.GetValue<int>() ?? 1,
                    RequirementType = p?["RequirementType"]?.GetValue<int>() ?? 0,
                    RequirementValue = p?["RequirementValue"]?.GetValue<double>() ?? 0,
                    EmblemSymbol = p?["EmblemSymbol"]?.GetValue<int>() ?? 0,
                    EmblemBorder = p?["EmblemBorder"]?.GetValue<int>() ?? 0,
                    EmblemBackground = p?["EmblemBackground"]?.GetValue<int>() ?? 0,
                };
                // The guild joins the world before Enter, since lookups by member or id search the
                // world's list. The "create" entry stands in for the "join" entry that Enter
                // leaves out for this source.
                World.AddGuild(guild);
                guild.News.Add(("create", [Profile(player, guild).Name ?? ""], Stamp()));
                Enter(guild, player, "create");
                PushTo(player, "guild:created", new JsonObject { ["GuildId"] = guild.Id });
                return;
            case "guild:donate":
                var amount = p?["Amount"]?.GetValue<int>() ?? 0;
                // No guild and an amount below 1 are refused alike, before any total moves.
                if (own == null || amount < 1)
                {
                    Refund(player, "guild_donation", NotMember, p);
                    PushTo(player, "guild:donation_rejected", new JsonObject { ["Error"] = NotMember });
                    return;
                }

                own.AddDonation(player, amount);
                own.Donations += amount;
                var levelUp = false;
                // One donation can lift several levels, each paid from the balance with the rest
                // carried over. If the next two levels cost 100 and 150, a balance of 270 ends two
                // levels up with 20 left. The loop ends when no further level is defined, so
                // without definitions donations just add up.
                while (Definitions?.GuildDonationDefModel.GetDefinition(own.DonationLevel + 1, true, false) is { } next && own.Donations >= next.donations)
                {
                    own.Donations -= next.donations;
                    own.DonationLevel++;
                    levelUp = true;
                }

                PushTo(player, "guild:donation_accepted", new JsonObject { ["WasLevelUp"] = levelUp, ["DonationLevel"] = own.DonationLevel, ["Donations"] = own.Donations });
                if (levelUp)
                {
                    // A higher level allows more quests: every member who holds a list gets the new places filled.
                    foreach (var member in own.MemberIds.Where(_heldQuests.ContainsKey).ToList())
                    {
                        // Fills only the free places: 5 allowed and 3 held deals 2. Max guards
                        // against a member who holds more than the new amount.
                        DealQuests(member, "donation_level_up", Math.Max(0, QuestsAmount(own) - HeldQuests(member).Count));
                    }

                    own.News.Add(("donation_level_up", [own.DonationLevel.ToString(CultureInfo.InvariantCulture)], Stamp()));
                    PushTo(player, "guild:donation_level_refresh", new JsonObject { ["DonationLevel"] = own.DonationLevel });
                }

                return;
            case "guild:quests_refresh":
                if (own != null)
                {
                    // ReplaceOffered gives the number of quests to deal in place of those it
                    // clears, with the guild's amount as the limit. A player without a guild gets
                    // a refund answer instead.
                    DealQuests(player, "refresh", ReplaceOffered(player, QuestsAmount(own)));
                }
                else
                {
                    Refund(player, "guild_quest_refresh", NotMember, p);
                }

                return;
            case "guild:quests_reset":
                if (own != null)
                {
                    // Deals as a refresh does, but also restarts the reset time. Without a guild
                    // it does nothing, and no refund is sent.
                    DealQuests(player, "reset", ReplaceOffered(player, QuestsAmount(own)));
                    _questResets[player] = ServerTime;
                }

                return;
            case "guild:dungeon_fight":
                GuildDungeonAttack(player, own, p);
                return;
            case "guild:quest_claim":
                if (own != null && p?["QuestId"] is not null)
                {
                    own.Xp += 10;
                }

                return;
        }
    }

    /// <summary>
    /// Shared by all players and raised before use, so the first refund has id 1 and no two refunds
    /// share one.
    /// </summary>
    private int _refundId;

    /// <summary>The refund names the action and gives back what the client paid for it.</summary>
    private void Refund(int player, string type, long code, JsonNode? parameters)
    {
        var rewards = new JsonArray();
        // When Paid finds nothing to return, the push still goes out with an empty reward list, so
        // the client always learns the code.
        if (Paid(type, parameters) is { } paid)
        {
            rewards.Add(new JsonObject { ["ObjectId"] = paid.Id, ["ObjectType"] = "Currencies", ["Amount"] = paid.Amount, ["Level"] = 0 });
        }

        PushTo(player, "refund:make", new JsonObject { ["Code"] = code, ["RefundId"] = ++_refundId, ["RefundType"] = type, ["Rewards"] = rewards });
    }

    /// <summary>
    /// Works the price out again from the definitions and the command's own parameters. Null means
    /// there is nothing to give back, which includes missing definitions or a missing price row.
    /// </summary>
    private (int Id, long Amount)? Paid(string type, JsonNode? parameters)
    {
        if (Definitions is not { } definitions)
        {
            return null;
        }

        switch (type)
        {
            case "guild_create":
                var settings = definitions.GuildDefModel.GetDefinition(1, true, false);
                var currency = settings == null ? null : definitions.CurrencyDefModel.GetDefinition(settings.create_price, true, false);
                return currency == null ? null : (currency.def_id, settings!.create_price_amount);
            case "guild_donation":
                var stage = parameters?["MaxStage"]?.GetValue<int>() ?? 0;
                var amount = parameters?["Amount"]?.GetValue<int>() ?? 0;
                // The first band that contains the stage wins, and a max_stage of 0 leaves it open
                // at the top: a band from 41 to 0 covers stage 60.
                var band = definitions.GuildDonationPriceDefModel.GetDefinitions().Find(b => b.min_stage <= stage && (b.max_stage == 0 || b.max_stage >= stage));
                var coin = band == null ? null : definitions.CurrencyDefModel.GetDefinition(band.price_id, true, false);
                // The band's price is per donated unit, so a price of 50 and an amount of 3 return
                // 150.
                return coin == null || amount < 1 ? null : (coin.def_id, band!.price_amount * amount);
            case "guild_quest_refresh":
                return null;
            case GuildDungeonRefund:
                // An attack costs one ticket, so a refused one returns exactly one.
                return (GameCurrencyId.GuildDungeonTicket.Id, 1);
            default:
                return null;
        }
    }
}
