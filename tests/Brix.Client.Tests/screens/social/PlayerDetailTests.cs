/*
 * Tests the popup with another player's details: removing or adding a friend, looking at the
 * squad's heroes and writing a mail. Each test opens it in a SocialTestbed, acts by tap or back
 * key, lets simulated time pass and compares the popup with the client's models and the backend's
 * state. For the failure cases the connection is cut before the popup opens, since the squad is
 * read at its opening. A new opening is also what brings the squad back.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Online.Social;

namespace Brix.Client.Tests.Screens.Social;

/// <summary>
/// Shares its xUnit collection with other screen tests, and the classes of one collection do not
/// run in parallel.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class PlayerDetailTests
{
    private static PlayerDetailBehaviour Open(SocialTestbed bed, QuillMoor.Game.PlayerDetailData player)
    {
        bed.Context.PopupModel.OpenPopup(Popup.PlayerDetail, new PlayerDetailBehaviour.OpenProperties { PlayerData = player });
        bed.Bed.Seconds(1);
        return bed.Popup<PlayerDetailBehaviour>(Popup.PlayerDetail);
    }

    // A friend's details opened from the friends list after the connection is gone.
    private static (PlayerDetailBehaviour Popup, QuillMoor.Game.PlayerDetailData Friend) OpenFriendOffline(SocialTestbed bed)
    {
        // The friends list is opened while still online, because the friend is taken from the
        // client's model. Going offline any earlier would leave that list without data to pick
        // from.
        bed.Open(Popup.Friends);
        var friend = bed.Multiplayer.FriendsModel.GetFriends()[0].Friend;
        bed.Offline = true;
        return (Open(bed, friend), friend);
    }

    [Fact]
    public void Removing_a_friend_asks_first_and_then_drops_the_friend_on_both_sides()
    {
        using var bed = new SocialTestbed();
        bed.Open(Popup.Friends);
        var friend = bed.Multiplayer.FriendsModel.GetFriends()[0].Friend;
        var popup = Open(bed, friend);
        Assert.True(popup.DeleteButton!.Owner.ActiveSelf);
        Assert.False(popup.AddButton!.Owner.ActiveSelf);

        bed.Bed.Click(popup.DeleteButton.Owner);
        bed.Bed.Seconds(1);
        // The first click merely asks, so the backend must still hold the friendship until the
        // confirm button is clicked.
        Assert.Contains(bed.State.Friends, f => f.Id == friend.Id);
        bed.Bed.Click(bed.Bed.Find("ConfirmButton"));
        bed.Bed.Seconds(1);

        Assert.DoesNotContain(bed.State.Friends, f => f.Id == friend.Id);
        Assert.Null(bed.Multiplayer.FriendsModel.GetFriendById(friend.Id));
        Assert.False(popup.IsActive);
        // The friends popup underneath has to follow the removal. The expected text is built from
        // the backend's count after it, so four remaining friends would read "(4/30)".
        Assert.Equal("(" + bed.State.Friends.Count + "/30)", bed.Popup<FriendsBehaviour>(Popup.Friends).CountText!.Text);
    }

    [Fact]
    public void Adding_a_player_sends_the_request_records_it_and_keeps_the_button_locked()
    {
        using var bed = new SocialTestbed();
        // Picks someone outside the player's friends, since a friend would be offered the delete
        // button instead of the add button.
        var stranger = bed.Api.Friends.World.Players.First(p => !bed.Api.Friends.World.FriendsOf(SocialTestbed.Player).Contains(p.Id));
        var popup = Open(bed, new QuillMoor.Game.PlayerDetailData { Id = stranger.Id, Name = stranger.Name });
        Assert.Equal("No guild", popup.GuildNameText!.Text);

        bed.Bed.Click(popup.AddButton!.Owner);
        bed.Bed.Seconds(0.5f);

        Assert.Contains(stranger.Id, bed.State.Sent);
        Assert.NotNull(bed.Multiplayer.SentRequestsModel.GetFriendRequestById(stranger.Id));
        // The lock stays after the request has gone through, which prevents a second proposal; the
        // single post below confirms that one was sent.
        Assert.True(popup.AddButton.IsLocked);
        Assert.Single(bed.Backend.Posts.OfType<FriendProposalData>());
    }

    [Fact]
    public void Tapping_a_squad_hero_opens_its_read_only_details_and_a_tile_of_another_popup_opens_nothing()
    {
        using var bed = new SocialTestbed();
        var friend = bed.Api.Friends.World.Player(bed.Api.Friends.World.FriendsOf(SocialTestbed.Player)[0])!;
        var popup = Open(bed, friend);
        Assert.NotEmpty(popup.SquadHeroes);
        // A slot without a hero yields null, and OfType drops nulls, so the number of tiles can be
        // compared with the number of heroes.
        var tiles = popup.SquadSlots.Select(s => s.GetComponentInChildren<Brix.Client.Screens.Heroes.HeroIcon>()).OfType<Brix.Client.Screens.Heroes.HeroIcon>().ToList();
        Assert.Equal(popup.SquadHeroes.Count, tiles.Count);

        var tapped = tiles[^1];
        var stackBefore = bed.Context.PopupModel.SortingOrder;
        bed.Bed.Click(tapped.Owner);
        bed.Bed.Seconds(1);
        var detail = bed.Popup<Brix.Client.Screens.Squads.EnemyHeroDetailBehaviour>(Popup.EnemyHeroDetail);
        Assert.True(bed.Context.PopupModel.IsPopupActive(Popup.EnemyHeroDetail));
        // The details must show the very object the tile holds, not merely a hero with the same
        // name.
        Assert.Same(tapped.HeroData, detail.ShownHero);
        Assert.Contains(detail.ShownHero, popup.SquadHeroes);
        // Translate may return null, in which case the raw name is what the popup is expected to
        // show.
        Assert.Equal(detail.HeroNameText!.Text, popup.Translate(detail.ShownHero!.GetName()) ?? detail.ShownHero.GetName());

        // The details draw above this popup's own canvas, and closing them gives the popup stack back its order.
        Assert.True(detail.Owner.GetComponent<Brix.Engine.Ui.Canvas>()!.SortingOrder > popup.Owner.GetComponent<Brix.Engine.Ui.Canvas>()!.SortingOrder);

        detail.CloseButton!.InvokeClickedEvent();
        bed.Bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.EnemyHeroDetail));
        Assert.True(popup.IsActive);
        Assert.Equal(stackBefore, bed.Context.PopupModel.SortingOrder);

        // The same tile drawn for another popup: that popup answers its taps, not this one.
        tapped.SetHeroData(popup.SquadHeroes[0], Popup.EnemySquad, false, null, string.Empty, false);
        bed.Bed.Click(tapped.Owner);
        bed.Bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.EnemyHeroDetail));
    }

    [Fact]
    public void A_squad_that_does_not_come_is_said_so_and_no_power_is_shown()
    {
        using var bed = new SocialTestbed();
        var (popup, _) = OpenFriendOffline(bed);

        var texts = bed.Bed.Find("FlyingTextsCanvas").GetComponent<FlyingUITextsBehaviour>()!;
        Assert.Contains("No internet connection", texts.Instances.Select(t => t.Text));
        Assert.Empty(popup.SquadHeroes);
        Assert.False(popup.PowerPanel!.ActiveSelf);
        // A failed read has to end the loading animation too, or the popup would seem to wait
        // forever.
        Assert.False(popup.LoadingAnimation!.ActiveSelf);
    }

    [Fact]
    public void Without_a_connection_the_empty_squad_says_so_until_a_later_opening_reads_the_squad_and_escape_closes()
    {
        using var bed = new SocialTestbed();
        var (popup, friend) = OpenFriendOffline(bed);

        // The note stays over the empty places, where the squad would stand, and in the online lists' words.
        var note = popup.SquadNote!;
        Assert.True(note.IsShown);
        Assert.Equal("No connection to the game server: this list cannot be loaded. Try again later.", note.Text);
        // Refreshed first, because the world bounds of the note and the grid are compared next.
        bed.Bed.Host.Refresh();
        var area = popup.SquadSlots[0].Parent!.Rect!.WorldBounds();
        var shown = note.Owner.Rect!.WorldBounds();
        Assert.True(shown.X >= area.X && shown.XMax <= area.XMax && shown.Y >= area.Y && shown.YMax <= area.YMax, "the note leaves the squad's grid");
        // The places are hidden while the note stands over them, and the popup must stay
        // interactable so that the back key can close it.
        Assert.All(popup.SquadSlots, slot => Assert.False(slot.ActiveInHierarchy));
        Assert.True(popup.IsInteractable);

        bed.Bed.Host.Input.PressBack();
        bed.Bed.Seconds(1);
        Assert.False(popup.IsActive);

        // Back online, the next opening draws the squad and the note is gone.
        bed.Offline = false;
        popup = Open(bed, friend);
        Assert.NotEmpty(popup.SquadHeroes);
        Assert.False(popup.SquadNote!.IsShown);
        // All places return, not just those with a hero, so the check does not depend on the
        // squad's size.
        Assert.All(popup.SquadSlots, slot => Assert.True(slot.ActiveInHierarchy));
    }

    [Fact]
    public void The_write_button_shows_when_asked_and_opens_a_mail_to_the_shown_player()
    {
        using var bed = new SocialTestbed();
        var friend = bed.Api.Friends.World.Player(bed.Api.Friends.World.FriendsOf(SocialTestbed.Player)[0])!;
        // Opened without the Open helper, which does not set ShowSendMessage, the option this test
        // is about.
        bed.Context.PopupModel.OpenPopup(Popup.PlayerDetail, new PlayerDetailBehaviour.OpenProperties { PlayerData = friend, ShowSendMessage = true });
        bed.Bed.Seconds(1);
        var popup = bed.Popup<PlayerDetailBehaviour>(Popup.PlayerDetail);
        Assert.True(popup.SendMessageButton!.Owner.ActiveSelf);

        bed.Bed.Click(popup.SendMessageButton.Owner);
        bed.Bed.Seconds(1);

        var write = bed.Popup<WriteMailBehaviour>(Popup.WriteMail);
        Assert.True(write.IsActive);
        Assert.Equal(friend.Name, write.RecipientNameText!.Text);
    }
}
