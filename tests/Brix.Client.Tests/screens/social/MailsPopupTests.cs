/*
 * Exercises the mail popup, its system, write and conversation pages, and the separate popup for
 * writing to one player. Each scene test builds its own SocialTestbed, reaches a page through the
 * helpers at the top, clicks real scene objects and lets simulated time pass before it looks at
 * the result. Results are checked on several sides: the shown components, the client's models, and
 * the posts and mails held by the test backend. The last test needs no scene and calls the rule
 * for date lines directly.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;
using QuillMoor.Online.Social;

namespace Brix.Client.Tests.Screens.Social;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not overlap with
/// other screen tests that carry the same collection name.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class MailsPopupTests
{
    private static SceneObject Canvas(SocialTestbed bed, string name) => bed.Bed.Find(name);

    /// <summary>
    /// Takes the friend from the backend's world, not from the client's friends list, and needs the
    /// player to have at least one friend there: index 0 throws on an empty list.
    /// </summary>
    private static (PlayerDetailData Friend, WriteMailBehaviour Popup) WriteToFirstFriend(SocialTestbed bed)
    {
        var friend = bed.Api.Friends.World.Player(bed.Api.Friends.World.FriendsOf(SocialTestbed.Player)[0])!;
        bed.Context.PopupModel.OpenPopup(Popup.WriteMail, new WriteMailBehaviour.OpenProperties { RecipientData = friend });
        bed.Bed.Seconds(1);
        return (friend, bed.Popup<WriteMailBehaviour>(Popup.WriteMail));
    }

    /// <summary>
    /// Inactive objects are included because a page that is not the current tab is switched off and
    /// would otherwise not be found. The result therefore says nothing about whether the page is
    /// showing.
    /// </summary>
    private static T Page<T>(SocialTestbed bed) where T : Component => Canvas(bed, "MailsCanvas").GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>
    /// Activity is the sole filter here. Callers test Mail or RecipientData for null themselves
    /// before they rely on a row's data.
    /// </summary>
    private static List<TRow> Rows<TRow>(SceneObject page) where TRow : Component =>
        page.GetComponentsInChildren<TRow>().Where(r => r.Owner.ActiveInHierarchy).ToList();

    /// <summary>From the HUD through the write page's first recipient to the open conversation with that player.</summary>
    private static (RecipientBehaviour Recipient, ConversationMailsBehaviour Open) WriteToFirstRecipient(SocialTestbed bed)
    {
        OpenFromHud(bed);
        bed.Bed.Click(Canvas(bed, "MailsCanvas").FindDeep("Tab1")!);
        bed.Bed.Seconds(0.5f);
        // The write button of a recipient leads to the conversations page, which is why the
        // returned component is taken from that page and not from the write page.
        var recipient = Rows<RecipientBehaviour>(Page<MailsWriteTabBehaviour>(bed).Owner).First(r => r.RecipientData != null);
        bed.Bed.Click(recipient.Owner.FindDeep("WriteButton")!);
        bed.Bed.Seconds(0.5f);
        return (recipient, Page<ConversationsTabBehaviour>(bed).ConversationMailsBehaviour!);
    }

    private static MailsBehaviour OpenFromHud(SocialTestbed bed)
    {
        bed.Bed.Click(bed.Bed.Find("MailsButton").FindDeep("Round")!);
        bed.Bed.Seconds(1);
        return bed.Popup<MailsBehaviour>(Popup.Mails);
    }

    [Fact]
    public void The_hud_button_opens_the_system_mails_and_claiming_the_shown_mail_grants_its_gems_once()
    {
        using var bed = new SocialTestbed();
        var popup = OpenFromHud(bed);
        var tab = Page<AppMailsTabBehaviour>(bed);
        Assert.True(popup.IsActive && tab.IsActive);
        Assert.Equal(3, Rows<AppMailBehaviour>(tab.Owner).Count(r => r.Mail != null));
        // The first mail is selected without a tap on its row, and showing it is enough to post
        // that it was seen.
        Assert.Equal(1, tab.Selected!.Id);
        Assert.Contains(bed.Backend.Posts.OfType<MailSeenPostRequestData>(), p => p.AppMailId == 1);
        // Read just before the claim, so the check measures the gain of 150 and does not depend on
        // the starting amount.
        var gems = bed.Bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);

        bed.Bed.Click(tab.ClaimButton!.Owner);
        bed.Bed.Seconds(0.5f);

        Assert.Equal(gems + 150, bed.Bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
        Assert.True(tab.Selected.Claimed);
        Assert.False(tab.ClaimButton.Owner.ActiveSelf);
        Assert.True(bed.Multiplayer.AppMailsModel.GetMails()[0].Claimed);
        // The button is hidden after the claim and can no longer be tapped, so the handler is
        // called directly to prove that a second claim grants nothing more.
        tab.OnClaimClicked();
        Assert.Equal(gems + 150, bed.Bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
    }

    /// <summary>
    /// In each row plain and bonus add up to gems. With key 4, 130 gems show as 100 in the ordinary
    /// slot and 30 in the badge slot, and with key 11, 200 show as 100 and 100. Key 1 with 100, key
    /// 0 with 130 and key 4 with 20 have no bonus, so the whole amount stands in a single slot.
    /// </summary>
    [Theory]
    [InlineData(4, 130, 100, 30)]
    [InlineData(11, 200, 100, 100)]
    [InlineData(1, 100, 100, 0)]
    [InlineData(0, 130, 130, 0)]
    [InlineData(4, 20, 20, 0)]
    public void A_subscription_delivery_shows_its_vip_bonus_in_the_badge_slot_and_the_claim_grants_the_whole_amount(int vipKey, int gems, long plain, long bonus)
    {
        using var bed = new SocialTestbed();
        OpenFromHud(bed);
        var tab = Page<AppMailsTabBehaviour>(bed);
        // The mail is changed in place inside the client's model after the page has drawn it. The
        // click on its row below makes the page show the new contents.
        var mail = bed.Multiplayer.AppMailsModel.GetMails()[0];
        mail.DefId = bed.Bed.Game.DefinitionsModel.AppMailsDefModel.GetDefinition("sub_gems_monthly_delivery", false, false)!.def_id;
        mail.Metadata = new AppMailMetadata { VipLevel = vipKey };
        mail.Rewards = [new AppMailReward { ObjectType = nameof(RewardType.Currencies), ObjectId = GameCurrencyId.Gem.Id, Amount = gems }];
        var before = bed.Bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);

        bed.Bed.Click(Rows<AppMailBehaviour>(tab.Owner).First(r => r.Mail?.Id == mail.Id).Owner);
        bed.Bed.Seconds(0.5f);

        var badge = tab.VIPRewardSlotWithBadge!;
        // Inactive children are left out, so an unused badge slot does not count. With a bonus the
        // badge must be the last active child, behind the plain amount in slot 0.
        var slots = tab.RewardsContainer!.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(bonus > 0, badge.Owner.ActiveInHierarchy);
        Assert.Equal(bonus > 0 ? 2 : 1, slots.Count);
        Assert.Equal(plain, slots[0].GetComponent<IRewardSlot>()!.Amount);
        if (bonus > 0)
        {
            Assert.Same(badge.Owner, slots[^1]);
            Assert.Equal(bonus, badge.Amount);
        }

        bed.Bed.Click(tab.ClaimButton!.Owner);
        bed.Bed.Seconds(0.5f);
        // Compares with the full amount: in the first row the balance rises by 130, not by the 100
        // of the plain slot.
        Assert.Equal(before + gems, bed.Bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_claim_that_brings_the_first_key_reveals_it_before_the_rewards_list(bool claimAll)
    {
        using var bed = new SocialTestbed();
        OpenFromHud(bed);
        var tab = Page<AppMailsTabBehaviour>(bed);
        var game = bed.Bed.Game;

        // A player who never held a key, and a mail that brings one beside its gems.
        game.NotificationModel.Reset();
        game.NotificationModel.LoadSessionData();
        // The key is whichever currency the definitions list first as notifiable, so the test is
        // not tied to a particular id.
        var key = game.DefinitionsModel.CurrencyDefModel.GetDefinitions().First(c => c.notifiable);
        bed.Multiplayer.AppMailsModel.GetMails()[0].Rewards!.Add(new AppMailReward { ObjectType = nameof(RewardType.Currencies), ObjectId = key.def_id, Amount = 2 });
        var keys = game.CurrencyModel.GetCurrencyAmount(GameCurrency.Get(key.def_id));
        var mails = bed.Multiplayer.AppMailsModel;
        var claimed = claimAll ? mails.GetMails().Where(m => !m.Claimed).ToList() : [mails.GetMails()[0]];
        // Counted before the claim, because claiming changes which mails are unclaimed. Rewards of
        // the same type and id count once, so gems from two mails make one expected slot in the
        // list.
        var kinds = claimed.SelectMany(m => mails.GetRewards(m.Id)).Select(r => (r.Type, r.TypeId)).Distinct().Count();

        if (claimAll)
        {
            bed.Bed.Click(tab.ClaimAllButton!.Owner);
        }
        else
        {
            bed.Bed.Click(tab.ClaimButton!.Owner);
        }

        bed.Bed.Seconds(1);
        var popups = bed.Bed.Context.PopupModel;
        Assert.Equal(keys + 2, game.CurrencyModel.GetCurrencyAmount(GameCurrency.Get(key.def_id)));
        Assert.True(popups.IsPopupActive(Popup.NewLoot));
        // The list must not even be opening while the reveal is up. The amount checked above has
        // already been granted by then, so the reveal delays the list and not the reward.
        Assert.False(popups.IsPopupOpeningOrActive(Popup.RewardsList));
        var reveal = (Brix.Client.Screens.City.NewLootBehaviour)popups.GetPopupBehaviour(Popup.NewLoot);
        Assert.Equal(key.id, reveal.NewLootCurrencies!.Definition!.type_id);

        bed.Bed.Click(reveal.ClaimButton!.Owner);
        bed.Bed.Seconds(1);
        Assert.False(popups.IsPopupActive(Popup.NewLoot));
        Assert.True(popups.IsPopupActive(Popup.RewardsList));
        var list = (Brix.Client.Screens.Altar.RewardsListBehaviour)popups.GetPopupBehaviour(Popup.RewardsList);
        Assert.Equal(kinds, list.Slots.Count);
        // Makes sure the claim held something besides the key; with a single kind, the slot count
        // would say little about the list.
        Assert.True(kinds >= 2);
    }

    // The rewards list is a template popup; the mails are a screen's own canvas, and the list must draw above it.
    [Fact]
    public void The_rewards_of_a_claimed_mail_show_above_the_mails()
    {
        using var bed = new SocialTestbed();
        OpenFromHud(bed);
        bed.Bed.Click(Page<AppMailsTabBehaviour>(bed).ClaimButton!.Owner);
        bed.Bed.Seconds(1);

        var popups = bed.Bed.Context.PopupModel;
        Assert.True(popups.IsPopupActive(Popup.RewardsList));
        var list = (Brix.Client.Screens.Altar.RewardsListBehaviour)popups.GetPopupBehaviour(Popup.RewardsList);
        // Both popups have a canvas of their own, so the sorting order decides which is drawn in
        // front. An equal order would not do, hence the strict comparison.
        var listOrder = list.Owner.GetComponent<Brix.Engine.Ui.Canvas>()!.SortingOrder;
        var mailsOrder = Canvas(bed, "MailsCanvas").GetComponent<Brix.Engine.Ui.Canvas>()!.SortingOrder;
        Assert.True(listOrder > mailsOrder, $"rewards list at {listOrder}, mails at {mailsOrder}");

        // Its close button answers a tap, so it is on top for the pointer too.
        bed.Bed.Click(list.CloseButton!.Owner);
        bed.Bed.Seconds(1);
        Assert.False(popups.IsPopupOpeningOrActive(Popup.RewardsList));
        Assert.True(popups.IsPopupActive(Popup.Mails));
    }

    [Fact]
    public void A_recipient_chosen_on_the_write_page_gets_a_new_conversation_and_the_mail_sent_brings_the_reply()
    {
        using var bed = new SocialTestbed();
        var popup = OpenFromHud(bed);
        bed.Bed.Click(Canvas(bed, "MailsCanvas").FindDeep("Tab1")!);
        bed.Bed.Seconds(0.5f);
        var write = Page<MailsWriteTabBehaviour>(bed);
        // Chooses a recipient with whom the backend has no conversation yet. With an existing one,
        // the page would have mails to show and the test would not cover the creation of a new
        // conversation.
        var recipient = Rows<RecipientBehaviour>(write.Owner).Where(r => r.RecipientData != null)
            .First(r => bed.MailsApi.Mails.Of(SocialTestbed.Player, bed.Bed.Game.CurrentTickDateTime).Conversations.TrueForAll(c => c.Other != r.RecipientData!.Id));
        var other = recipient.RecipientData!.Id;

        bed.Bed.Click(recipient.Owner.FindDeep("WriteButton")!);
        bed.Bed.Seconds(0.5f);

        var tab = Page<ConversationsTabBehaviour>(bed);
        Assert.Equal(MailsBehaviour.ConversationsTab, popup.TabsElement!.CurrentTab);
        Assert.True(tab.IsActive);
        Assert.Equal(other, tab.Selected!.Player!.Id);
        // A conversation that is still empty on the backend needs no download. The comparison
        // looks at the start of the query, so whatever follows the request's id does not matter.
        Assert.DoesNotContain(bed.Backend.Queries, q => q.StartsWith(ConversationMailsGetRequest.ApiId, StringComparison.Ordinal));
        var open = tab.ConversationMailsBehaviour!;
        // Three spaces are not empty, yet they must be refused like an empty text: no post may
        // result.
        open.BodyInputField!.Text = "   ";
        bed.Bed.Click(open.Owner.FindDeep("SendButton")!);
        Assert.Empty(bed.Backend.Posts.OfType<ConversationSendData>());

        bed.Bed.Seconds(1);
        open.BodyInputField.Text = "Shall we fight? \U0001F602";
        bed.Bed.Click(open.Owner.FindDeep("SendButton")!);
        bed.Bed.Seconds(1);

        // The post carries the emoji just as it was entered. The replacement by a text emoticon is
        // seen further down, in the bubble.
        Assert.Equal("Shall we fight? \U0001F602", Assert.Single(bed.Backend.Posts.OfType<ConversationSendData>()).Body);
        Assert.Equal(other, tab.Selected!.Player!.Id);
        // The player's own mail comes first and the reply second. IsForMe is false for what the
        // player sent.
        Assert.Equal([false, true], open.Lines.Select(l => l.Mail.IsForMe));
        var bubbles = Rows<ConversationMailBehaviour>(open.Owner).Where(b => b.Mail != null).ToList();
        // Despite its name, ReplyText shows the mail the player sent; a mail that came in is shown
        // in BodyText.
        Assert.Contains(bubbles, b => b.ReplyText!.Text == "Shall we fight? :\u00B4) ");
        Assert.Contains(bubbles, b => b.Mail!.IsForMe && b.BodyText!.Text.Length > 0);
    }

    [Fact]
    public void A_long_mail_wraps_inside_its_bubble_clear_of_the_frame_on_either_side_under_a_readable_date()
    {
        using var bed = new SocialTestbed();
        var (_, open) = WriteToFirstRecipient(bed);
        bed.Bed.Click(open.BodyInputField!.Owner);
        // Typed through the input host instead of assigned to Text, so the field must be clicked
        // first to receive the keys. The check after it proves that no character was cut off.
        bed.Bed.Host.Input.Type("Sounds good to me, I will be online all evening after dinner so just ping me");
        bed.Bed.Seconds(0.1f);
        Assert.Equal("Sounds good to me, I will be online all evening after dinner so just ping me", open.BodyInputField.Text);
        bed.Bed.Click(open.Owner.FindDeep("SendButton")!);
        bed.Bed.Seconds(1);
        // Refreshed before measuring, since the boxes and text lines below are compared by their
        // drawn positions.
        bed.Bed.Host.Refresh();

        var bubbles = Rows<ConversationMailBehaviour>(open.Owner).Where(b => b.Mail != null).ToList();
        // The player's own mail at the right and the answer at the left.
        Assert.Contains(bubbles, b => !b.Mail!.IsForMe);
        Assert.Contains(bubbles, b => b.Mail!.IsForMe);
        foreach (var bubble in bubbles)
        {
            var panel = bubble.Mail!.IsForMe ? bubble.BodyPanel! : bubble.ReplyPanel!;
            var text = bubble.Mail.IsForMe ? bubble.BodyText! : bubble.ReplyText!;
            Assert.NotEmpty(text.Text);
            var (panelLeft, _, panelRight, _) = Brix.Client.Tests.Screens.Guild.LayoutChecks.Box(panel);
            var (textLeft, _, textRight, _) = Brix.Client.Tests.Screens.Guild.LayoutChecks.Box(text.Owner);
            // Converts the bubble's own units into the measured ones. A panel 400 units wide that
            // measures 200 gives 0.5, so the margin of 30 units must then measure at least 15.
            var scale = (panelRight - panelLeft) / panel.Rect!.Size.X;
            // The frame takes about a dozen units of the bubble's edge; the text keeps a margin inside it.
            Assert.True(textLeft - panelLeft >= 30 * scale, $"left margin {(textLeft - panelLeft) / scale}");
            Assert.True(panelRight - textRight >= 30 * scale, $"right margin {(panelRight - textRight) / scale}");
            Assert.All(text.Layout.Lines, line => Assert.True(line.Width <= text.Owner.Rect!.Size.X + 0.01f, $"a line of {line.Width} in {text.Owner.Rect.Size.X}"));
        }

        // Without a text of more than one line the width checks above could pass with no wrapping
        // at all.
        Assert.Contains(bubbles, b => !b.Mail!.IsForMe && b.ReplyText!.Layout.Lines.Count > 1);

        // The date over a bubble stands on the list's dark panel: light and at a size a player reads.
        var dates = bubbles.Select(b => b.DateValueText!).Where(d => d.Owner.ActiveInHierarchy && d.Text.Length > 0).ToList();
        // Assert.All passes on an empty list, so at least one visible date has to be required
        // first.
        Assert.NotEmpty(dates);
        Assert.All(dates, d =>
        {
            // The font size alone is not what the player sees: 44 under a scale of 0.5 is drawn at
            // 22, which just passes.
            var size = d.FontSize * d.Transform.LossyScale.Y;
            Assert.True(size >= 22, $"'{d.Text}' is drawn at {size}");
            // Weighs the channels by how bright they look to the eye. White gives 1, pure green
            // about 0.72 and passes, pure red about 0.21 and fails.
            var light = (0.2126f * d.Colour.R) + (0.7152f * d.Colour.G) + (0.0722f * d.Colour.B);
            Assert.True(light >= 0.6f, $"'{d.Text}' is drawn dark ({light}) on the dark list");
        });
    }

    [Fact]
    public void A_conversation_mail_that_could_not_be_sent_gives_its_text_back_to_be_sent_again()
    {
        using var bed = new SocialTestbed();
        var (recipient, open) = WriteToFirstRecipient(bed);

        bed.PostsLost = true;
        open.BodyInputField!.Text = "Are you there?";
        bed.Bed.Click(open.Owner.FindDeep("SendButton")!);
        bed.Bed.Seconds(1);
        Assert.Equal("Are you there?", open.BodyInputField.Text);
        // Mails with IsForMe false are those the player sent, so the lost post must have left none
        // with the backend.
        Assert.DoesNotContain(bed.MailsApi.Mails.Mails(SocialTestbed.Player, recipient.RecipientData!.Id, bed.Bed.Game.CurrentTickDateTime), m => !m.IsForMe);

        bed.PostsLost = false;
        bed.Bed.Click(open.Owner.FindDeep("SendButton")!);
        bed.Bed.Seconds(1);
        Assert.Equal("", open.BodyInputField.Text);
        // The second click sends the text that was given back, without typing it again. A single
        // stored mail shows that the lost attempt was not delivered later as a duplicate.
        Assert.Single(bed.MailsApi.Mails.Mails(SocialTestbed.Player, recipient.RecipientData.Id, bed.Bed.Game.CurrentTickDateTime), m => !m.IsForMe);
    }

    [Fact]
    public void The_write_mail_popup_sends_emoticons_refuses_a_blank_text_and_asks_before_throwing_a_text_away()
    {
        using var bed = new SocialTestbed();
        var (friend, popup) = WriteToFirstFriend(bed);
        var send = Canvas(bed, "WriteMailCanvas").FindDeep("SendButton")!;

        popup.BodyInputField!.Text = " \n ";
        bed.Bed.Click(send);
        Assert.True(popup.IsActive);
        // Replaces the blank text with a real one, so that closing now has something to lose and
        // must ask.
        popup.BodyInputField.Text = "hi";
        bed.Bed.Click(popup.CloseButton!.Owner);
        bed.Bed.Seconds(1);
        Assert.True(popup.IsActive);
        var question = bed.Popup<UnsentMailBehaviour>(Popup.UnsentMail);
        Assert.Equal(
            ("Unsent mail", "Your mail is not sent yet. Leave and throw it away?", "Keep writing", "Leave"),
            (question.TitleText!.Text, question.Text!.Text, question.StayButton!.Text!.Text, question.LeaveButton!.Text!.Text));
        bed.Bed.Click(Canvas(bed, "UnsentMailCanvas").FindDeep("StayButton")!);
        bed.Bed.Seconds(1);
        Assert.True(popup.IsActive);
        Assert.False(question.IsActive);

        popup.BodyInputField.Text = "\U0001F602\U0001F602";
        bed.Bed.Click(send);
        bed.Bed.Seconds(1);

        Assert.False(popup.IsActive);
        var post = Assert.Single(bed.Backend.Posts.OfType<ConversationSendData>());
        // Here the emoticons are already replaced in the post itself: each emoji becomes a text
        // emoticon with a trailing space, so two emojis give it twice.
        Assert.Equal((friend.Id, ":\u00B4) :\u00B4) "), (post.PlayerId, post.Body));
        // Holds when exactly one mail from the player is stored, as 1 + 1 = 2.
        Assert.Equal(2, bed.MailsApi.Mails.Mails(SocialTestbed.Player, friend.Id, bed.Bed.Game.CurrentTickDateTime).Count(m => !m.IsForMe) + 1);
    }

    [Theory]
    [InlineData("")]
    [InlineData("hi")]
    public void The_back_key_on_the_write_mail_popup_asks_before_a_typed_text_is_thrown_away_as_its_close_button_does(string typed)
    {
        using var bed = new SocialTestbed();
        var (_, popup) = WriteToFirstFriend(bed);
        popup.BodyInputField!.Text = typed;

        bed.Bed.Host.Input.PressBack();
        bed.Bed.Seconds(1);

        // The length decides: the empty text closes the popup at once, while "hi" keeps it open
        // under the question until the leave button is clicked.
        var asked = typed.Length > 0;
        Assert.Equal(asked, bed.Context.PopupModel.IsPopupOpeningOrActive(Popup.UnsentMail));
        Assert.Equal(asked, popup.IsActive);
        if (asked)
        {
            Assert.Equal(typed, popup.BodyInputField.Text);
            bed.Bed.Click(Canvas(bed, "UnsentMailCanvas").FindDeep("LeaveButton")!);
            bed.Bed.Seconds(1);
            Assert.False(popup.IsActive);
        }

        Assert.Empty(bed.Backend.Posts.OfType<ConversationSendData>());
    }

    [Fact]
    public void Only_the_leave_answer_closes_the_write_mail_popup_and_throws_the_text_away_while_every_other_way_out_keeps_it()
    {
        using var bed = new SocialTestbed();
        var (_, popup) = WriteToFirstFriend(bed);
        popup.BodyInputField!.Text = "hi";
        var left = 0;
        // Registered before the first round, so an event raised by any of the answers is counted.
        bed.Context.EventAggregator.Register<UnsentMailBehaviour.OnWriteCanceledEvent>(_ => left++, QuillMoor.Common.HandlerPriority.Normal);
        // Leave has to be last, because it closes the popup that the other rounds reopen the
        // question from. The first three answers must each keep "hi" and raise no event, which the
        // check for 0 at the start of the following round confirms.
        foreach (var answer in new[] { "StayButton", "CloseButton", "Back", "LeaveButton" })
        {
            bed.Bed.Click(popup.CloseButton!.Owner);
            bed.Bed.Seconds(1);
            var question = bed.Popup<UnsentMailBehaviour>(Popup.UnsentMail);
            Assert.True(question.IsActive);
            Assert.Equal(0, left);
            if (answer == "Back")
            {
                bed.Bed.Host.Input.PressBack();
            }
            else
            {
                bed.Bed.Click(answer == "CloseButton" ? question.CloseButton!.Owner : question.Owner.FindDeep(answer)!);
            }

            bed.Bed.Seconds(1);
            Assert.False(question.IsActive);
            Assert.Equal(answer != "LeaveButton", popup.IsActive);
            Assert.Equal(answer == "LeaveButton" ? string.Empty : "hi", popup.BodyInputField.Text);
        }

        Assert.Equal(1, left);

        Assert.False(popup.IsActive);
        Assert.Equal(string.Empty, popup.BodyInputField.Text);
        Assert.Empty(bed.Backend.Posts.OfType<ConversationSendData>());
    }

    /// <summary>
    /// With the same sender, exactly one hour shows no date and 61 minutes do. From 23:59:30 to
    /// 00:00:30 only a minute passes, but the day changes, so the date shows. A change of sender
    /// shows it after a minute as well.
    /// </summary>
    [Theory]
    [InlineData(true, "2026-05-01T10:00:00Z", true, "2026-05-01T11:00:00Z", false)]
    [InlineData(true, "2026-05-01T10:00:00Z", true, "2026-05-01T11:01:00Z", true)]
    [InlineData(true, "2026-05-01T23:59:30Z", true, "2026-05-02T00:00:30Z", true)]
    [InlineData(true, "2026-05-01T10:00:00Z", false, "2026-05-01T10:01:00Z", true)]
    public void A_date_line_shows_where_the_sender_changes_an_hour_passes_or_the_day_changes(bool aboveForMe, string aboveAt, bool forMe, string at, bool shows)
    {
        var above = new ConversationMailData { IsForMe = aboveForMe, SentAt = aboveAt };
        Assert.Equal(shows, ConversationMailsBehaviour.ShowsDate(above, new ConversationMailData { IsForMe = forMe, SentAt = at }));
        // The first mail of a conversation has nothing above it and must show its date.
        Assert.True(ConversationMailsBehaviour.ShowsDate(null, above));
    }
}
