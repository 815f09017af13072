/*
 * Shows the received friend requests and carries out what the player does with them. Show starts a
 * download, its answer goes into the multiplayer FriendRequestsModel, and ListData then reads the
 * model's list, from which Fill draws the rows. Accepting and rejecting change the model without
 * waiting for the server, and a missing connection puts the requests back at their old places. The
 * model's events lead back here through Requeue, which redraws the list. LoadingAnimation also
 * serves as state: the answer to a download counts only while it is still active.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Online;
using QuillMoor.Online.Social;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The requests page of the popup "AddFriend": the requests received over the request model's live list, to accept
/// or reject one by one or all at once; leaving the page marks the shown ones seen.
/// </summary>
public sealed class FriendRequestsBehaviour : AddFriendListPage<FriendRequestData>
{
    /// <summary>
    /// Seconds between a tap on accept or reject and the removal of that request from the model;
    /// rejecting all removes at once.
    /// </summary>
    public const float RemoveDelaySeconds = 0.1f;

    public FriendRequestsBehaviour()
        : base(new ScrollRectData<FriendRequestData>(false, true))
    {
    }

    public TextButtonElement? DeleteAllButton { get; set; }

    public IReadOnlyList<FriendRequestData> ShownRequests => ListData.GetFilteredData();

    public void Show()
    {
        ShowPage();
        // Stays hidden until Refill has counted at least one request, so a refused download does
        // not bring it up.
        DeleteAllButton?.Owner.SetActive(false);
        DownloadRequests();
    }

    /// <summary>
    /// Marks requests seen only when asked to, when the page was really shown and when the loading
    /// animation is off, since the list may otherwise not be what the player has looked at. A
    /// second call finds IsShown false and marks nothing.
    /// </summary>
    public void Hide(bool markAsSeen)
    {
        Owner.SetActive(false);
        if (IsShown)
        {
            IsShown = false;
            if (markAsSeen && LoadingAnimation is not { ActiveSelf: true })
            {
                MarkAsSeen();
            }
        }

        Started = false;
        ScrollWidget?.Stop(true);
    }

    public void DownloadRequests()
    {
        if (StartDownload() is not { } requests)
        {
            return;
        }

        requests.SendGetRequest<FriendsRequestsGetRequest>(FriendsRequestsGetRequest.ApiId, answer =>
        {
            // Accept, reject and reject-all switch the animation off, so the answer to a download
            // begun before them is dropped here and cannot bring back a request just removed.
            if (LoadingAnimation is not { ActiveSelf: true })
            {
                return;
            }

            LoadingAnimation.SetActive(false);
            if (answer is not { Success: true, Data: { } list } || Multiplayer is not { } multiplayer)
            {
                // Neither the model nor ListData is touched, so rows from an earlier download
                // stay.
                EmptyNote?.Refused(ListData.GetTotalCount());
                return;
            }

            multiplayer.FriendRequestsModel.Load(list);
            multiplayer.FriendRequestsModel.OnRequestsDownloaded();
            ListData.SetExternData(multiplayer.FriendRequestsModel.GetRequests());
            Refill(0);
        });
    }

    /// <summary>Posts one seen mark per unseen shown request, then tells the badges once.</summary>
    public void MarkAsSeen()
    {
        if (Multiplayer is not { } multiplayer)
        {
            return;
        }

        // ToList completes the selection first, so SeenRequest may change Seen flags or the list
        // without disturbing the loop.
        foreach (var request in ListData.GetFilteredData().Where(r => !r.Seen).ToList())
        {
            Post(new FriendProposalSeenPostRequestData { FriendId = request.Friend.Id });
            multiplayer.FriendRequestsModel.SeenRequest(request.Friend.Id, false);
        }

        multiplayer.FriendRequestsModel.DispatchSeenEvent();
    }

    /// <summary>
    /// Rejects the shown requests with one post that carries their ids. They leave the model before
    /// the answer; only a missing connection restores them, while any other failure leaves them
    /// removed.
    /// </summary>
    public void OnDeleteAllClicked()
    {
        if (ListData.GetTotalCount() == 0 || Multiplayer is not { } multiplayer)
        {
            return;
        }

        Parent?.DisableInteractable();
        var all = multiplayer.FriendRequestsModel.GetRequests();
        // The places must be read before the removal, after which IndexOf would not find the
        // requests. Example: of A, B, C and D, the rows A, C and D are shown, at 0, 2 and 3. Only
        // B remains; A returns at 0, then C at 2, then D at 3, each index existing by its turn.
        var rejected = ListData.GetFilteredData().Select(r => (Request: r, Place: all.IndexOf(r))).OrderBy(r => r.Place).ToList();
        var ids = rejected.Select(r => r.Request.Friend.Id).ToList();
        // Passes false and dispatches one removed event after the loop, so that the list is
        // redrawn once instead of once per request.
        foreach (var id in ids)
        {
            multiplayer.FriendRequestsModel.RemoveFriendRequest(id, false);
        }

        Requests()?.SendPostRequest(new FriendRejectData { FriendIds = ids }, answer =>
        {
            Parent?.EnableInteractable();
            if (SaidNoConnection(answer))
            {
                // Lowest place first, so each goes back where it stood.
                foreach (var (request, place) in rejected)
                {
                    multiplayer.FriendRequestsModel.RestoreRequest(request, place);
                }
            }
        });
        LoadingAnimation?.SetActive(false);
        multiplayer.FriendRequestsModel.DispatchFriendRequestRemovedEvent();
    }

    /// <summary>
    /// Row events come over the screen's own aggregator, changes of the request model over the
    /// multiplayer one. Each handler added here needs its counterpart in UnregisterEvents.
    /// </summary>
    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        var events = EventAggregator;
        events?.Register<FriendRequestRowBehaviour.FriendAcceptEvent>(OnAccept, HandlerPriority.Normal);
        events?.Register<FriendRequestRowBehaviour.FriendRejectEvent>(OnReject, HandlerPriority.Normal);
        events?.Register<FriendRequestRowBehaviour.FriendRequestRowClickedEvent>(OnRowClicked, HandlerPriority.Normal);
        if (Multiplayer?.EventAggregator is { } online)
        {
            online.Register<FriendRequestsModel.FriendRequestRemovedEvent>(OnRequestRemoved, HandlerPriority.Normal);
            online.Register<FriendRequestsModel.FriendRequestAddedEvent>(OnRequestAdded, HandlerPriority.Normal);
            online.Register<FriendRequestsModel.NewFriendRequestEvent>(OnNewRequests, HandlerPriority.Normal);
        }
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        var events = EventAggregator;
        events?.Unregister<FriendRequestRowBehaviour.FriendAcceptEvent>(OnAccept);
        events?.Unregister<FriendRequestRowBehaviour.FriendRejectEvent>(OnReject);
        events?.Unregister<FriendRequestRowBehaviour.FriendRequestRowClickedEvent>(OnRowClicked);
        if (Multiplayer?.EventAggregator is { } online)
        {
            online.Unregister<FriendRequestsModel.FriendRequestRemovedEvent>(OnRequestRemoved);
            online.Unregister<FriendRequestsModel.FriendRequestAddedEvent>(OnRequestAdded);
            online.Unregister<FriendRequestsModel.NewFriendRequestEvent>(OnNewRequests);
        }
    }

    /// <summary>
    /// Sends without an answer handler, so a failed seen mark goes unnoticed here.
    /// </summary>
    private void Post(PostCommandData data) => Multiplayer?.BackendRequestsModel.SendPostRequest(data, null);

    /// <summary>
    /// Redraws the rows from the given first cell and sets the reject-all button and the empty note
    /// by the count. A hidden page is skipped, so model events that arrive then change only
    /// ListData.
    /// </summary>
    private void Refill(int offset)
    {
        if (!IsShown)
        {
            return;
        }

        if (Started)
        {
            ScrollWidget?.RefillCells(offset);
        }

        DeleteAllButton?.Owner.SetActive(ListData.GetTotalCount() > 0);
        EmptyNote?.Answered(ListData.GetTotalCount());
    }

    /// <summary>
    /// A cell whose index lies past the end of the list keeps its content.
    /// </summary>
    protected override void Fill(Transform cell, int index)
    {
        if (index < ListData.GetTotalCount() && cell.Owner.GetComponent<FriendRequestRowBehaviour>() is { } row)
        {
            row.SetRequestData(ListData.GetDataAtIndex(index));
        }
    }

    /// <summary>
    /// Posts the seen mark only for a request not yet seen, then opens the player's details in
    /// either case.
    /// </summary>
    private void OnRowClicked(FriendRequestRowBehaviour.FriendRequestRowClickedEvent e)
    {
        if (e.PopupId != Popup.AddFriend || Multiplayer is not { } multiplayer)
        {
            return;
        }

        if (!e.FriendData.Seen)
        {
            Post(new FriendProposalSeenPostRequestData { FriendId = e.FriendData.Friend.Id });
            multiplayer.FriendRequestsModel.SeenRequest(e.FriendData.Friend.Id, true);
        }

        Parent?.OpenDetail(e.FriendData.Friend);
    }

    /// <summary>
    /// Accepts one request if the friends list has room for one more. The request is taken out
    /// after a short delay while the post is under way, and the answer decides: success tells the
    /// friends model, a missing connection undoes the removal, and any other error downloads the
    /// list again, since the server may hold a different one.
    /// </summary>
    private void OnAccept(FriendRequestRowBehaviour.FriendAcceptEvent e)
    {
        if (Multiplayer is not { } multiplayer || PresentationContext is not { } presentation)
        {
            return;
        }

        if (!multiplayer.FriendsModel.IsEnoughStorageCapacity(1))
        {
            presentation.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, Translate("FRM024") ?? "FRM024", ViewportPosition.Of(Owner.Rect, null));
            return;
        }

        var request = e.FriendData;
        var id = request.Friend.Id;
        // Read while the request is still in the list, so that RestoreRequest can return it to the
        // same place.
        var place = multiplayer.FriendRequestsModel.GetRequests().IndexOf(request);
        Parent?.DisableInteractable();
        // The task is kept so that it can be stopped: if the connection fails within the 0.1
        // seconds, it would otherwise remove the request after it had been restored.
        var removal = LocalDelayedTask(() => multiplayer.FriendRequestsModel.RemoveFriendRequest(id, true), RemoveDelaySeconds);
        presentation.PendingLock.AddLock(PendingLock.PendingLockType.FriendRequest, id, GameContext?.CurrentTickDateTime ?? DateTime.MinValue);
        Requests()?.SendPostRequest(new FriendAcceptData { FriendId = id }, answer =>
        {
            Parent?.EnableInteractable();
            if (answer.Success)
            {
                multiplayer.FriendsModel.OnNewFriends();
                return;
            }

            if (SaidNoConnection(answer))
            {
                // The server never saw the accept: the request stays to be accepted again, and asking the list
                // again would only fail the same way.
                removal?.Kill(false);
                multiplayer.FriendRequestsModel.RestoreRequest(request, place);
                return;
            }

            // 20002 shows the same text as the local capacity check above, 20003 shows FRM025, and
            // other codes reload the list without a text.
            var code = answer.Error?.Code;
            if (code is 20002 or 20003)
            {
                presentation.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, Translate(code == 20002 ? "FRM024" : "FRM025") ?? "", ViewportPosition.Of(Owner.Rect, null));
            }

            LoadingAnimation?.SetActive(false);
            DownloadRequests();
        });
        LoadingAnimation?.SetActive(false);
    }

    /// <summary>
    /// Takes the request out in the same delayed way as OnAccept, but needs no room in the friends
    /// list. Only a missing connection brings the request back; other errors neither show a text
    /// nor reload.
    /// </summary>
    private void OnReject(FriendRequestRowBehaviour.FriendRejectEvent e)
    {
        if (Multiplayer is not { } multiplayer || PresentationContext is not { } presentation)
        {
            return;
        }

        var request = e.FriendData;
        var id = request.Friend.Id;
        var place = multiplayer.FriendRequestsModel.GetRequests().IndexOf(request);
        Parent?.DisableInteractable();
        presentation.PendingLock.AddLock(PendingLock.PendingLockType.FriendRequest, id, GameContext?.CurrentTickDateTime ?? DateTime.MinValue);
        var removal = LocalDelayedTask(() => multiplayer.FriendRequestsModel.RemoveFriendRequest(id, true), RemoveDelaySeconds);
        Requests()?.SendPostRequest(new FriendRejectData { FriendIds = [id] }, answer =>
        {
            Parent?.EnableInteractable();
            if (SaidNoConnection(answer))
            {
                // The server still holds the request: it stays to be rejected or accepted again.
                removal?.Kill(false);
                multiplayer.FriendRequestsModel.RestoreRequest(request, place);
            }
        });
        LoadingAnimation?.SetActive(false);
    }

    private void OnRequestRemoved(FriendRequestsModel.FriendRequestRemovedEvent e) => Requeue();

    private void OnRequestAdded(FriendRequestsModel.FriendRequestAddedEvent e) => Requeue();

    /// <summary>
    /// Unlike an added or removed request, which is reread from the model, this event asks the
    /// server for the list.
    /// </summary>
    private void OnNewRequests(FriendRequestsModel.NewFriendRequestEvent e) => DownloadRequests();

    /// <summary>
    /// Gives ListData the model's current list and refills from a position adjusted to the new
    /// count, so the player does not jump back to the top.
    /// </summary>
    private void Requeue()
    {
        if (Multiplayer is { } multiplayer)
        {
            ListData.SetExternData(multiplayer.FriendRequestsModel.GetRequests());
            Refill(AddFriendBehaviour.KeptPosition(ScrollWidget, CurrentCellIndex, ListData.GetTotalCount()));
        }
    }
}
