using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Online;
using QuillMoor.Online.Social;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The requests page of the popup "AddFriend": the requests received over the request model's live list, to accept
/// or reject one by one or all at once; leaving the page marks the shown ones seen.
/// </summary>
public sealed class FriendRequestsBehaviour : Behaviour, ITickable
{
    public const float RemoveDelaySeconds = 0.1f;

    private readonly ScrollRectData<FriendRequestData> _scrollRectData = new(false, true);
    private BackendRequests? _requests;
    private int _currentCellIndex;
    private bool _active;
    private bool _started;

    /// <summary>The popup this page belongs to: it locks while an answer is awaited and opens the player window.</summary>
    public AddFriendBehaviour? Parent { get; set; }

    public ScrollRectWidget? ScrollWidget { get; set; }

    public SceneObject? LoadingAnimation { get; set; }

    public TextButtonElement? DeleteAllButton { get; set; }

    public IReadOnlyList<FriendRequestData> ShownRequests => _scrollRectData.GetFilteredData();

    private MultiplayerContext? Multiplayer => SocialLink.Multiplayer(this);

    public void Tick() => _requests?.Update();

    public void Show()
    {
        Owner.SetActive(true);
        _active = true;
        if (!_started)
        {
            _started = true;
            ScrollWidget?.StartWidget(false, 0);
        }

        DeleteAllButton?.Owner.SetActive(false);
        DownloadRequests();
    }

    public void Hide(bool markAsSeen)
    {
        Owner.SetActive(false);
        if (_active)
        {
            _active = false;
            if (markAsSeen && LoadingAnimation is not { ActiveSelf: true })
            {
                MarkAsSeen();
            }
        }

        _started = false;
        ScrollWidget?.Stop(true);
    }

    public void DownloadRequests()
    {
        if (LoadingAnimation == null || LoadingAnimation.ActiveSelf || SocialLink.Requests(this, ref _requests) is not { } requests)
        {
            return;
        }

        LoadingAnimation.SetActive(true);
        requests.SendGetRequest<FriendsRequestsGetRequest>(FriendsRequestsGetRequest.ApiId, answer =>
        {
            if (LoadingAnimation is not { ActiveSelf: true })
            {
                return;
            }

            LoadingAnimation.SetActive(false);
            if (answer is not { Success: true, Data: { } list } || Multiplayer is not { } multiplayer)
            {
                return;
            }

            multiplayer.FriendRequestsModel.Load(list);
            multiplayer.FriendRequestsModel.OnRequestsDownloaded();
            _scrollRectData.SetExternData(multiplayer.FriendRequestsModel.GetRequests());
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

        foreach (var request in _scrollRectData.GetFilteredData().Where(r => !r.Seen).ToList())
        {
            Post(new FriendProposalSeenPostRequestData { FriendId = request.Friend.Id });
            multiplayer.FriendRequestsModel.SeenRequest(request.Friend.Id, false);
        }

        multiplayer.FriendRequestsModel.DispatchSeenEvent();
    }

    public void OnDeleteAllClicked()
    {
        if (_scrollRectData.GetTotalCount() == 0 || Multiplayer is not { } multiplayer)
        {
            return;
        }

        Parent?.DisableInteractable();
        var ids = _scrollRectData.GetFilteredData().Select(r => r.Friend.Id).ToList();
        foreach (var id in ids)
        {
            multiplayer.FriendRequestsModel.RemoveFriendRequest(id, false);
        }

        SocialLink.Requests(this, ref _requests)?.SendPostRequest(new FriendRejectData { FriendIds = ids }, _ => Parent?.EnableInteractable());
        LoadingAnimation?.SetActive(false);
        multiplayer.FriendRequestsModel.DispatchFriendRequestRemovedEvent();
    }

    protected override void Init()
    {
        base.Init();
        LoadingAnimation?.SetActive(false);
        ScrollWidget?.Init(_scrollRectData, false, Fill, i => _currentCellIndex = i);
    }

    protected override void OnDestroyHook()
    {
        _requests?.DestroyRequests();
        base.OnDestroyHook();
    }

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

    private void Post(PostCommandData data) => Multiplayer?.BackendRequestsModel.SendPostRequest(data, null);

    private void Refill(int offset)
    {
        if (!_active)
        {
            return;
        }

        if (_started)
        {
            ScrollWidget?.RefillCells(offset);
        }

        DeleteAllButton?.Owner.SetActive(_scrollRectData.GetTotalCount() > 0);
    }

    private void Fill(Transform cell, int index)
    {
        if (index < _scrollRectData.GetTotalCount() && cell.Owner.GetComponent<FriendRequestRowBehaviour>() is { } row)
        {
            row.SetRequestData(_scrollRectData.GetDataAtIndex(index));
        }
    }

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

        var id = e.FriendData.Friend.Id;
        Parent?.DisableInteractable();
        LocalDelayedTask(() => multiplayer.FriendRequestsModel.RemoveFriendRequest(id, true), RemoveDelaySeconds);
        presentation.PendingLock.AddLock(PendingLock.PendingLockType.FriendRequest, id, GameContext?.CurrentTickDateTime ?? DateTime.MinValue);
        SocialLink.Requests(this, ref _requests)?.SendPostRequest(new FriendAcceptData { FriendId = id }, answer =>
        {
            Parent?.EnableInteractable();
            if (answer.Success)
            {
                multiplayer.FriendsModel.OnNewFriends();
                return;
            }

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

    private void OnReject(FriendRequestRowBehaviour.FriendRejectEvent e)
    {
        if (Multiplayer is not { } multiplayer || PresentationContext is not { } presentation)
        {
            return;
        }

        var id = e.FriendData.Friend.Id;
        Parent?.DisableInteractable();
        presentation.PendingLock.AddLock(PendingLock.PendingLockType.FriendRequest, id, GameContext?.CurrentTickDateTime ?? DateTime.MinValue);
        LocalDelayedTask(() => multiplayer.FriendRequestsModel.RemoveFriendRequest(id, true), RemoveDelaySeconds);
        SocialLink.Requests(this, ref _requests)?.SendPostRequest(new FriendRejectData { FriendIds = [id] }, _ => Parent?.EnableInteractable());
        LoadingAnimation?.SetActive(false);
    }

    private void OnRequestRemoved(FriendRequestsModel.FriendRequestRemovedEvent e) => Requeue();

    private void OnRequestAdded(FriendRequestsModel.FriendRequestAddedEvent e) => Requeue();

    private void OnNewRequests(FriendRequestsModel.NewFriendRequestEvent e) => DownloadRequests();

    private void Requeue()
    {
        if (Multiplayer is { } multiplayer)
        {
            _scrollRectData.SetExternData(multiplayer.FriendRequestsModel.GetRequests());
            Refill(AddFriendBehaviour.KeptPosition(ScrollWidget, _currentCellIndex, _scrollRectData.GetTotalCount()));
        }
    }
}
