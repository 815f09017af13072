using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Online;
using QuillMoor.Online.Social;
using FriendsModel = QuillMoor.Online.Social.FriendsModel;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The popup "AddFriend": the friend count, a player search and two pages, the recommended players (a new page of
/// suggestions at each showing) and the requests received, to accept or reject one by one or all at once.
/// </summary>
public sealed partial class AddFriendBehaviour : PopupBehaviour<ScreenProperties>, ITickable
{
    public const int MinSearchLength = 3;

    private BackendRequests? _searchRequests;
    private bool _waitingForSearch;

    public override PopupId PopupId => Popup.AddFriend;

    public Label? CountText { get; set; }

    public SceneObject? NotificationIcon { get; set; }

    public TextField? InputField { get; set; }

    public SceneObject? RecommendedPage { get; set; }

    public SceneObject? RequestsPage { get; set; }

    public Weapons.GearTabButton? RecommendedTab { get; set; }

    public Weapons.GearTabButton? RequestsTab { get; set; }

    public int MaxCount { get; } = FriendsModel.StorageCapacity;

    private MultiplayerContext? Multiplayer => SocialLink.Multiplayer(this);

    public void Tick()
    {
        _searchRequests?.Update();
        _recommendedRequests?.Update();
        _requestRequests?.Update();
    }

    public void OnRecommendedClicked()
    {
        ShowRecommended(true);
        HideRequests(true);
    }

    public void OnRequestsClicked()
    {
        NotificationIcon?.SetActive(false);
        HideRecommended();
        ShowRequests();
    }

    /// <summary>Searches for the trimmed text; too short a text or a search still waiting sends nothing.</summary>
    public void OnFindClicked()
    {
        var text = (InputField?.Text ?? "").Trim();
        if (_waitingForSearch || text.Length < MinSearchLength || SocialLink.Requests(this, ref _searchRequests) is not { } requests)
        {
            return;
        }

        _waitingForSearch = true;
        requests.SendGetRequest<FriendsSearchGetRequest>(FriendsSearchGetRequest.ApiId, answer =>
        {
            _waitingForSearch = false;
            if (answer is { Success: true, Data: { } players })
            {
                OnPlayersObtained(players);
            }
        }, [new BackendRequestParameter("search", text)]);
    }

    public void RefreshCount() => CountText.Put((Multiplayer?.FriendsModel.GetCount() ?? 0) + "/" + MaxCount);

    public void RefreshBadge()
    {
        if (Multiplayer is { } multiplayer && PresentationContext is { } presentation)
        {
            NotificationIcon?.SetActive(NotificationsModel.GetNumberOfUnseenRequests(multiplayer, presentation.PendingLock) > 0 || multiplayer.FriendRequestsModel.HasNewRequests());
        }
    }

    protected override void Init()
    {
        base.Init();
        RecommendedLoading?.SetActive(false);
        RequestsLoading?.SetActive(false);
        RecommendedList?.Init(_recommended, false, FillRecommended, i => _recommendedIndex = i);
        RequestsList?.Init(_requests, false, FillRequest, i => _requestsIndex = i);
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        PresentationContext?.AddTickableBehaviour(this);
        InputField?.SetTextWithoutNotify("");
        ShowRecommended(true);
        HideRequests(false);
        RefreshCount();
        RefreshBadge();
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        PresentationContext?.RemoveTickableBehaviour(this);
    }

    protected override void OnDestroyHook()
    {
        _searchRequests?.DestroyRequests();
        _recommendedRequests?.DestroyRequests();
        _requestRequests?.DestroyRequests();
        PresentationContext?.RemoveTickableBehaviour(this);
        base.OnDestroyHook();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        var events = EventAggregator;
        events?.Register<RecommendedFriendRowBehaviour.SendRequestClickedEvent>(OnSendRequestClicked, HandlerPriority.Normal);
        events?.Register<RecommendedFriendRowBehaviour.FriendRowClickedEvent>(OnRecommendedRowClicked, HandlerPriority.Normal);
        events?.Register<FriendRequestRowBehaviour.FriendAcceptEvent>(OnAccept, HandlerPriority.Normal);
        events?.Register<FriendRequestRowBehaviour.FriendRejectEvent>(OnReject, HandlerPriority.Normal);
        events?.Register<FriendRequestRowBehaviour.FriendRequestRowClickedEvent>(OnRequestRowClicked, HandlerPriority.Normal);
        if (Multiplayer?.EventAggregator is { } online)
        {
            online.Register<FriendsModel.FriendRemovedEvent>(OnFriendRemoved, HandlerPriority.Normal);
            online.Register<FriendsModel.FriendsDownloadedEvent>(OnFriendsDownloaded, HandlerPriority.Normal);
            online.Register<FriendRequestsModel.FriendRequestSeenEvent>(OnRequestSeen, HandlerPriority.Normal);
            online.Register<FriendRequestsModel.FriendRequestRemovedEvent>(OnRequestRemoved, HandlerPriority.Normal);
            online.Register<FriendRequestsModel.FriendRequestAddedEvent>(OnRequestAdded, HandlerPriority.Normal);
            online.Register<FriendRequestsModel.NewFriendRequestEvent>(OnNewRequests, HandlerPriority.Normal);
        }
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        var events = EventAggregator;
        events?.Unregister<RecommendedFriendRowBehaviour.SendRequestClickedEvent>(OnSendRequestClicked);
        events?.Unregister<RecommendedFriendRowBehaviour.FriendRowClickedEvent>(OnRecommendedRowClicked);
        events?.Unregister<FriendRequestRowBehaviour.FriendAcceptEvent>(OnAccept);
        events?.Unregister<FriendRequestRowBehaviour.FriendRejectEvent>(OnReject);
        events?.Unregister<FriendRequestRowBehaviour.FriendRequestRowClickedEvent>(OnRequestRowClicked);
        if (Multiplayer?.EventAggregator is { } online)
        {
            online.Unregister<FriendsModel.FriendRemovedEvent>(OnFriendRemoved);
            online.Unregister<FriendsModel.FriendsDownloadedEvent>(OnFriendsDownloaded);
            online.Unregister<FriendRequestsModel.FriendRequestSeenEvent>(OnRequestSeen);
            online.Unregister<FriendRequestsModel.FriendRequestRemovedEvent>(OnRequestRemoved);
            online.Unregister<FriendRequestsModel.FriendRequestAddedEvent>(OnRequestAdded);
            online.Unregister<FriendRequestsModel.NewFriendRequestEvent>(OnNewRequests);
        }
    }

    private void OnPlayersObtained(List<QuillMoor.Game.PlayerDetailData> players)
    {
        ShowRecommended(false);
        HideRequests(true);
        if (RecommendedLoading is { ActiveSelf: true })
        {
            return;
        }

        LoadRecommended(players);
    }

    private void OpenDetail(QuillMoor.Game.PlayerDetailData player) =>
        PopupModel?.OpenPopup(Popup.PlayerDetail, new PlayerDetailBehaviour.OpenProperties { PlayerData = player });

    private void OnFriendRemoved(FriendsModel.FriendRemovedEvent e) => RefreshCount();

    private void OnFriendsDownloaded(FriendsModel.FriendsDownloadedEvent e) => RefreshCount();

    private void OnRequestSeen(FriendRequestsModel.FriendRequestSeenEvent e) => RefreshBadge();

    /// <summary>Keeps the first visible row when the list still reaches that far, else shows its end.</summary>
    private static int KeptPosition(ScrollRectWidget? list, int index, int total)
    {
        var perView = list?.LinesPerView ?? 0;
        return total - perView >= index ? index : Math.Max(0, total - perView);
    }
}
