/*
 * Covers guild membership from the side of roles: which buttons the member card offers, how an
 * expulsion is confirmed, and how notifications become cards. The first test sets the roles
 * directly in the online guild model and condenses the card's panels into a four-letter string.
 * The kick test goes through the real headquarters and counts the commands in bed.Sent. The card
 * test feeds the notification widget by hand and closes its cards one after another, since the
 * next card takes the first place only then.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>Member management's buttons by the two roles, and the notification cards of a guild read.</summary>
[Collection(ScreensCollection.Name)]
public sealed class GuildRolesTests
{
    /// <summary>Each panel as "P" (promote, unlocked), "p" (promote, locked), "D"/"d" (demote), "-" (no button): Veteran, Officier, CoLeader, Leader.</summary>
    [Theory]
    [InlineData(5, 1, "PPPP", false, false)]
    [InlineData(4, 2, "-Ppp", true, false)]
    [InlineData(3, 3, "d-pp", false, true)]
    [InlineData(1, 5, "ddd-", false, true)]
    public async Task The_buttons_follow_the_players_and_the_members_roles(int mine, int theirs, string panels, bool demoteToMember, bool kickLocked)
    {
        // A panel's place is its role number less two, so the dash sits at the member's own role:
        // role 2 gives "-Ppp", role 3 "d-pp" and role 5 "ddd-". Role 1 has no panel, which is why
        // a plain member shows four promotions and no dash.
        using var bed = await GuildTestbed.StartAsync();
        bed.Online.MyGuildModel.UpdateGuild(new GuildSessionData { Id = 5, Name = "Roles", Level = 2 }, new GuildMemberSessionData { Role = mine });
        var member = new GuildMemberSessionData { Role = theirs, Player = new PlayerDetailData { Id = 150, Name = "Ulric" } };
        bed.City.Context.PopupModel.OpenPopup(Popup.GuildMemberManage, new GuildMemberManageBehaviour.OpenProperties { Member = member });
        bed.City.Seconds(1);
        var popup = bed.Popup<GuildMemberManageBehaviour>(Popup.GuildMemberManage);
        // A visible promote button wins over the demote button, and the dash is left for a panel
        // that shows neither.
        var shown = string.Concat(popup.RolePanels.Select(p =>
            p.PromoteButton!.Owner.ActiveSelf ? (p.PromoteButton.IsLocked ? 'p' : 'P')
            : p.DemoteButton!.Owner.ActiveSelf ? (p.DemoteButton.IsLocked ? 'd' : 'D') : '-'));
        Assert.Equal(panels, shown);
        // The popup's own demote button is a separate control from those on the panels; it is
        // unlocked in just one case, a player of role 4 facing a member of role 2.
        Assert.Equal(demoteToMember, !popup.DemoteButton!.IsLocked);
        Assert.Equal(kickLocked, popup.KickButton!.IsLocked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_kick_question_put_away_and_asked_again_expels_the_member_once(bool backKey)
    {
        using var bed = await GuildTestbed.StartAsync();
        var hq = bed.OpenOwnHeadquarters(new Brix.LocalBackend.World.LocalGuild(90, "Test Keep", 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId, 101, 102]));
        // Inactive rows are passed over before Data is read, so the lookup touches only rows on
        // show.
        bed.City.Click(hq.MemberRows.First(r => r.Owner.ActiveSelf && r.Data!.Player!.Id == 101).Owner);
        bed.City.Seconds(1);
        var popup = bed.Popup<GuildMemberManageBehaviour>(Popup.GuildMemberManage);

        bed.City.Click(popup.KickButton!.Owner);
        bed.City.Seconds(1);
        var question = bed.Popup<ConfirmPopupBehaviour>(Popup.ConfirmPopup);
        Assert.True(question.IsActive);
        bed.CloseBy(backKey, question.CloseButton!.Owner);
        bed.City.Seconds(1);
        Assert.False(question.IsActive);
        Assert.True(popup.IsActive, "putting the question away closed the member's card");
        // Putting the question away must send nothing; otherwise the single command counted at the
        // end could have come from the first, abandoned question.
        Assert.DoesNotContain("guild:member_kick", bed.Sent);

        bed.City.Click(popup.KickButton.Owner);
        bed.City.Seconds(1);
        // Fetched again because the question was opened a second time; the earlier reference may
        // not be the one on screen.
        question = bed.Popup<ConfirmPopupBehaviour>(Popup.ConfirmPopup);
        Assert.True(question.IsActive);
        bed.City.Click(question.ButtonConfirm!.Owner);
        bed.City.Seconds(1);
        Assert.Single(bed.Sent, s => s == "guild:member_kick");
    }

    [Fact]
    public async Task Cards_come_one_at_a_time_name_the_role_by_its_text_and_only_server_cards_are_removed_on_the_server()
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        var widget = bed.City.Find("GuildNotifications").GetComponent<GuildNotificationsBehaviour>()!;
        var id = widget.ProcessNotifications(
        [
            new GuildNotificationData { Id = 4, Type = GuildNotificationData.PROMOTE, Role = 3 },
            new GuildNotificationData { Id = 5, Type = GuildNotificationData.GUILD_LEVEL_UP, GuildName = "Keep", Level = 6 },
            new GuildNotificationData { Id = 12, Type = GuildNotificationData.DONATION_LEVEL_UP },
            new GuildNotificationData { Id = 13, Type = "unknown" },
        ]);
        // Four entries give two cards. The donation level-up makes no card but still moves the
        // returned id to 12, while the unknown type with id 13 does not count.
        Assert.Equal(12, id);
        Assert.Equal(2, widget.Notifications.Count);
        Assert.True(widget.Notifications[0].Owner.ActiveSelf);
        Assert.False(widget.Notifications[1].Owner.ActiveSelf);
        Assert.Equal("Officer", widget.Notifications[0].RoleText!.Text);

        widget.Notifications[0].OnCloseClicked();
        Assert.Contains("guild:notification_remove", bed.Sent);
        // Index 0 now holds the guild level-up that waited behind the promotion, so the same index
        // is closed twice.
        Assert.True(widget.Notifications[0].Owner.ActiveSelf);
        Assert.Equal("Level 6", widget.Notifications[0].LevelUpValue!.Text);
        widget.Notifications[0].OnCloseClicked();
        Assert.False(widget.Owner.ActiveSelf);

        // ShowLeave makes a card that did not come from the server's list, so closing it must
        // leave the count of sent commands as it was.
        var sent = bed.Sent.Count;
        widget.ShowLeave("Keep", null);
        widget.Notifications[0].OnCloseClicked();
        Assert.Equal(sent, bed.Sent.Count);
        // An empty read gives 0, not the last id seen.
        Assert.Equal(0, widget.ProcessNotifications([]));
    }
}
