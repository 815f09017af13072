/*
 * Tests the own-guild model and its neighbours for donations, applications and invitations
 * directly, mostly by calling them and reading the result with no backend answer in between.
 * InGuild puts a guild and a member role into the model, and HoldQuests adds quests on the game's
 * side. Because the game and the online side share the guild record, a test can act on one and
 * check the other. Expected numbers come from the definition rows the harness starts with.
 */
using Brix.Online.Tests.Support;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;

namespace Brix.Online.Tests.Guild;

/// <summary>The own-guild model over the game's "guild" record: permissions, experience and donation level-ups.</summary>
public sealed class OwnGuildModelTests : IAsyncLifetime
{
    private OnlineHarness _h = null!;
    private GameContext _game = null!;
    private MultiplayerContext _online = null!;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        (_game, _online) = GuildRows.StartOnline(_h);
    }

    public async Task DisposeAsync() => await _h.DisposeAsync();

    private MyGuildModel Guild => _online.MyGuildModel;

    /// <summary>
    /// Sets guild 7 with fresh objects, as an answer from the backend would. A second call with
    /// another role therefore counts as news about the same guild, not as a change of guild.
    /// </summary>
    private void InGuild(int role, int level = 1, long xp = 0) =>
        Guild.UpdateGuild(new GuildSessionData { Id = 7, Name = "Oaks", Level = level, Xp = xp }, new GuildMemberSessionData { Role = role });

    [Fact]
    public void Both_sides_share_one_record()
    {
        InGuild(1);
        // The same object, not an equal copy: what the online model writes is at once visible to
        // the game.
        Assert.Same(_game.GuildModel.Guild.Guild, Guild.GetMyGuild());
        Assert.Equal("Oaks", _game.GuildModel.GuildName);
    }

    /// <summary>
    /// Leaves quest 1 offered and quest 2 running with hero 41, so a test can see both the list and
    /// the hero's lock. The last line makes sure the lock exists before a test claims it was
    /// released.
    /// </summary>
    private void HoldQuests()
    {
        _game.GuildModel.OnNewQuests("deal", [new QuestData { QuestId = 1, DefId = 1, RewardCoef = 1 }, new QuestData { QuestId = 2, DefId = 1, RewardCoef = 1 }]);
        _game.GuildModel.StartQuest(2, [41]);
        Assert.True(_game.GuildModel.IsHeroLocked(41));
    }

    [Theory]
    [InlineData("leave")]
    [InlineData("kick")]
    [InlineData("no guild any more")]
    public void Out_of_the_guild_the_player_keeps_none_of_its_quests_and_the_heroes_are_free(string how)
    {
        InGuild(1);
        HoldQuests();

        switch (how)
        {
            case "leave":
                Guild.Leave("Oaks", null);
                break;
            case "kick":
                Guild.Kick();
                break;
            // Empty guild data with its default id of 0 means the player has no guild, and must
            // clean up just like leaving or being kicked.
            default:
                Guild.UpdateGuild(new GuildSessionData(), new GuildMemberSessionData());
                break;
        }

        Assert.Empty(_game.GuildModel.GuildQuests);
        Assert.False(_game.GuildModel.IsHeroLocked(41));
    }

    /// <summary>
    /// Counterpart of the test above: with the guild id still 7, an update must leave the running
    /// quest and its hero alone.
    /// </summary>
    [Fact]
    public void A_new_answer_of_the_own_guild_keeps_the_quests()
    {
        InGuild(1);
        HoldQuests();

        InGuild(2);

        Assert.Equal([1, 2], _game.GuildModel.GuildQuests.Select(q => q.Id));
        Assert.True(_game.GuildModel.IsHeroLocked(41));
    }

    /// <summary>
    /// No guild has been set here, so the getters must cope with that. The level counts as 0, which
    /// is enough for an item that needs 0 and too little for one that needs 1.
    /// </summary>
    [Fact]
    public void Without_a_guild_every_permission_and_count_is_off()
    {
        Assert.False(Guild.HasPermission(GuildPermission.can_send_invitations));
        Assert.False(Guild.CanManage());
        Assert.False(Guild.CanKickLowerRanks());
        Assert.False(Guild.CanPromoteDemoteLowerRanks());
        Assert.Equal((0, 0L), (Guild.GetLevel(), Guild.GetXPValue()));
        Assert.Equal("PLP001", Guild.GetMyGuildName());
        Assert.False(Guild.IsMarketItemGuildLocked(0));
        Assert.True(Guild.IsMarketItemGuildLocked(1));
    }

    /// <summary>
    /// Rights do not simply grow with the role number: 2 may invite but 3 and 4 may not, and 5 may
    /// promote but not kick lower ranks. Code must ask for the permission instead of comparing
    /// roles.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, false, false)]
    [InlineData(2, true, true, false, false)]
    [InlineData(3, false, true, true, false)]
    [InlineData(4, false, true, true, true)]
    [InlineData(5, true, true, false, true)]
    public void Permissions_come_from_the_role_row(int role, bool invite, bool manage, bool kick, bool promote)
    {
        InGuild(role);
        Assert.Equal((invite, manage, kick, promote), (Guild.HasPermission(GuildPermission.can_send_invitations), Guild.CanManage(), Guild.CanKickLowerRanks(), Guild.CanPromoteDemoteLowerRanks()));
    }

    /// <summary>
    /// The list is compared entry by entry between commas. A plain text search would find
    /// "can_kick" inside "can_kick_members" and grant a right nobody gave.
    /// </summary>
    [Fact]
    public void A_permission_is_matched_whole_not_as_a_prefix_or_with_spaces()
    {
        var role = new GuildRoleDefData { permissions = "can_send_mails,can_kick_members" };
        Assert.True(role.HasPermission("can_kick_members"));
        Assert.False(role.HasPermission("can_kick"));
        Assert.False(role.HasPermission(" can_kick_members"));
    }

    /// <summary>
    /// The harness runs without a translator here, so the text code itself appears: role 1 gives
    /// GLD101, and numbers outside 1 to 5 give an empty text.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "GLD101")]
    [InlineData(5, "GLD105")]
    [InlineData(6, "")]
    public void Role_names_exist_for_the_five_roles_only(int role, string text) => Assert.Equal(text, Guild.GetRoleLoca(role));

    /// <summary>
    /// The same quest definition with a coefficient of 1.0 yields 100 in the claim test below. The
    /// coefficient here would alone make that 123, and VIP row 2 lifts it to 135, a whole number.
    /// </summary>
    [Fact]
    public void A_claimed_quest_gives_the_guild_experience_with_both_coefficients_at_four_decimals()
    {
        _game.VIPModelFull.DefId = 2;
        InGuild(1, 1, 0);
        Assert.Equal(135, Guild.QuestExperience(new GuildQuestSessionData { DefId = 1, RewardCoef = 1.234567 }));
    }

    /// <summary>
    /// Level 1 needs 100 and level 2 needs 50. So 170 pays for both and leaves 20, while 1000
    /// leaves 850, which stays as experience and raises the level no further.
    /// </summary>
    [Theory]
    [InlineData(99, 1, 99)]
    [InlineData(100, 2, 0)]
    [InlineData(170, 3, 20)]
    [InlineData(1000, 3, 850)]
    public void Experience_raises_the_level_as_often_as_it_reaches_the_next_row_and_keeps_the_remainder(long xp, int level, long left)
    {
        InGuild(1);
        Guild.AddXp(xp);
        Assert.Equal((level, left), (Guild.GetLevel(), Guild.GetXPValue()));
    }

    /// <summary>
    /// The command runs on the game's side, yet the experience lands in the online model: 100
    /// points fill level 1 exactly, giving level 2 with 0 left.
    /// </summary>
    [Fact]
    public void A_claim_through_the_game_adds_the_guild_experience()
    {
        InGuild(1);
        _game.GuildModel.OnNewQuests("join", [new QuestData { QuestId = 3, DefId = 1, RewardCoef = 1.0 }]);
        _game.CommandProcessor.Process(new GuildQuestClaimCommandInputData { QuestId = 3 }, false);
        Assert.Equal((2, 0L), (Guild.GetLevel(), Guild.GetXPValue()));
    }

    /// <summary>
    /// The first two steps cost 15 together, so 17 ends on level 3 with 2 left. The event comes
    /// once per level crossed, not once per donation.
    /// </summary>
    [Fact]
    public void A_donation_crossing_two_levels_raises_the_level_up_event_twice_and_keeps_the_remainder()
    {
        InGuild(1);
        var ups = 0;
        _online.EventAggregator.Register<MyGuildModel.GuildDonationLevelUpEvent>(_ => ups++, HandlerPriority.Normal);
        _online.GuildDonationModel.AddDonation(1, 17);
        Assert.Equal((2, 3, 2L), (ups, Guild.GetDonationLevel(), Guild.GetDonationValue()));
    }

    [Fact]
    public void Donation_updates_report_only_a_changed_level_and_level_zero_reads_as_one()
    {
        InGuild(1);
        var ups = 0;
        _online.EventAggregator.Register<MyGuildModel.GuildDonationLevelUpEvent>(_ => ups++, HandlerPriority.Normal);
        // The stored donation level is still 0 and only reads as 1. The market check for level 1
        // stays locked all the same, so the two do not go by the same number.
        Assert.Equal(1, Guild.GetDonationLevel());
        Assert.True(Guild.IsMarketItemGuildLocked(1));
        // From 1 to 4 raises the event, 4 to 4 with a new value does not, and 4 down to 1 does:
        // any change of level counts, even a drop, which makes 2.
        Guild.UpdateDonation(4, 0);
        Guild.UpdateDonation(4, 2);
        Guild.UpdateDonation(1, 1);
        Assert.Equal(2, ups);
    }

    /// <summary>
    /// The result is a level, and 0 means that no row deals more than the given amount: 4 is
    /// already the top.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 0)]
    public void The_next_quests_amount_level_is_the_first_row_dealing_more(int amount, int level) =>
        Assert.Equal(level, Guild.GetNextQuestsAmountLevel(amount));

    /// <summary>
    /// Ids may repeat in the list. Marking id 4 touches both mails and leaves only id 5 unseen,
    /// while deleting takes "b" and keeps "a". Deleting the unlisted 99 still raises the event.
    /// </summary>
    [Fact]
    public void Mails_delete_the_later_of_two_with_one_id_and_mark_both_seen()
    {
        var deleted = new List<int>();
        _online.EventAggregator.Register<MyGuildModel.GuildMailDeletedEvent>(e => deleted.Add(e.GuildMailId), HandlerPriority.Normal);
        var first = new GuildMailData { Id = 4, Text = "a" };
        var second = new GuildMailData { Id = 4, Text = "b" };
        Guild.LoadMails([first, second, new GuildMailData { Id = 5 }]);
        Guild.MarkMailAsSeen(4);
        Assert.Equal(1, Guild.GetNumberOfUnseenMails());
        Guild.DeleteMail(4);
        Guild.DeleteMail(99);
        Assert.Equal([first.Text, null], Guild.GetMails().Select(m => m.Text));
        Assert.Equal([4, 99], deleted);
    }

    /// <summary>
    /// The opposite of the mails: of two applications from player 3 the first goes and "b" stays,
    /// and the unlisted 9 raises no event.
    /// </summary>
    [Fact]
    public void List_removals_take_the_first_listed_and_an_unlisted_id_raises_nothing()
    {
        var removed = 0;
        _online.EventAggregator.Register<GuildApplicationsModel.ApplicationRemovedEvent>(_ => removed++, HandlerPriority.Normal);
        var a = new GuildApplicationData { Player = new PlayerDetailData { Id = 3, Name = "a" } };
        var b = new GuildApplicationData { Player = new PlayerDetailData { Id = 3, Name = "b" } };
        _online.GuildApplicationsModel.Load([a, b]);
        _online.GuildApplicationsModel.RemoveApplication(9);
        _online.GuildApplicationsModel.RemoveApplication(3);
        Assert.Equal((1, "b"), (removed, _online.GuildApplicationsModel.GetApplications().Single().Player!.Name));
    }

    /// <summary>
    /// Loading copies five guild fields into a new entry, so whatever else was sent falls back to
    /// its default: experience 0, emblem symbol 0 and no sending time.
    /// </summary>
    [Fact]
    public void Invitations_keep_only_the_guild_s_id_name_description_level_and_member_count()
    {
        var sent = new GuildInvitationData { SentAt = "2026-01-01", Guild = new GuildSessionData { Id = 2, Name = "Ravens", Description = "d", Level = 4, MemberCount = 9, Xp = 70, Emblem = new GuildEmblemData { Symbol = 3 } } };
        _online.GuildInvitationsModel.Load([sent]);
        var kept = Assert.Single(_online.GuildInvitationsModel.GetInvitations());
        Assert.Equal((2, "Ravens", "d", 4, 9, 0L, 0, (string?)null), (kept.Guild.Id, kept.Guild.Name, kept.Guild.Description, kept.Guild.Level, kept.Guild.MemberCount, kept.Guild.Xp, kept.Guild.Emblem.Symbol, kept.SentAt));
    }

    [Fact]
    public void The_daily_reset_sends_the_quest_reset_at_once()
    {
        InGuild(1);
        _game.GuildModel.OnNewQuests("join", [new QuestData { QuestId = 3, DefId = 1 }]);
        // Nothing runs the harness between trigger and check, so the list must already be emptied
        // inside the event's handling.
        _game.EventAggregator.Trigger(new GuildModel.QuestAutoResetEvent());
        Assert.Empty(_game.GuildModel.GuildQuests);
    }
}
