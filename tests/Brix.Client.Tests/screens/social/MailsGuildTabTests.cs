/*
 * Drives the mail popup's guild page through the client's own screens against the local backend.
 * The tests with a guild start a GuildTestbed, give the backend a LocalGuild, click through the
 * popups and compare what is shown with the requests recorded in bed.Sent; the case without a
 * guild uses a SocialTestbed. Clicks are followed by simulated seconds, because popups and answers
 * arrive as that clock runs and an assertion made straight after a click could look too early.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Guild;
using Brix.LocalBackend.World;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Social;

/// <summary>The guild's page of the mail box, against the local backend's guild mails.</summary>
[Collection(ScreensCollection.Name)]
public sealed class MailsGuildTabTests
{
    /// <summary>
    /// The mail is written through the headquarters popup instead of being planted in the backend,
    /// so the way from the send button to the page is covered. The test also pins down when the
    /// page loads: at the click on its tab, not when the mail box opens.
    /// </summary>
    [Fact]
    public async Task A_guild_member_finds_the_guild_page_in_the_mail_box_and_reads_the_guild_mail_there()
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.Backend.World.AddGuild(new LocalGuild(90, "Test Keep", 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId, 101, 102]));
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        bed.City.Click(bed.City.Find("HeadQuartersButton"));
        bed.City.Seconds(1);
        var hq = bed.Popup<GuildHeadquartersBehaviour>(Popup.GuildHeadquarters);
        bed.City.Click(hq.MessagesButton!.Owner);
        bed.City.Seconds(1);
        var write = bed.Popup<GuildWriteMailBehaviour>(Popup.GuildWriteMail);
        write.BodyInputField!.Text = "Boss at eight";
        bed.City.Click(write.Owner.FindDeep("SendButton")!);
        bed.City.Seconds(1);
        hq.OnCloseButtonClicked();
        bed.City.Seconds(1);

        bed.City.Context.PopupModel.OpenPopup(Popup.Mails, new ScreenProperties());
        bed.City.Seconds(1);
        var mails = bed.Popup<MailsBehaviour>(Popup.Mails);
        Assert.Equal(0, mails.TabsElement!.CurrentTab);
        Assert.True(mails.GuildTabButton!.Owner.ActiveSelf);
        Assert.DoesNotContain("query/guild-mail-mails", bed.Sent);

        bed.City.Click(mails.GuildTabButton.Owner);
        bed.City.Seconds(1);
        var page = (GuildMailsTabBehaviour)mails.TabsElement.Tabs[MailsBehaviour.GuildTab];
        Assert.Equal(MailsBehaviour.GuildTab, mails.TabsElement.CurrentTab);
        Assert.True(page.Owner.ActiveSelf);
        // Exactly one request is allowed, so a page that asked again on selecting its mail would
        // fail here.
        Assert.Single(bed.Sent, s => s == "query/guild-mail-mails");
        Assert.Equal("Boss at eight", page.BodyText!.Text);
        Assert.Equal("Test Keep", page.NameText!.Text);
        // No row was tapped: the page has to select the mail and mark it as visited by itself.
        Assert.True(page.SelectedMail!.Visited);

        // Opened again, the popup starts on its first page.
        mails.OnCloseButtonClicked();
        bed.City.Seconds(1);
        Assert.False(mails.IsActive);
        bed.City.Context.PopupModel.OpenPopup(Popup.Mails, new ScreenProperties());
        bed.City.Seconds(1);
        mails = bed.Popup<MailsBehaviour>(Popup.Mails);
        Assert.True(mails.IsActive);
        Assert.Equal(0, mails.TabsElement!.CurrentTab);
        // The guild page was showing when the popup closed, so its object must be switched off as
        // well as the tab number set back.
        Assert.False(mails.TabsElement.Tabs[MailsBehaviour.GuildTab].Owner.ActiveSelf);
    }

    [Fact]
    public async Task A_guild_mail_is_deleted_only_after_the_question_is_confirmed_and_stays_deleted()
    {
        using var bed = await GuildTestbed.StartAsync();
        var hq = bed.OpenOwnHeadquarters(new LocalGuild(90, "Test Keep", 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId, 101]));
        foreach (var text in new[] { "Boss at eight", "Bring potions" })
        {
            bed.City.Click(hq.MessagesButton!.Owner);
            bed.City.Seconds(1);
            var write = bed.Popup<GuildWriteMailBehaviour>(Popup.GuildWriteMail);
            write.BodyInputField!.Text = text;
            bed.City.Click(write.Owner.FindDeep("SendButton")!);
            bed.City.Seconds(1);
        }

        hq.OnCloseButtonClicked();
        bed.City.Seconds(1);
        // Expects the mail box to be closed. It returns the page the popup holds now, so callers
        // replace their old reference.
        GuildMailsTabBehaviour OpenPage()
        {
            bed.City.Context.PopupModel.OpenPopup(Popup.Mails, new ScreenProperties());
            bed.City.Seconds(1);
            var mails = bed.Popup<MailsBehaviour>(Popup.Mails);
            bed.City.Click(mails.GuildTabButton!.Owner);
            bed.City.Seconds(1);
            return (GuildMailsTabBehaviour)mails.TabsElement!.Tabs[MailsBehaviour.GuildTab];
        }

        var page = OpenPage();
        Assert.Equal(2, page.Rows.Count(r => r.Owner.ActiveSelf));
        // Both texts are read from the rows as drawn, which keeps the test independent of the
        // list's order, and before the deletion, after which row 0 may show another mail.
        var doomed = page.Rows[0].Mail!.Text;
        var kept = page.Rows[1].Mail!.Text;
        // Cancel has to come first: it leaves both rows in place, so the second round can press
        // delete on the same row 0. In the other order the second question would be about the mail
        // to be kept.
        foreach (var answer in new[] { "CancelButton", "DeleteButton" })
        {
            bed.City.Click(page.Rows[0].DeleteButton!.Owner);
            bed.City.Seconds(1);
            var question = bed.Popup<ConfirmDeleteMailBehaviour>(Popup.ConfirmDeleteMail);
            Assert.True(question.IsActive);
            bed.City.Click(question.Owner.FindDeep(answer)!);
            bed.City.Seconds(1);
            if (answer == "CancelButton")
            {
                Assert.DoesNotContain("guild_mail:delete_many", bed.Sent);
                Assert.Equal(2, page.Rows.Count(r => r.Owner.ActiveSelf));
            }
        }

        Assert.Single(bed.Sent, s => s == "guild_mail:delete_many");
        Assert.Equal(kept, Assert.Single(page.Rows, r => r.Owner.ActiveSelf).Mail!.Text);
        // The deleted mail stood in row 0, so the body must now show the remaining one.
        Assert.Equal(kept, page.BodyText!.Text);

        // The backend forgot it too: a fresh mail box downloads the one left.
        bed.Popup<MailsBehaviour>(Popup.Mails).OnCloseButtonClicked();
        bed.City.Seconds(1);
        page = OpenPage();
        Assert.Equal(kept, Assert.Single(page.Rows, r => r.Owner.ActiveSelf).Mail!.Text);
        // Guards the checks above: with two equal texts, finding the kept one would not tell which
        // mail was deleted.
        Assert.NotEqual(doomed, kept);
    }

    [Fact]
    public async Task A_member_who_has_not_opened_the_guild_building_yet_finds_the_guild_page_at_the_first_opening()
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.Backend.World.AddGuild(new LocalGuild(91, "Early Keep", 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId, 101]));
        // The backend knows the guild but the client's model does not. Without this check the test
        // could pass on a guild loaded at the start, instead of one fetched by opening the mail
        // box.
        Assert.True(bed.Online.MyGuildModel.GetMyGuild().IsEmpty);

        bed.City.Context.PopupModel.OpenPopup(Popup.Mails, new ScreenProperties());
        bed.City.Seconds(1);
        var mails = bed.Popup<MailsBehaviour>(Popup.Mails);

        Assert.Contains("query/guild-my", bed.Sent);
        Assert.True(mails.GuildTabButton!.Owner.ActiveSelf);
        Assert.Equal(91, bed.Online.MyGuildModel.GetMyGuildId());
    }

    [Fact]
    public void A_player_in_no_guild_sees_no_guild_page()
    {
        using var bed = new SocialTestbed();
        bed.Open(Popup.Mails);
        var mails = bed.Popup<MailsBehaviour>(Popup.Mails);

        Assert.False(mails.GuildTabButton!.Owner.ActiveSelf);
        // The page object is checked besides its button, since a hidden button alone would not
        // prove that the page is hidden.
        Assert.False(mails.TabsElement!.Tabs[MailsBehaviour.GuildTab].Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Closing_a_written_guild_mail_asks_first_and_throws_it_away_only_when_confirmed_while_an_empty_one_closes_at_once(bool backKey)
    {
        using var bed = await GuildTestbed.StartAsync();
        var hq = bed.OpenOwnHeadquarters(new LocalGuild(90, "Test Keep", 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId, 101]));
        bed.City.Click(hq.MessagesButton!.Owner);
        bed.City.Seconds(1);
        var write = bed.Popup<GuildWriteMailBehaviour>(Popup.GuildWriteMail);
        write.BodyInputField!.Text = "Boss at eight";
        UnsentMailBehaviour Question() => bed.Popup<UnsentMailBehaviour>(Popup.UnsentMail);
        // Staying comes first because it keeps the popup and its text, which the second round
        // needs in order to be asked again.
        foreach (var (answer, stays) in new[] { ("StayButton", true), ("LeaveButton", false) })
        {
            bed.CloseBy(backKey, write.CloseButton!.Owner);
            bed.City.Seconds(1);
            Assert.True(write.IsActive);
            Assert.Equal("Boss at eight", write.BodyInputField.Text);
            Assert.Equal("Unsent mail", Question().TitleText!.Text);
            bed.City.Click(Question().Owner.FindDeep(answer)!);
            bed.City.Seconds(1);
            Assert.Equal(stays, write.IsActive);
        }

        Assert.DoesNotContain("guild:send_mail", bed.Sent);
        bed.City.Click(hq.MessagesButton.Owner);
        bed.City.Seconds(1);
        write = bed.Popup<GuildWriteMailBehaviour>(Popup.GuildWriteMail);
        // The discarded text must not return with the next opening. The empty field also sets up
        // the last step, where closing raises no question.
        Assert.Equal("", write.BodyInputField!.Text);
        bed.CloseBy(backKey, write.CloseButton!.Owner);
        bed.City.Seconds(1);
        Assert.False(write.IsActive);
        Assert.DoesNotContain(bed.City.Context.PopupModel.ActivePopups, p => p.GetPopupId() == Popup.UnsentMail);
    }

    [Fact]
    public async Task The_guild_page_says_its_mails_could_not_be_read_without_the_game_server_and_an_empty_mailbox_once_they_are()
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.Backend.World.AddGuild(new LocalGuild(90, "Test Keep", 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId, 101]));
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        // The connection goes after the guild location has been opened, so the tab button is there
        // to click and it is the mail download that fails.
        bed.Offline = true;
        var mails = bed.OpenPopup<MailsBehaviour>(Popup.Mails, 1);
        bed.City.Click(mails.GuildTabButton!.Owner);
        bed.City.Seconds(1);
        var page = (GuildMailsTabBehaviour)mails.TabsElement!.Tabs[MailsBehaviour.GuildTab];
        Assert.Contains("query/guild-mail-mails", bed.Sent);
        Assert.True(page.EmptyMailboxText!.Owner.ActiveInHierarchy);
        Assert.Equal("No connection to the game server: this list cannot be loaded. Try again later.", page.EmptyMailboxText.Text);

        bed.Offline = false;
        // The page is still open, so the download is called directly. The same text object must
        // change from the error to the empty message, which keeps a failed load distinct from an
        // empty list.
        page.DownloadMails();
        bed.City.Seconds(1);
        Assert.True(page.EmptyMailboxText.Owner.ActiveInHierarchy);
        Assert.Equal("Your mailbox is empty", page.EmptyMailboxText.Text);
    }
}
