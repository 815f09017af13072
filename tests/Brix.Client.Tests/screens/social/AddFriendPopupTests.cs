/*
 * Tests the popup for finding friends against a fake social backend that records queries and posts
 * and keeps friend state. Open shows the popup and returns its behaviour; the tests then click or
 * call its handlers and let simulated time pass so that the answers can arrive. Results are
 * checked on both sides: what was sent to or stored by the backend, and what the pages show. The
 * suggestions and the search results share one list, and leaving the requests page marks its
 * requests as seen.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Online.Social;

namespace Brix.Client.Tests.Screens.Social;

[Collection(ScreensCollection.Name)]
public sealed class AddFriendPopupTests
{
    private static AddFriendBehaviour Open(SocialTestbed bed)
    {
        bed.Open(Popup.AddFriend);
        return bed.Popup<AddFriendBehaviour>(Popup.AddFriend);
    }

    /// <summary>
    /// Keeps the recorded order, so a test can compare the pages asked for as a sequence.
    /// </summary>
    private static List<string> Steps(SocialTestbed bed) =>
        bed.Backend.Queries.Where(q => q.StartsWith(FriendsRecommendedGetRequest.ApiId, StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Opening asks for step 0, coming back from the requests page for step 1, and after closing
    /// the count begins again at 0.
    /// </summary>
    [Fact]
    public void Each_showing_of_the_suggestions_asks_the_next_page_and_a_new_opening_starts_again()
    {
        using var bed = new SocialTestbed();
        var popup = Open(bed);
        Assert.NotEmpty(popup.RecommendedFriendsBehaviour!.Players);
        popup.OnRequestsClicked();
        bed.Bed.Seconds(0.5f);
        popup.OnRecommendedClicked();
        bed.Bed.Seconds(0.5f);
        popup.OnCloseButtonClicked();
        // The popup needs time to close, so that the next call is a new opening.
        bed.Bed.Seconds(1);
        Open(bed);

        Assert.Equal(["query/friends-recommended?step=0&", "query/friends-recommended?step=1&", "query/friends-recommended?step=0&"], Steps(bed));
    }

    /// <summary>
    /// The length counts after trimming: "  ab  " has six characters but two letters, so nothing is
    /// sent. " Ara " keeps three and is sent without its spaces; null stands for no query.
    /// </summary>
    [Theory]
    [InlineData("  ab  ", null)]
    [InlineData("  Ar  ", null)]
    [InlineData(" Ara ", "query/friends-search?search=Ara&")]
    public void A_search_sends_the_trimmed_text_of_three_letters_or_more(string text, string? sent)
    {
        using var bed = new SocialTestbed();
        var popup = Open(bed);
        popup.FindFriendBehaviour!.InputField!.Text = text;
        popup.FindFriendBehaviour.OnFindClicked();
        bed.Bed.Seconds(0.5f);

        var searches = bed.Backend.Queries.Where(q => q.StartsWith(FriendsSearchGetRequest.ApiId, StringComparison.Ordinal)).ToList();
        Assert.Equal(sent == null ? [] : [sent], searches);
        if (sent != null)
        {
            // The fake backend matches parts of names in any case, so the shown names are compared
            // the same way.
            Assert.All(popup.RecommendedFriendsBehaviour!.Players, p => Assert.Contains("ara", p.Friend.Name!, StringComparison.OrdinalIgnoreCase));
        }
    }

    [Fact]
    public void A_start_name_typed_in_full_stays_whole_in_the_field_and_is_searched_whole()
    {
        using var bed = new SocialTestbed();
        var popup = Open(bed);
        var field = popup.FindFriendBehaviour!.InputField!;
        // The click gives the field focus, so the name goes in as typed input and a length limit
        // of the field would show. The name has 17 characters.
        bed.Bed.Click(field.Owner);
        // A new player's name: "RandomPlayer" and five digits.
        bed.Bed.Host.Input.Type("RandomPlayer28575");
        bed.Bed.Seconds(0.1f);
        Assert.Equal("RandomPlayer28575", field.Text);

        bed.Bed.Click(popup.Owner.FindDeep("FindButton")!);
        bed.Bed.Seconds(0.5f);
        Assert.Contains("query/friends-search?search=RandomPlayer28575&", bed.Backend.Queries);
    }

    [Fact]
    public void A_search_from_the_requests_page_shows_the_found_players_and_marks_the_requests_seen()
    {
        using var bed = new SocialTestbed();
        var popup = Open(bed);
        bed.Bed.Click(popup.Owner.FindDeep("RequestsButton")!);
        bed.Bed.Seconds(0.5f);
        // The requests must be on show first, or the switch to the other page below would prove
        // nothing.
        Assert.NotEmpty(popup.FriendRequestsBehaviour!.ShownRequests);

        popup.FindFriendBehaviour!.InputField!.Text = "Ara";
        bed.Bed.Click(popup.Owner.FindDeep("FindButton")!);
        bed.Bed.Seconds(0.5f);

        Assert.True(popup.RecommendedFriendsBehaviour!.Owner.ActiveSelf);
        Assert.False(popup.FriendRequestsBehaviour.Owner.ActiveSelf);
        var found = popup.RecommendedFriendsBehaviour.Players;
        Assert.NotEmpty(found);
        Assert.All(found, p => Assert.Contains("ara", p.Friend.Name!, StringComparison.OrdinalIgnoreCase));
        // The drawn rows are read by index and compared with the data. A row that is missing or of
        // another type gives null and fails the comparison.
        var list = popup.RecommendedFriendsBehaviour.ScrollWidget!;
        var drawn = Enumerable.Range(0, found.Count).Select(i => (list.GetComponentOnIndex(i) as RecommendedFriendRowBehaviour)?.Data?.Friend.Id).ToList();
        Assert.Equal(found.Select(p => (int?)p.Friend.Id), drawn);
        // The search left the requests page, which marks the requests seen just as a click on the
        // other tab does.
        Assert.All(bed.State.Received, r => Assert.True(r.Seen));
    }

    [Fact]
    public void A_sent_request_reaches_the_backend_and_locks_the_row_with_its_reason()
    {
        using var bed = new SocialTestbed();
        var popup = Open(bed);
        // Rows that are inactive or hold no data are passed over, so the click lands on a
        // suggestion that is on show.
        var row = bed.Bed.Find("AddFriendCanvas").GetComponentsInChildren<RecommendedFriendRowBehaviour>().First(r => r.Owner.ActiveInHierarchy && r.Data != null);
        var id = row.Data!.Friend.Id;

        bed.Bed.Click(row.SendRequestButton!.Owner);
        bed.Bed.Seconds(0.5f);

        // The request is checked in three places: the backend's state, the popup's own player data
        // and the lock on the button.
        Assert.Contains(id, bed.State.Sent);
        Assert.True(popup.RecommendedFriendsBehaviour!.Players.Single(p => p.Friend.Id == id).Friend.IsRequested);
        Assert.True(row.SendRequestButton.IsLockedBy(LockType.Default));
    }

    [Fact]
    public void Accepting_makes_a_friend_rejecting_drops_the_request_and_both_leave_the_unseen_count()
    {
        using var bed = new SocialTestbed();
        var popup = Open(bed);
        popup.OnRequestsClicked();
        bed.Bed.Seconds(0.5f);
        // The ids are copied before the first click, because the shown list shrinks as requests
        // are answered.
        var requests = popup.FriendRequestsBehaviour!.ShownRequests.Select(r => r.Friend.Id).ToList();
        Assert.Equal(2, requests.Count);
        Assert.Equal(2, NotificationsModel.GetNumberOfUnseenRequests(bed.Multiplayer, bed.Context.PendingLock));

        // On a request row this button accepts. The row is looked up by id at each click, since
        // answering the first request can change the list.
        bed.Bed.Click(FindRequestRow(bed, requests[0]).SendRequestButton!.Owner);
        bed.Bed.Seconds(0.5f);
        bed.Bed.Click(FindRequestRow(bed, requests[1]).Owner.FindDeep("RejectButton")!);
        bed.Bed.Seconds(0.5f);

        Assert.Contains(bed.State.Friends, f => f.Id == requests[0]);
        // Both answers take the request off the backend's list, but just the accepted one turns
        // into a friend.
        Assert.Empty(bed.State.Received);
        Assert.Empty(popup.FriendRequestsBehaviour!.ShownRequests);
        Assert.True(bed.Multiplayer.FriendsModel.HasNewFriends());
        Assert.Equal(0, NotificationsModel.GetNumberOfUnseenRequests(bed.Multiplayer, bed.Context.PendingLock));
    }

    [Fact]
    public void Leaving_the_requests_page_marks_them_seen_with_one_post_each()
    {
        using var bed = new SocialTestbed();
        var popup = Open(bed);
        popup.OnRequestsClicked();
        bed.Bed.Seconds(0.5f);
        popup.OnRecommendedClicked();
        bed.Bed.Seconds(0.5f);

        // Two requests are waiting, so two posts are expected: one for each request, not one for
        // the page.
        Assert.Equal(2, bed.Backend.Posts.OfType<FriendProposalSeenPostRequestData>().Count());
        Assert.All(bed.State.Received, r => Assert.True(r.Seen));
        Assert.False(popup.NotificationIcon!.ActiveSelf);
    }

    /// <summary>
    /// Matches by friend id among active rows, so a hidden row cannot be clicked by mistake; First
    /// throws when no such row is on show.
    /// </summary>
    private static FriendRequestRowBehaviour FindRequestRow(SocialTestbed bed, int id) =>
        bed.Bed.Find("AddFriendCanvas").GetComponentsInChildren<FriendRequestRowBehaviour>().First(r => r.Owner.ActiveInHierarchy && r.Data?.Friend.Id == id);
}
