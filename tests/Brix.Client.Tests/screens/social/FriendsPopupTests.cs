/*
 * Checks the friends popup against a simulated backend: what it lists and counts, how gifts are
 * claimed and sent, and how names chosen by other players are drawn. The tests prepare the backend
 * or the game model, open the popup and let some time pass, then compare three places: the rows on
 * screen, the client's FriendsModel and the state or posts kept by the testbed. Changes to a
 * friend's name or activity must be made before the popup opens, because opening it downloads the
 * list.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;
using QuillMoor.Online.Social;

namespace Brix.Client.Tests.Screens.Social;

[Collection(ScreensCollection.Name)]
public sealed class FriendsPopupTests
{
    /// <summary>
    /// Returns the rows as they are at this moment and in component order, which need not be the
    /// order on screen. Call it again after the list changes, and sort where the order matters.
    /// </summary>
    private static List<FriendRowBehaviour> Rows(SocialTestbed bed) =>
        bed.Bed.Find("FriendsCanvas").GetComponentsInChildren<FriendRowBehaviour>().Where(r => r.Owner.ActiveInHierarchy && r.Data != null).ToList();

    [Fact]
    public void The_hud_button_opens_the_friends_downloaded_from_the_backend_newest_activity_first_and_marks_them_seen()
    {
        using var bed = new SocialTestbed();
        var expected = bed.State.Friends.Count;

        bed.Bed.Click(bed.Bed.Find("FriendsButton").FindDeep("Round")!);
        bed.Bed.Seconds(1);

        var popup = bed.Popup<FriendsBehaviour>(Popup.Friends);
        Assert.True(popup.IsActive);
        Assert.Equal("(" + expected + "/30)", popup.CountText!.Text);
        var listed = bed.Multiplayer.FriendsModel.GetFriends();
        Assert.Equal(expected, listed.Count);
        var times = listed.Select(f => DateTime.Parse(f.Friend.LastActiveAt!, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(times.OrderByDescending(t => t), times);
        // The popup may show fewer rows than the model holds, so only as many friends as there are
        // rows are compared: with 6 rows and 9 friends, the first 6. The rows are first sorted by
        // the place of their data in the model.
        Assert.Equal(listed.Take(Rows(bed).Count).Select(f => f.Friend.Name), Rows(bed).OrderBy(r => listed.IndexOf(r.Data!)).Select(r => r.PlayerNameText!.Text));
        // The one friend the backend had not shown yet is marked seen there too.
        Assert.All(bed.State.Friends, f => Assert.True(f.Seen));
        Assert.Single(bed.Backend.Posts.OfType<FriendSeenPostRequestData>());
    }

    [Fact]
    public void Without_the_game_server_the_count_never_claims_an_empty_friend_list()
    {
        using var bed = new SocialTestbed { Offline = true };
        bed.Bed.Click(bed.Bed.Find("FriendsButton").FindDeep("Round")!);
        bed.Bed.Seconds(1);
        var popup = bed.Popup<FriendsBehaviour>(Popup.Friends);
        Assert.True(popup.IsActive);
        // An unknown count must be left blank, since "(0/30)" would tell the player that the
        // friends are gone.
        Assert.Equal(string.Empty, popup.CountText!.Text);

        // The server comes back for one opening, then goes away again before the next.
        bed.Bed.Click(popup.CloseButton!.Owner);
        bed.Bed.Seconds(1);
        bed.Offline = false;
        bed.Open(Popup.Friends);
        // The behaviour is fetched anew after each opening, so the test does not rely on the popup
        // keeping the same instance.
        popup = bed.Popup<FriendsBehaviour>(Popup.Friends);
        var heard = "(" + bed.State.Friends.Count + "/30)";
        Assert.Equal(heard, popup.CountText!.Text);
        bed.Bed.Click(popup.CloseButton!.Owner);
        bed.Bed.Seconds(1);
        bed.Offline = true;
        bed.Open(Popup.Friends);
        popup = bed.Popup<FriendsBehaviour>(Popup.Friends);

        Assert.True(popup.IsActive);
        // Either no count or the one last heard from the server is accepted; a zero is not.
        Assert.Contains(popup.CountText!.Text, new[] { string.Empty, heard });
    }

    [Fact]
    public void Claiming_one_gift_grants_a_heart_and_keeps_the_row_claimed_under_the_pending_lock()
    {
        using var bed = new SocialTestbed();
        bed.Open(Popup.Friends);
        var row = Rows(bed).First(r => r.Data!.GiftReady);
        var id = row.Data!.Friend.Id;
        var locks = bed.Context.PendingLock;

        bed.Bed.Click(row.ClaimGiftButton!.Owner);
        bed.Bed.Seconds(0.5f);

        // This is an absolute amount, not a difference, so it holds only when the testbed starts
        // without hearts.
        Assert.Equal(1, bed.Bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Hearts));
        Assert.True(locks.IsLocked(PendingLock.PendingLockType.GiftClaimed, id));
        Assert.True(row.ClaimGiftButton.IsLocked);
        // The gift count worked out from the model and the locks must agree with the gifts that
        // the model still holds as ready.
        Assert.Equal(bed.Multiplayer.FriendsModel.GetFriends().Count(f => f.GiftReady), NotificationsModel.GetNumberOfGifts(bed.Multiplayer, locks));
    }

    [Fact]
    public void Claim_and_send_all_claims_only_what_the_day_allows_sends_to_everyone_and_tells_the_limit()
    {
        using var bed = new SocialTestbed();
        bed.Open(Popup.Friends);
        var ready = bed.Multiplayer.FriendsModel.GetFriends().Count(f => f.GiftReady);
        // With fewer than two gifts the daily limit would leave none unclaimed, and the test would
        // show nothing.
        Assert.True(ready >= 2);
        // Leaves room for one more claim today. With 3 gifts ready, one is claimed for one heart
        // and 2 stay ready.
        bed.Bed.Game.FriendsModel.UpdateClaimCount(QuillMoor.Game.FriendsModel.DailyClaimLimit - 1);
        var popup = bed.Popup<FriendsBehaviour>(Popup.Friends);
        Assert.False(popup.ClaimAndSendButton!.IsLocked);

        bed.Bed.Click(popup.ClaimAndSendButton.Owner);
        bed.Bed.Seconds(1);

        Assert.Equal(1, bed.Bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Hearts));
        Assert.Equal(ready - 1, bed.Multiplayer.FriendsModel.GetFriends().Count(f => f.GiftReady));
        // All friends go into a single post, not one post each.
        var sent = Assert.Single(bed.Backend.Posts.OfType<FriendSendGiftData>());
        Assert.Equal(bed.State.Friends.Count, sent.FriendIds.Count);
        Assert.All(bed.State.Friends, f => Assert.False(string.IsNullOrEmpty(f.GiftSentAt)));
        Assert.Contains(bed.Context.PopupModel.ActivePopups, p => p.GetPopupId() == Popup.InfoPopup);
        Assert.True(popup.ClaimAndSendButton.IsLocked);
    }

    [Fact]
    public void A_name_another_player_chose_is_shown_as_plain_text_and_bounded()
    {
        using var bed = new SocialTestbed();
        var first = bed.Api.Friends.World.Player(bed.State.Friends[0].Id)!;
        // The name has 103 characters: 22 of marked-up text, one right-to-left override and 80
        // times x. The tags must survive as literal text, the override must vanish so that an x
        // follows directly, and the rest is cut at MaxNameLength.
        first.Name = "<color=red>Big</color>\u202E" + new string('x', 80);
        // The list runs from the newest activity down, so a date far ahead puts this friend at the
        // top, where its row is certain to be shown.
        first.LastActiveAt = "2099-01-01T00:00:00Z";
        bed.Open(Popup.Friends);

        var row = Rows(bed).Single(r => r.Data!.Friend.Id == first.Id);
        Assert.False(row.PlayerNameText!.RichText);
        Assert.StartsWith("<color=red>Big</color>x", row.PlayerNameText.Text, StringComparison.Ordinal);
        Assert.Equal(SocialText.MaxNameLength, row.PlayerNameText.Text.Length);
    }

    [Theory]
    [InlineData("RandomPlayer93761")]
    [InlineData("WWWWWWWWWWWWWWWW")]
    public void A_long_name_stays_on_one_line_left_of_the_rows_buttons(string name)
    {
        using var bed = new SocialTestbed();
        var first = bed.Api.Friends.World.Player(bed.State.Friends[0].Id)!;
        first.Name = name;
        first.LastActiveAt = "2099-01-01T00:00:00Z";
        bed.Open(Popup.Friends);

        var row = Rows(bed).Single(r => r.Data!.Friend.Id == first.Id);
        var label = row.PlayerNameText!;
        Assert.Equal(name, label.Text);
        Assert.Single(label.Layout.Lines);
        // A single line can still be wider than its label, so the width is checked as well; 0.01
        // absorbs rounding.
        Assert.True(label.Layout.Width <= label.Owner.Rect!.Size.X + 0.01f, $"'{name}' needs {label.Layout.Width} of {label.Owner.Rect.Size.X}");
        foreach (var button in new[] { "FightButton", "ClaimGiftButton", "SendGiftButton" })
        {
            Brix.Client.Tests.Screens.Guild.LayoutChecks.Apart(label.Owner, row.Owner.FindDeep(button)!);
        }

        // The drawn name ends well short of the fight button, not a hair before it.
        var (rowLeft, _, rowRight, _) = Brix.Client.Tests.Screens.Guild.LayoutChecks.Box(row.Owner);
        // Screen units per unit of the row's design size. A row designed 1000 wide and drawn 500
        // wide gives 0.5, and the gap of 30 demanded below becomes 15.
        var scale = (rowRight - rowLeft) / SocialKit.RowSize.X;
        // Measures to the end of the drawn text and not to the edge of the label's box, which may
        // reach further. This assumes that the text starts at the left edge of the box.
        var nameEnd = Brix.Client.Tests.Screens.Guild.LayoutChecks.Box(label.Owner).Left + (label.Layout.Width * scale);
        var fightLeft = Brix.Client.Tests.Screens.Guild.LayoutChecks.Box(row.Owner.FindDeep("FightButton")!).Left;
        Assert.True(fightLeft - nameEnd >= 30 * scale, $"'{name}' ends {(fightLeft - nameEnd) / scale} from the fight button");
    }
}
