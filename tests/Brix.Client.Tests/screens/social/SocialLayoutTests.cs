/*
 * Measures the boxes of parts in the social popups to see that they do not overlap, and compares
 * sprites and texts where a state has to be visible. Each test opens its popup through a fresh
 * SocialTestbed, which lets a second pass, and most then refresh the host before reading
 * positions. LayoutChecks.Apart does the overlap checks, while the mail expiry test works out the
 * ends of the texts itself.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Guild;

namespace Brix.Client.Tests.Screens.Social;

/// <summary>The social windows' parts stay apart and a selected tab looks selected.</summary>
[Collection(ScreensCollection.Name)]
public sealed class SocialLayoutTests
{
    [Fact]
    public void The_friends_window_leaves_the_hearts_chip_above_its_header_uncovered()
    {
        using var bed = new SocialTestbed();
        bed.Open(Popup.Friends);
        bed.Bed.Host.Refresh();

        var chips = bed.Bed.Find("CurrenciesCanvas").GetComponentsInChildren<CurrencyBehaviour>().Where(c => c.Owner.ActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so this makes sure there is a chip to compare with
        // the header.
        Assert.NotEmpty(chips);
        var header = bed.Bed.Find("FriendsCanvas").FindDeep("Header")!;
        Assert.All(chips, chip => LayoutChecks.Apart(chip.Owner, header));
    }

    [Fact]
    public void The_add_friend_tabs_show_which_page_is_open()
    {
        using var bed = new SocialTestbed();
        bed.Open(Popup.AddFriend);
        var popup = bed.Popup<AddFriendBehaviour>(Popup.AddFriend);
        // Each pair is in the order recommended, requests: yellow marks the open page and blue the
        // other, so the tap below has to swap the two.
        Assert.Equal(("ButtonYellow", "ButtonBlue"), (popup.RecommendedTab!.Background!.Sprite!.Name, popup.RequestsTab!.Background!.Sprite!.Name));

        bed.Bed.Click(popup.Owner.FindDeep("RequestsButton")!);
        bed.Bed.Seconds(0.5f);
        Assert.Equal(("ButtonBlue", "ButtonYellow"), (popup.RecommendedTab.Background.Sprite!.Name, popup.RequestsTab.Background.Sprite!.Name));
    }

    [Fact]
    public void The_player_window_keeps_its_buttons_beside_the_squad()
    {
        using var bed = new SocialTestbed();
        bed.Open(Popup.Friends);
        var friend = bed.Multiplayer.FriendsModel.GetFriends()[0].Friend;
        // Opened through the popup model because the testbed's Open passes plain ScreenProperties,
        // while this window needs the friend's data and the send-message flag.
        bed.Context.PopupModel.OpenPopup(Popup.PlayerDetail, new PlayerDetailBehaviour.OpenProperties { PlayerData = friend, ShowSendMessage = true });
        bed.Bed.Seconds(1);
        bed.Bed.Host.Refresh();

        var popup = bed.Popup<PlayerDetailBehaviour>(Popup.PlayerDetail);
        var squad = popup.Owner.FindDeep("SquadSlots")!;
        var shown = new[] { popup.AddButton!, popup.DeleteButton!, popup.SendMessageButton! }.Where(b => b.Owner.ActiveInHierarchy).ToList();
        // A friend gets two of the three buttons. The exact count also keeps the check below from
        // passing on an empty list.
        Assert.Equal(2, shown.Count);
        Assert.All(shown, b => LayoutChecks.Apart(b.Owner, squad));
    }

    [Fact]
    public void The_unseen_mark_of_mail_and_request_rows_covers_none_of_their_buttons()
    {
        using var bed = new SocialTestbed();
        bed.Open(Popup.Mails);
        bed.Bed.Host.Refresh();
        var mail = bed.Bed.Find("MailsCanvas").GetComponentsInChildren<AppMailBehaviour>().First(r => r.Owner.ActiveInHierarchy);
        // The mark is checked against both forms of the delete button, whichever of them this mail
        // shows.
        LayoutChecks.Apart(mail.NotificationImage!, mail.DeleteButton!.Owner);
        LayoutChecks.Apart(mail.NotificationImage!, mail.DeleteDisabledButton!.Owner);

        bed.Open(Popup.AddFriend);
        bed.Bed.Click(bed.Popup<AddFriendBehaviour>(Popup.AddFriend).Owner.FindDeep("RequestsButton")!);
        bed.Bed.Seconds(1);
        bed.Bed.Host.Refresh();
        var request = bed.Bed.Find("AddFriendCanvas").GetComponentsInChildren<FriendRequestRowBehaviour>().First(r => r.Owner.ActiveInHierarchy);
        Assert.All(request.Owner.GetComponentsInChildren<TextButtonElement>(), b => LayoutChecks.Apart(request.NotificationIcon!, b.Owner));
    }

    [Fact]
    public void A_mail_rows_time_left_follows_its_expiry_label_at_a_words_spacing()
    {
        using var bed = new SocialTestbed();
        bed.Open(Popup.Mails);
        bed.Bed.Host.Refresh();
        var rows = bed.Bed.Find("MailsCanvas").GetComponentsInChildren<AppMailBehaviour>().Where(r => r.Owner.ActiveInHierarchy).ToList();
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            Assert.Equal("Expires in", row.ExpiresText!.Text);
            // The value has to start with a number and its unit, as in "3d"; what follows is left
            // open.
            Assert.Matches(@"^\d+[dhms]", row.ExpiresValueText!.Text);
            var label = row.ExpiresText.Owner.Rect!.WorldBounds();
            var value = row.ExpiresValueText.Owner.Rect!.WorldBounds();
            // PreferredSize is in the label's own units and WorldBounds in world units, so the
            // ratio of the two widths converts between them. With a label 200 wide that covers 100
            // in the world, scale is 0.5; a text 120 wide then ends 60 after label.X, and the
            // value has to start within 8 of that point.
            var scale = label.Width / row.ExpiresText.Owner.Rect!.Width;
            var labelEnd = label.X + (row.ExpiresText.PreferredSize.X * scale);
            Assert.InRange(value.X - labelEnd, 0, 16 * scale);
            // The end of the value's text, not of its box, has to stay inside the row. The lower
            // bound holds for any text without a negative width.
            Assert.InRange(value.X + (row.ExpiresValueText.PreferredSize.X * scale), value.X, row.Owner.Rect!.WorldBounds().XMax);
        }
    }
}
