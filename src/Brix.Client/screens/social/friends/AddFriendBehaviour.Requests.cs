/*
 * Handles the friend requests a player has received: listing them, accepting or rejecting one,
 * rejecting them all and marking them as seen. FriendRequestsModel holds the requests;
 * DownloadRequests loads the server's list into it, and _requests takes its rows from there.
 * Accepting and rejecting change the model locally as well as posting to the server, and the
 * removal event leads through OnRequestRemoved to RequeueRequests, which redraws the list near its
 * old position. A visible loading indicator marks a pending download, and an answer that finds it
 * hidden is dropped.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using QuillMoor.Online;
using QuillMoor.Online.Social;

namespace Brix.Client.Screens.Social;

public sealed partial class AddFriendBehaviour
{
    public const float RemoveDelaySeconds = 0.1f;

    private readonly ScrollRectData<FriendRequestData> _requests = new(false, true);
    private BackendRequests? _requestRequests;
    private int _requestsIndex;
    private bool _requestsActive;
    private bool _requestsStarted;

    public ScrollRectWidget? RequestsList { get; set; }

    public SceneObject? RequestsLoading { get; set; }

    public TextButtonElement? DeleteAllButton { get; set; }

    public IReadOnlyList<FriendRequestData> ShownRequests => _requests.GetFilteredData();

    public void ShowRequests()
    {
        RequestsPage?.SetActive(true);
        RequestsTab?.OnSelect();
        _requestsActive = true;
        if (!_requestsStarted)
        {
            _requestsStarted = true;
            RequestsList?.StartWidget(false, 0);
        }

        // Stays hidden until RefillRequests knows the row count, so a failed download does not
        // bring the button up.
        DeleteAllButton?.Owner.SetActive(false);
        DownloadRequests();
    }

    public void HideRequests(bool markAsSeen)
    {
        RequestsPage?.SetActive(false);
        RequestsTab?.OnUnselect();
        // Only a page that was showing marks its requests, so hiding it twice posts no second
        // round. The flag is cleared first, which makes RefillRequests ignore events raised by the
        // marking.
        if (_requestsActive)
        {
            _requestsActive = false;
            // While a download is waiting the rows may be absent or out of date, so none of them
            // is marked as seen.
            if (markAsSeen && RequestsLoading is not { ActiveSelf: true })
            {
                MarkAsSeen();
            }
        }

        _requestsStarted = false;
        RequestsList?.Stop(true);
    }

    public void DownloadRequests()
    {
        if (RequestsLoading == null || RequestsLoading.ActiveSelf || SocialLink.Requests(this, ref _requestRequests) is not { } requests)
        {
            return;
        }

        RequestsLoading.SetActive(true);
        requests.SendGetRequest<FriendsRequestsGetRequest>(FriendsRequestsGetRequest.ApiId, answer =>
        {
            if (RequestsLoading is not { ActiveSelf: true })
            {
                return;
            }

            RequestsLoading.SetActive(false);
            if (answer is not { Success: true, Data: { } list } || Multiplayer is not { } multiplayer)
            {
                return;
            }

            // The answer goes into the model first and the rows are read back from it, so the list
            // and the badge work from the same requests.
            multiplayer.FriendRequestsModel.Load(list);
            multiplayer.FriendRequestsModel.OnRequestsDownloaded();
            _requests.SetExternData(multiplayer.FriendRequestsModel.GetRequests());
            RefillRequests(0);
        });
    }

    /// <summary>Posts one seen mark per unseen shown request, then tells the badges once.</summary>
    public void MarkAsSeen()
    {
        if (Multiplayer is not { } multiplayer)
        {
            return;
        }

        // ToList fixes the set before SeenRequest touches the model, because changing a list while
        // it is enumerated can throw. Three unseen rows give three posts and one event; with none
        // unseen the event is still sent.
        foreach (var request in _requests.GetFilteredData().Where(r => !r.Seen).ToList())
        {
            Post(new FriendProposalSeenPostRequestData { FriendId = request.Friend.Id });
            multiplayer.FriendRequestsModel.SeenRequest(request.Friend.Id, false);
        }

        multiplayer.FriendRequestsModel.DispatchSeenEvent();
    }

    public void OnDeleteAllClicked()
    {
        if (_requests.GetTotalCount() == 0 || Multiplayer is not { } multiplayer)
        {
            return;
        }

        DisableInteractable();
        // The ids are copied out before the removals, because the post below needs them after the
        // model has dropped the requests.
        var ids = _requests.GetFilteredData().Select(r => r.Friend.Id).ToList();
        foreach (var id in ids)
        {
            // Passing false leaves the notification to the single dispatch at the end, so ten
            // rejected requests cause one redraw instead of ten.
            multiplayer.FriendRequestsModel.RemoveFriendRequest(id, false);
        }

        SocialLink.Requests(this, ref _requestRequests)?.SendPostRequest(new FriendRejectData { FriendIds = ids }, _ => EnableInteractable());
        // The answer to an earlier download could bring the rejected requests back; with the
        // indicator hidden, DownloadRequests ignores it.
        RequestsLoading?.SetActive(false);
        multiplayer.FriendRequestsModel.DispatchFriendRequestRemovedEvent();
    }

    /// <summary>
    /// Sends through BackendRequestsModel instead of _requestRequests and with no callback, so
    /// callers learn nothing of the outcome.
    /// </summary>
    private void Post(PostCommandData data) => SocialLink.Multiplayer(this)?.BackendRequestsModel.SendPostRequest(data, null);

    private void RefillRequests(int offset)
    {
        if (!_requestsActive)
        {
            return;
        }

        if (_requestsStarted)
        {
            RequestsList?.RefillCells(offset);
        }

        DeleteAllButton?.Owner.SetActive(_requests.GetTotalCount() > 0);
    }

    private void FillRequest(Transform cell, int index)
    {
        if (index < _requests.GetTotalCount() && cell.Owner.GetComponent<FriendRequestRowBehaviour>() is { } row)
        {
            row.SetRequestData(_requests.GetDataAtIndex(index));
        }
    }

    private void OnRequestRowClicked(FriendRequestRowBehaviour.FriendRequestRowClickedEvent e)
    {
        if (e.PopupId != PopupId || Multiplayer is not { } multiplayer)
        {
            return;
        }

        if (!e.FriendData.Seen)
        {
            Post(new FriendProposalSeenPostRequestData { FriendId = e.FriendData.Friend.Id });
            multiplayer.FriendRequestsModel.SeenRequest(e.FriendData.Friend.Id, true);
        }

        OpenDetail(e.FriendData.Friend);
    }

    private void OnAccept(FriendRequestRowBehaviour.FriendAcceptEvent e)
    {
        if (Multiplayer is not { } multiplayer || PresentationContext is not { } presentation)
        {
            return;
        }

        if (!multiplayer.FriendsModel.IsEnoughStorageCapacity(1))
        {
            presentation.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, Translate("FRM024") ?? "FRM024", ViewportPosition.Of(RequestsPage?.Rect, null));
            return;
        }

        var id = e.FriendData.Friend.Id;
        DisableInteractable();
        // The removal waits for RemoveDelaySeconds and works from the copied id, while the lock
        // and the post below go ahead at once.
        LocalDelayedTask(() => multiplayer.FriendRequestsModel.RemoveFriendRequest(id, true), RemoveDelaySeconds);
        // RefreshBadge hands this same PendingLock to the unseen count. Without a game context the
        // lock is stamped with DateTime.MinValue.
        presentation.PendingLock.AddLock(PendingLock.PendingLockType.FriendRequest, id, GameContext?.CurrentTickDateTime ?? DateTime.MinValue);
        SocialLink.Requests(this, ref _requestRequests)?.SendPostRequest(new FriendAcceptData { FriendId = id }, answer =>
        {
            EnableInteractable();
            if (answer.Success)
            {
                multiplayer.FriendsModel.OnNewFriends();
                return;
            }

            // Code 20002 shows the same text as the local capacity check, 20003 shows FRM025, and
            // any other code shows no text.
            var code = answer.Error?.Code;
            if (code is 20002 or 20003)
            {
                presentation.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, Translate(code == 20002 ? "FRM024" : "FRM025") ?? "", ViewportPosition.Of(RequestsPage?.Rect, null));
            }

            // The request is removed locally whatever the server says, so a refused accept fetches
            // the server's list again. The indicator has to be off first, or DownloadRequests
            // would return at once.
            RequestsLoading?.SetActive(false);
            DownloadRequests();
        });
        RequestsLoading?.SetActive(false);
    }

    private void OnReject(FriendRequestRowBehaviour.FriendRejectEvent e)
    {
        if (Multiplayer is not { } multiplayer || PresentationContext is not { } presentation)
        {
            return;
        }

        var id = e.FriendData.Friend.Id;
        DisableInteractable();
        presentation.PendingLock.AddLock(PendingLock.PendingLockType.FriendRequest, id, GameContext?.CurrentTickDateTime ?? DateTime.MinValue);
        LocalDelayedTask(() => multiplayer.FriendRequestsModel.RemoveFriendRequest(id, true), RemoveDelaySeconds);
        // Uses the same data type as rejecting all, with a list of one id. The callback ignores
        // the result and only unlocks input.
        SocialLink.Requests(this, ref _requestRequests)?.SendPostRequest(new FriendRejectData { FriendIds = [id] }, _ => EnableInteractable());
        RequestsLoading?.SetActive(false);
    }

    private void OnRequestRemoved(FriendRequestsModel.FriendRequestRemovedEvent e)
    {
        RefreshBadge();
        RequeueRequests();
    }

    private void OnRequestAdded(FriendRequestsModel.FriendRequestAddedEvent e) => RequeueRequests();

    /// <summary>
    /// Fetches the whole list again; if a download is already waiting, the guard in
    /// DownloadRequests turns this into a no-op.
    /// </summary>
    private void OnNewRequests(FriendRequestsModel.NewFriendRequestEvent e) => DownloadRequests();

    private void RequeueRequests()
    {
        if (Multiplayer is { } multiplayer)
        {
            // The rows are replaced before KeptPosition runs, since the position has to be worked
            // out from the new count.
            _requests.SetExternData(multiplayer.FriendRequestsModel.GetRequests());
            RefillRequests(KeptPosition(RequestsList, _requestsIndex, _requests.GetTotalCount()));
        }
    }
}
