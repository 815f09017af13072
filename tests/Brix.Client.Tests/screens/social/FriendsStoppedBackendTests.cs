/*
 * Runs one scenario for each of four friend actions over real HTTP against a backend on loopback.
 * The popup is opened and its lists are loaded while the server runs; then the server is stopped,
 * the button tapped, the server started again and the same button tapped once more. After each tap
 * the test compares the popup with bed.State, which stays readable while the server is down.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.Framework;

namespace Brix.Client.Tests.Screens.Social;

/// <summary>
/// Friend requests while the game server is stopped: the player reads that there is no connection, loses nothing and
/// keeps the button; once the server runs again the same tap goes through.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class FriendsStoppedBackendTests
{
    public enum FriendAction
    {
        SendRequest,
        AcceptRequest,
        RejectRequest,
        RejectAll,
    }

    [Theory]
    [InlineData(FriendAction.SendRequest)]
    [InlineData(FriendAction.AcceptRequest)]
    [InlineData(FriendAction.RejectRequest)]
    [InlineData(FriendAction.RejectAll)]
    public async Task A_friend_action_without_the_game_server_says_there_is_no_connection_and_goes_through_once_it_runs_again(FriendAction action)
    {
        using var bed = await LoopbackSocialTestbed.StartAsync();
        bed.Context.PopupModel.OpenPopup(Popup.AddFriend, new ScreenProperties());
        bed.Bed.Seconds(1);
        var popup = bed.Popup<AddFriendBehaviour>(Popup.AddFriend);
        Assert.True(popup.IsActive);
        // Sending works on the recommended players, which the popup shows first; the other three
        // actions need the requests tab opened.
        var onRequests = action != FriendAction.SendRequest;
        if (onRequests)
        {
            bed.Bed.Click(popup.Owner.FindDeep("RequestsButton")!);
            bed.Bed.Seconds(1);
        }

        // The player is remembered by id, since places in the lists may shift. For RejectAll this
        // one request stands as a sample for the rest.
        var id = onRequests ? popup.FriendRequestsBehaviour!.ShownRequests[0].Friend.Id : popup.RecommendedFriendsBehaviour!.Players[0].Friend.Id;
        var friends = bed.State.Friends.Count;
        var requests = Requests(popup);
        // A function and not a variable: the row is looked up by id at each call, so the test
        // still finds the right button if the rows were rebuilt in between.
        TextButtonElement Button() => action switch
        {
            FriendAction.AcceptRequest => RequestRow(bed, id).SendRequestButton!,
            FriendAction.RejectRequest => RequestRow(bed, id).Owner.FindDeep("RejectButton")!.GetComponent<TextButtonElement>()!,
            FriendAction.RejectAll => popup.FriendRequestsBehaviour!.DeleteAllButton!,
            _ => RecommendedRow(bed, id).SendRequestButton!,
        };

        await bed.StopBackendAsync();
        bed.Bed.Click(Button().Owner);
        bed.Bed.Seconds(1.5f);

        NoConnectionNoticeChecks.AssertShownThenClose(bed.Bed);

        // Nothing is lost or locked: the row still offers the same tap, and the server holds what it held.
        Assert.True(popup.IsActive && popup.IsInteractable);
        Assert.True(Button().Owner.ActiveInHierarchy && Button().Interactable);
        // This is the lock that a sent request leaves on its button, as the end of the test shows,
        // so it must not be set after a failed one.
        Assert.False(Button().IsLockedBy(LockType.Default));
        Assert.DoesNotContain(id, bed.State.Sent);
        Assert.Equal(friends, bed.State.Friends.Count);
        if (onRequests)
        {
            // Compares the ids in order, so a request that was lost, added or moved would be
            // noticed.
            Assert.Equal(requests, Requests(popup));
            Assert.Contains(bed.State.Received, r => r.Id == id);
        }
        else
        {
            Assert.False(popup.RecommendedFriendsBehaviour!.Players.Single(p => p.Friend.Id == id).Friend.IsRequested);
        }

        await bed.StartBackendAgainAsync();
        bed.Bed.Click(Button().Owner);
        bed.Bed.Seconds(1.5f);

        Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.ConfirmPopup), "the action failed again with the server running");
        if (onRequests)
        {
            // One line covers all three request actions: the player must be a friend after
            // accepting and must not be one after either kind of rejection.
            Assert.Equal(action == FriendAction.AcceptRequest, bed.State.Friends.Any(f => f.Id == id));
            Assert.DoesNotContain(bed.State.Received, r => r.Id == id);
            Assert.DoesNotContain(popup.FriendRequestsBehaviour!.ShownRequests, r => r.Friend.Id == id);
            // The checks above follow a single id, so rejecting all also needs both lists to be
            // empty.
            if (action == FriendAction.RejectAll)
            {
                Assert.Empty(bed.State.Received);
                Assert.Empty(popup.FriendRequestsBehaviour.ShownRequests);
            }
        }
        else
        {
            Assert.Contains(id, bed.State.Sent);
            Assert.True(RecommendedRow(bed, id).SendRequestButton!.IsLockedBy(LockType.Default));
        }
    }

    private static List<int> Requests(AddFriendBehaviour popup) => popup.FriendRequestsBehaviour!.ShownRequests.Select(r => r.Friend.Id).ToList();

    private static RecommendedFriendRowBehaviour RecommendedRow(LoopbackSocialTestbed bed, int id) =>
        bed.Bed.Find("AddFriendCanvas").GetComponentsInChildren<RecommendedFriendRowBehaviour>().First(r => r.Owner.ActiveInHierarchy && r.Data?.Friend.Id == id);

    /// <summary>
    /// A row without data gives null here, which equals no id, so it is skipped without an error.
    /// </summary>
    private static FriendRequestRowBehaviour RequestRow(LoopbackSocialTestbed bed, int id) =>
        bed.Bed.Find("AddFriendCanvas").GetComponentsInChildren<FriendRequestRowBehaviour>().First(r => r.Owner.ActiveInHierarchy && r.Data?.Friend.Id == id);
}
