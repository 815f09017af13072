/*
 * Drives the guild headquarters by clicks and handler calls, and checks both what the popups show
 * and which requests stand in bed.Sent. Each test makes its own LocalGuild, with the player as
 * leader or as plain member, and opens it with OpenOwnHeadquarters. Simulated seconds pass after a
 * step that opens a popup or waits for an answer. The tests of leaving keep the LocalGuild at hand
 * to read the membership on the backend's side, beside what the client's MyGuildModel says.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Tests.Screens.Framework;
using Brix.LocalBackend.World;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>The headquarters against the local backend: a leader promotes a member and writes to the guild; a member leaves.</summary>
[Collection(ScreensCollection.Name)]
public sealed class GuildManagementTests
{
    [Fact]
    public async Task A_long_description_opens_whole_from_its_short_line_and_closes_back_to_it()
    {
        using var bed = await GuildTestbed.StartAsync();
        var text = "We raid every evening, donate daily and help each other through the tower and dungeons.";
        var hq = bed.OpenOwnHeadquarters(new LocalGuild(90, "Test Keep", 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId, 101]) { Description = text });
        // The short line is the first ShortDescriptionLength characters and three dots. The sample
        // text has to stay longer than that constant, or the slice throws.
        Assert.Equal(text[..GuildHeadquartersBehaviour.ShortDescriptionLength] + "...", hq.GuildShortDescText!.Text);
        // Comparing the two panels as a pair shows that exactly one of them is open; the same pair
        // is read after each click.
        Assert.Equal((true, false), (hq.ShortDescriptionPanel!.ActiveSelf, hq.DescriptionPanel!.ActiveSelf));
        Assert.True(hq.ReadMoreText!.ActiveSelf);

        bed.City.Click(hq.ReadMoreText);
        Assert.Equal((false, true), (hq.ShortDescriptionPanel.ActiveSelf, hq.DescriptionPanel.ActiveSelf));
        Assert.Equal(text, hq.GuildDescText!.Text);

        bed.City.Click(hq.DescriptionPanel.FindDeep("HideDescriptionButton")!);
        Assert.Equal((true, false), (hq.ShortDescriptionPanel.ActiveSelf, hq.DescriptionPanel.ActiveSelf));
    }

    [Fact]
    public async Task A_leader_promotes_a_member_to_officer_and_sends_a_guild_mail_that_blank_text_never_sends()
    {
        using var bed = await GuildTestbed.StartAsync();
        var keep = new LocalGuild(90, "Test Keep", 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId, 101, 102]);
        var hq = bed.OpenOwnHeadquarters(keep);
        // Contains compares whole entries of the list, so the request must have been recorded
        // exactly like this, ending in the ampersand.
        Assert.Contains("query/guild-members?guild_id=90&", bed.Sent);
        // The active check comes first, so the data of hidden rows is not read.
        var row = hq.MemberRows.First(r => r.Owner.ActiveSelf && r.Data!.Player!.Id == 101);
        Assert.Equal("Member", row.RoleText!.Text);

        bed.City.Click(row.Owner);
        bed.City.Seconds(1);
        var manage = bed.Popup<GuildMemberManageBehaviour>(Popup.GuildMemberManage);
        Assert.True(manage.IsActive);
        var officer = manage.RolePanels.Single(p => p.GuildRole == QuillMoor.Online.Guild.GuildRole.Officier);
        bed.City.Click(officer.PromoteButton!.Owner);
        bed.City.Seconds(0.5f);
        Assert.Contains("guild:member_promote", bed.Sent);
        // This is the row found before the promotion: its data must have changed too, not just the
        // text in the manage popup.
        Assert.Equal(3, row.Data!.Role);
        Assert.Equal("Officer", manage.RoleText!.Text);

        manage.OnCloseButtonClicked();
        bed.City.Seconds(1);
        bed.City.Click(hq.MessagesButton!.Owner);
        bed.City.Seconds(1);
        var write = bed.Popup<GuildWriteMailBehaviour>(Popup.GuildWriteMail);

        // The empty mail blinks its caret; any text, blanks too, stops it, and emptying the mail starts it again.
        Assert.True(write.WritePanel is { IsBlinking: true, Owner.ActiveSelf: true });
        write.BodyInputField!.Text = "   ";
        Assert.True(write.WritePanel is { IsBlinking: false, Owner.ActiveSelf: false });
        write.BodyInputField.Text = "";
        Assert.True(write.WritePanel.IsBlinking);
        write.BodyInputField.Text = "   ";
        bed.City.Click(write.Owner.FindDeep("SendButton")!);
        // Read straight after the click, before any time passes. A blank mail sent late would
        // still be caught by the Single check further down, which allows one send in the whole
        // test.
        Assert.DoesNotContain("guild:send_mail", bed.Sent);
        bed.City.Seconds(1);
        write.BodyInputField.Text = "Boss at eight, <b>everyone</b>!";
        bed.City.Click(write.Owner.FindDeep("SendButton")!);
        bed.City.Seconds(1);
        Assert.Single(bed.Sent, s => s == "guild:send_mail");
        Assert.False(write.IsActive);

        // The guild page of the mail box downloads the mail, opens it and marks it read once.
        var page = GuildMailsTabBuilder.Build(new ScreenKit(bed.City.Host), bed.City.Find("GuildCanvas"));
        // The page was built here by hand and not opened by a click, so the test itself calls Show
        // after a short wait.
        bed.City.Seconds(0.1f);
        page.Show();
        bed.City.Seconds(0.5f);
        Assert.Contains("query/guild-mail-mails", bed.Sent);
        Assert.Equal("Boss at eight, <b>everyone</b>!", page.BodyText!.Text);
        // With rich text off, the tags typed into the mail show as plain characters instead of
        // making the word bold.
        Assert.False(page.BodyText.RichText);
        Assert.True(page.SelectedMail!.Visited);
        Assert.Single(bed.Sent, s => s == "guild_mail:mark_as_visited");
        // Showing the page again must add neither a second download nor a second visited mark, so
        // both counts stay at one.
        page.Show();
        Assert.Single(bed.Sent, s => s == "guild_mail:mark_as_visited");
        Assert.Single(bed.Sent, s => s == "query/guild-mail-mails");
    }

    /// <summary>Opens the player's own headquarters of <paramref name="keep"/>, taps Leave and confirms.</summary>
    private static GuildHeadquartersBehaviour LeaveAfterConfirming(GuildTestbed bed, LocalGuild keep)
    {
        // The headquarters must be up before Leave can be clicked, and the confirm popup before
        // its handler is called. The two seconds at the end give the request and the screens time
        // to finish. The outcome is left to the caller, which gets the headquarters back to check
        // that they closed.
        var hq = bed.OpenOwnHeadquarters(keep);
        bed.City.Click(hq.LeaveButton!.Owner);
        bed.City.Seconds(1);
        var confirm = bed.Popup<ConfirmPopupBehaviour>(Popup.ConfirmPopup);
        Assert.True(confirm.IsActive);
        confirm.OnDeleteClicked();
        bed.City.Seconds(2);
        return hq;
    }

    [Fact]
    public async Task A_member_leaves_after_confirming_and_the_guild_screen_offers_the_finder_again()
    {
        using var bed = await GuildTestbed.StartAsync();
        // Player 103 leads this guild and the test's player is a plain member of it.
        var keep = new LocalGuild(91, "Quiet Keep", 2, 103, [103, GuildTestbed.PlayerId]);
        var hq = LeaveAfterConfirming(bed, keep);
        Assert.Contains("guild:leave", bed.Sent);
        // This reads the backend's guild and the next line the client's model; the two have to
        // agree that the player is gone.
        Assert.DoesNotContain(GuildTestbed.PlayerId, keep.MemberIds);
        Assert.True(bed.Online.MyGuildModel.GetMyGuild().IsEmpty);
        Assert.False(hq.IsActive);
    }

    [Fact]
    public async Task A_member_who_left_reads_the_farewell_card_then_the_finder_opens_once_and_closed_stays_closed()
    {
        using var bed = await GuildTestbed.StartAsync();
        LeaveAfterConfirming(bed, new LocalGuild(92, "Quiet Keep", 2, 103, [103, GuildTestbed.PlayerId]));

        var popups = bed.City.Context.PopupModel;
        var widget = bed.City.Find("GuildNotifications").GetComponent<GuildNotificationsBehaviour>()!;
        // Single also fails when the leave puts up two cards.
        var card = Assert.Single(widget.Notifications);
        Assert.Equal("Quiet Keep", card.LeaveGuildName!.Text);
        // A finder that is still opening counts as well, so one on its way up behind the card
        // fails here.
        Assert.False(popups.IsPopupOpeningOrActive(Popup.GuildFind), "the finder hides the farewell card");

        // Closing the card is what brings up the finder. The two seconds after the finder is
        // closed give a second opening time to show itself.
        card.OnCloseClicked();
        bed.City.Seconds(1);
        var finder = bed.Popup<GuildFindBehaviour>(Popup.GuildFind);
        Assert.True(finder.IsActive);
        bed.City.Click(finder.CloseButton!.Owner);
        bed.City.Seconds(2);
        Assert.False(popups.IsPopupOpeningOrActive(Popup.GuildFind), "the finder opened again when it was closed");
    }

    [Fact]
    public async Task A_leave_the_backend_cannot_take_says_so_and_keeps_the_player_in_the_guild_and_the_screen_usable()
    {
        using var bed = await GuildTestbed.StartAsync();
        var keep = new LocalGuild(93, "Quiet Keep", 2, 103, [103, GuildTestbed.PlayerId]);
        var hq = bed.OpenOwnHeadquarters(keep);
        // Set only after the headquarters have opened, because opening them needs the backend to
        // answer.
        bed.Offline = true;
        bed.City.Click(hq.LeaveButton!.Owner);
        bed.City.Seconds(1);
        bed.Popup<ConfirmPopupBehaviour>(Popup.ConfirmPopup).OnDeleteClicked();
        bed.City.Seconds(2);

        // The request is listed although the backend could not take it, which shows that the leave
        // was really tried.
        Assert.Contains("guild:leave", bed.Sent);
        Assert.Contains(GuildTestbed.PlayerId, keep.MemberIds);
        Assert.False(bed.Online.MyGuildModel.GetMyGuild().IsEmpty);
        Assert.True(hq.IsActive);
        Assert.True(hq.IsInteractable);
        // The question and the error message use the same popup id, so an active popup alone could
        // be the old question. The texts compared below tell them apart.
        Assert.True(bed.City.Context.PopupModel.IsPopupActive(Popup.ConfirmPopup), "a failed leave tells the player nothing");
        var message = bed.Popup<ConfirmPopupBehaviour>(Popup.ConfirmPopup);
        Assert.Equal(("No internet connection", "Please check your internet connection."), (message.TitleText!.Text, message.Text!.Text));

        // Back closes the message on top and must leave the headquarters under it open.
        bed.City.Host.Input.PressBack();
        bed.City.Seconds(1);
        Assert.False(message.IsActive);
        Assert.True(hq.IsActive);
    }
}
