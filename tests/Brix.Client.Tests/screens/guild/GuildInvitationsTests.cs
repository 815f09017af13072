/*
 * Follows a player's ways into a guild, from a received invitation, a ranking row or a record
 * handed to the headquarters popup, and checks each on both sides. The client side is read from
 * the popups and the bed.Online models, the backend side from the LocalGuild objects and the
 * requests kept in bed.Sent. Guilds and invitations are put into the backend world before the
 * screen that asks for them is opened. InvitingGuild, OpenInvitations and RowOf prepare the
 * invitation tests, and the closing theory checks the choice of button as a plain function,
 * without a running game.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Tests.Screens.Framework;
using Brix.LocalBackend.World;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>Received invitations and other guilds' headquarters against the local backend: accept, decline, apply, withdraw.</summary>
[Collection(ScreensCollection.Name)]
public sealed class GuildInvitationsTests
{
    /// <summary>
    /// RowOf and the checks pick out the test's guild by this id, so no other guild in the backend
    /// world may use it.
    /// </summary>
    private const int InvitingGuildId = 95;

    /// <summary>An invite-only guild that asks for a stage no new player has reached, with the test player invited.</summary>
    private static LocalGuild InvitingGuild(GuildTestbed bed)
    {
        var guild = new LocalGuild(InvitingGuildId, "Quiet Harbour", 4, 5001, [5001, 5002])
        {
            Description = "Fishing and boss fights",
            JoinPolicy = (int)JoinPolicy.InviteOnly,
            RequirementType = (int)JoinRequirement.MinimalStage,
            RequirementValue = 9999,
        };
        // The returned guild is the one the backend goes on working with. Tests read MemberIds and
        // HasInvited from it after a tap, and may change its policy before opening a screen.
        bed.Backend.World.AddGuild(guild);
        guild.Invite(GuildTestbed.PlayerId);
        return guild;
    }

    /// <summary>
    /// Reaches the list as the player does, through the guild location and the finder that opens
    /// there, so the player must not be in a guild yet. The list is part of the finder, starts
    /// hidden and is shown by the invitations button.
    /// </summary>
    private static GuildInvitationsBehaviour OpenInvitations(GuildTestbed bed)
    {
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        var finder = bed.Popup<GuildFindBehaviour>(Popup.GuildFind);
        Assert.False(finder.InvitationsList!.IsShown);
        bed.City.Click(finder.InvitationsButton!.Owner);
        bed.City.Seconds(1);
        Assert.True(finder.InvitationsList.IsShown);
        return finder.InvitationsList;
    }

    /// <summary>
    /// Inactive rows are passed over before their Data is read. Single makes a missing row or a
    /// second one for the same guild fail at once.
    /// </summary>
    private static GuildInvitationRowBehaviour RowOf(GuildInvitationsBehaviour list, int guildId) =>
        list.Rows.Single(r => r.Owner.ActiveSelf && r.Data!.Guild.Id == guildId);

    [Fact]
    public async Task The_list_shows_every_invitation_the_backend_holds_and_accepting_one_in_its_headquarters_joins_that_guild()
    {
        using var bed = await GuildTestbed.StartAsync();
        var inviting = InvitingGuild(bed);
        var list = OpenInvitations(bed);
        Assert.Contains("query/guild-invitations", bed.Sent);
        // Read from the backend instead of being fixed at one, because other guilds in the world
        // may have invited the player too. The next check compares the order as well as the ids.
        var expected = bed.Backend.World.Guilds.Where(g => g.HasInvited(GuildTestbed.PlayerId)).Select(g => g.Id).ToList();
        Assert.Equal(expected, bed.Online.GuildInvitationsModel.GetInvitations().Select(i => i.Guild.Id));
        Assert.Equal(expected.Count, list.Rows.Count(r => r.Owner.ActiveSelf));

        // Each invitation keeps the guild's id, name, description, level and member count only.
        var row = RowOf(list, InvitingGuildId);
        var kept = row.Data!.Guild;
        // The member count of 2 comes from 5001 and 5002. The requirement reads 0 although the
        // guild asks for 9999, which shows that the invitation's record does not carry it.
        Assert.Equal(("Quiet Harbour", "Fishing and boss fights", 4, 2, 0, 0.0), (kept.Name, kept.Description, kept.Level, kept.MemberCount, kept.JoinPolicy, kept.RequirementValue));
        Assert.Equal(("Quiet Harbour", "2", "4", "Members", "Guild Level"), (row.GuildNameText!.Text, row.GuildMembersValueText!.Text, row.GuildLevelValueText!.Text, row.GuildMembersText!.Text, row.GuildLevelText!.Text));

        bed.City.Click(row.Owner.FindDeep("OpenButton")!);
        bed.City.Seconds(1.5f);
        var hq = bed.Popup<GuildHeadquartersBehaviour>(Popup.GuildHeadquarters);
        Assert.True(hq.IsActive);
        // Being invited is what turns an invite-only guild's offer into an open join button;
        // without it the invitation-only button would stand there.
        Assert.True(hq.IsInvited);
        Assert.True(hq.JoinButton!.Owner.ActiveSelf);
        Assert.False(hq.JoinButton.IsLocked);
        Assert.False(hq.InvitationOnlyButton!.Owner.ActiveSelf);

        // The invitation lets the player in although the guild's stage requirement is out of reach.
        var accepted = new List<int>();
        // Registered before the tap so the event cannot be missed. Collecting the ids in a list
        // also catches an event raised twice, as the later check expects exactly one entry.
        bed.City.Context.EventAggregator.Register<GuildHeadquartersBehaviour.GuildInvitationAcceptedEvent>(e => accepted.Add(e.GuildData.Id));
        bed.City.Click(hq.JoinButton.Owner);
        bed.City.Seconds(2);
        // The same join button sends a different request for an invited player: the accept command
        // goes out and the ordinary join must not.
        Assert.Contains("guild:invitation_accept", bed.Sent);
        Assert.DoesNotContain("guild:join", bed.Sent);
        Assert.Equal([InvitingGuildId], accepted);
        // Membership has to be true in both places, the backend's guild and the client's own guild
        // model. The headquarters then closes and the used invitation leaves the client's list.
        Assert.Contains(GuildTestbed.PlayerId, inviting.MemberIds);
        Assert.Equal(InvitingGuildId, bed.Online.MyGuildModel.GetMyGuildId());
        Assert.False(hq.IsActive);
        Assert.DoesNotContain(bed.Online.GuildInvitationsModel.GetInvitations(), i => i.Guild.Id == InvitingGuildId);
    }

    [Fact]
    public async Task Declining_drops_the_row_at_once_and_the_backend_no_longer_lists_the_invitation()
    {
        using var bed = await GuildTestbed.StartAsync();
        var inviting = InvitingGuild(bed);
        var list = OpenInvitations(bed);
        // Counted before the tap, since the list may hold invitations from other guilds; declining
        // must take away exactly one row and leave those alone.
        var before = list.Rows.Count(r => r.Owner.ActiveSelf);
        bed.City.Click(RowOf(list, InvitingGuildId).Owner.FindDeep("RejectButton")!);
        bed.City.Seconds(0.5f);
        Assert.Contains("guild:invitation_reject", bed.Sent);
        Assert.Equal(before - 1, list.Rows.Count(r => r.Owner.ActiveSelf));
        Assert.DoesNotContain(list.Rows, r => r.Owner.ActiveSelf && r.Data!.Guild.Id == InvitingGuildId);
        Assert.False(inviting.HasInvited(GuildTestbed.PlayerId));

        var finder = bed.Popup<GuildFindBehaviour>(Popup.GuildFind);
        // The list is closed and opened again to show that the declined invitation does not come
        // back, which a row merely hidden on the screen would not prove.
        finder.OnInvitationsBackClicked();
        Assert.False(list.IsShown);
        finder.OnInvitationsClicked();
        bed.City.Seconds(1);
        Assert.Equal(before - 1, bed.Online.GuildInvitationsModel.GetInvitations().Count);
    }

    [Fact]
    public async Task An_uninvited_player_below_the_stage_requirement_is_told_so_and_nothing_is_sent()
    {
        using var bed = await GuildTestbed.StartAsync();
        var guild = InvitingGuild(bed);
        // With this policy the guild offers the join button instead of the invitation-only one, so
        // there is something to tap and the stage requirement has to stop it.
        guild.JoinPolicy = (int)JoinPolicy.JoinWithRequirements;
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        // The popup draws from the record it is given, so the record must repeat the guild's
        // policy and requirement. The 9999 expected on the requirement panel comes from here.
        var record = new GuildSessionData { Id = InvitingGuildId, Name = guild.Name, Level = 4, JoinPolicy = guild.JoinPolicy, RequirementType = guild.RequirementType, RequirementValue = 9999 };
        bed.City.Context.PopupModel.OpenPopup(Popup.GuildHeadquarters, new GuildHeadquartersBehaviour.GuildHeadquartersProperties { GuildData = record });
        bed.City.Seconds(1.5f);
        var hq = bed.Popup<GuildHeadquartersBehaviour>(Popup.GuildHeadquarters);
        Assert.True(hq.RequirementPanel!.ActiveSelf);
        Assert.Equal("9999", hq.GuildRequirementText!.Text);
        bed.City.Click(hq.JoinButton!.Owner);
        bed.City.Seconds(1);
        // The refusal happens in the client: no join request leaves, the backend's member list
        // stays as it was and the headquarters remains open.
        Assert.DoesNotContain("guild:join", bed.Sent);
        Assert.DoesNotContain(GuildTestbed.PlayerId, guild.MemberIds);
        Assert.True(hq.IsActive);
    }

    [Fact]
    public async Task A_ranking_row_opens_its_guild_without_the_ranking_button_where_the_player_applies_and_withdraws()
    {
        using var bed = await GuildTestbed.StartAsync();
        // The very high experience is there to put this guild in the first row of the first tab,
        // which the test then confirms by the id 96.
        var top = new LocalGuild(96, "Summit Crowns", 20, 5011, [5011]) { Xp = 10_000_000, JoinPolicy = (int)JoinPolicy.AnybodyCanApply };
        var (ranking, hq) = bed.OpenHeadquartersFromRanking(top);
        var row = ranking.Tabs[0].Rows[0];
        Assert.Equal(96, row.Data!.Guild!.Id);
        Assert.True(hq.IsActive);
        // Coming from the ranking, the headquarters hides the button that leads there. Opened
        // directly, as in the test of a player who already has a guild, it shows the button.
        Assert.False(hq.LeaderBoardButton!.Owner.ActiveSelf);
        // A higher sorting order draws later, so the headquarters must lie above the ranking,
        // which is still open beneath it.
        Assert.True(hq.Owner.GetComponent<Brix.Engine.Ui.Canvas>()!.SortingOrder > ranking.Owner.GetComponent<Brix.Engine.Ui.Canvas>()!.SortingOrder);
        Assert.Equal("Summit Crowns", hq.GuildNameText!.Text);
        Assert.Contains("query/guild-members?guild_id=96&", bed.Sent);
        Assert.False(hq.LeaveButton!.Owner.ActiveSelf);

        bed.City.Click(hq.ApplyButton!.Owner);
        bed.City.Seconds(1);
        Assert.Contains("guild:application_send", bed.Sent);
        // The flag is read from the ranking row's own record, so applying in the headquarters must
        // reach the list the player came from. The backend's applicant list is checked separately.
        Assert.True(row.Data.Guild.ApplyWasSent);
        Assert.Equal((false, true), (hq.ApplyButton.Owner.ActiveSelf, hq.CancelApplyButton!.Owner.ActiveSelf));
        Assert.True(top.HasApplicant(GuildTestbed.PlayerId));

        // The sent message shows above the headquarters and is closed before anything else is tapped.
        var message = bed.Popup<ConfirmPopupBehaviour>(Popup.ConfirmPopup);
        Assert.True(message.IsActive);
        Assert.True(message.Owner.GetComponent<Brix.Engine.Ui.Canvas>()!.SortingOrder > hq.Owner.GetComponent<Brix.Engine.Ui.Canvas>()!.SortingOrder);
        bed.City.Click(message.Owner.FindDeep("CancelButton")!);
        bed.City.Seconds(1);

        bed.City.Click(hq.CancelApplyButton.Owner);
        bed.City.Seconds(1);
        Assert.Contains("guild:application_cancel", bed.Sent);
        // Withdrawing has to undo both halves, the flag on the row's record and the applicant
        // entry in the backend.
        Assert.False(row.Data.Guild.ApplyWasSent);
        Assert.False(top.HasApplicant(GuildTestbed.PlayerId));

        // Shown again but still locked: a second application waits for the next drawing of the screen.
        Assert.True(hq.ApplyButton.Owner.ActiveSelf);
        Assert.True(hq.ApplyButton.IsLocked);
    }

    [Fact]
    public async Task A_member_of_a_guild_sees_another_guild_s_offer_locked_with_the_reason()
    {
        using var bed = await GuildTestbed.StartAsync();
        // The player's own guild must exist before the location opens, since belonging to it is
        // the reason for the lock checked below.
        bed.Backend.World.AddGuild(new LocalGuild(90, "Home Keep", 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId]));
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        // The policy would let anybody join, so the lock cannot come from the other guild's terms,
        // only from the player's own membership.
        var other = new GuildSessionData { Id = 91, Name = "Open Gate", Level = 2, JoinPolicy = (int)JoinPolicy.AnybodyCanJoin };
        bed.City.Context.PopupModel.OpenPopup(Popup.GuildHeadquarters, new GuildHeadquartersBehaviour.GuildHeadquartersProperties { GuildData = other });
        bed.City.Seconds(1.5f);
        var hq = bed.Popup<GuildHeadquartersBehaviour>(Popup.GuildHeadquarters);
        Assert.True(hq.JoinButton!.Owner.ActiveSelf);
        // The button stays visible but locked, and the reason is read from the ButtonLock below
        // it, so the player learns why joining is closed.
        Assert.True(hq.JoinButton.IsLockedBy(LockType.Default));
        Assert.Equal("You are already in a guild.", hq.JoinButton.Owner.GetComponentInChildren<ButtonLock>()!.Reason);
        Assert.True(hq.LeaderBoardButton!.Owner.ActiveSelf);
        Assert.False(hq.LeaveButton!.Owner.ActiveSelf);
    }

    /// <summary>
    /// Each case gives invited, policy and applied, then the expected button. An invitation comes
    /// first: it yields the join button even for an invite-only guild or after an application was
    /// sent. Without one, the two open policies give join and the two application policies give
    /// apply, or cancel once an application is out: ApplyWithRequirements with applied true gives
    /// CancelApplyButton. InviteOnly and Select both end at the invitation-only button.
    /// </summary>
    [Theory]
    [InlineData(true, (int)JoinPolicy.InviteOnly, false, nameof(GuildHeadquartersBehaviour.JoinButton))]
    [InlineData(true, (int)JoinPolicy.AnybodyCanApply, true, nameof(GuildHeadquartersBehaviour.JoinButton))]
    [InlineData(false, (int)JoinPolicy.AnybodyCanJoin, false, nameof(GuildHeadquartersBehaviour.JoinButton))]
    [InlineData(false, (int)JoinPolicy.JoinWithRequirements, false, nameof(GuildHeadquartersBehaviour.JoinButton))]
    [InlineData(false, (int)JoinPolicy.AnybodyCanApply, false, nameof(GuildHeadquartersBehaviour.ApplyButton))]
    [InlineData(false, (int)JoinPolicy.ApplyWithRequirements, true, nameof(GuildHeadquartersBehaviour.CancelApplyButton))]
    [InlineData(false, (int)JoinPolicy.InviteOnly, false, nameof(GuildHeadquartersBehaviour.InvitationOnlyButton))]
    [InlineData(false, (int)JoinPolicy.Select, false, nameof(GuildHeadquartersBehaviour.InvitationOnlyButton))]
    public void Another_guild_offers_one_way_in_by_invitation_policy_and_sent_application(bool invited, int policy, bool applied, string button) =>
        Assert.Equal(button, GuildHeadquartersBehaviour.OfferFor(invited, policy, applied));
}
