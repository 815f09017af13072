/*
 * Coordinates the popup: it switches between the two list pages, passes calls on to the three
 * parts and keeps the friend count and the request badge up to date. On activation it registers
 * the parts for ticking, shows the recommended players and hides the requests; tab clicks and
 * search results later switch pages through the same Show and Hide helpers. Those helpers change
 * the tab's look and its page together, so the two stay in step. Events from the popup's own
 * aggregator and from the online one trigger the other updates.
 */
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
/// The popup "AddFriend": the friend count, the page buttons and its three parts, the player search, the recommended
/// players and the requests received. The popup switches the pages; each part keeps its own list and requests.
/// </summary>
public sealed class AddFriendBehaviour : PopupBehaviour<ScreenProperties>
{
    public override PopupId PopupId => Popup.AddFriend;

    public FindFriendBehaviour? FindFriendBehaviour { get; set; }

    public RecommendedFriendsBehaviour? RecommendedFriendsBehaviour { get; set; }

    public FriendRequestsBehaviour? FriendRequestsBehaviour { get; set; }

    public Label? CountText { get; set; }

    public SceneObject? NotificationIcon { get; set; }

    public Weapons.GearTabButton? RecommendedTab { get; set; }

    public Weapons.GearTabButton? RequestsTab { get; set; }

    public int MaxCount { get; } = FriendsModel.StorageCapacity;

    private MultiplayerContext? Multiplayer => SocialLink.Multiplayer(this);

    public void OnRecommendedClicked()
    {
        ShowRecommended(true);
        // Leaving the requests page this way counts its rows as seen, unlike the
        // HideRequests(false) at opening.
        HideRequests(true);
    }

    public void OnRequestsClicked()
    {
        // The badge goes off with the click itself; a later RefreshBadge can turn it on again if
        // unseen or new requests remain.
        NotificationIcon?.SetActive(false);
        HideRecommended();
        ShowRequests();
    }

    /// <summary>
    /// Without a multiplayer context the count falls back to 0. Seven friends with a MaxCount of 50
    /// would read "7/50".
    /// </summary>
    public void RefreshCount() => CountText.Put((Multiplayer?.FriendsModel.GetCount() ?? 0) + "/" + MaxCount);

    public void RefreshBadge()
    {
        // If either context is missing, the icon keeps its present state instead of being switched
        // off.
        if (Multiplayer is { } multiplayer && PresentationContext is { } presentation)
        {
            NotificationIcon?.SetActive(NotificationsModel.GetNumberOfUnseenRequests(multiplayer, presentation.PendingLock) > 0 || multiplayer.FriendRequestsModel.HasNewRequests());
        }
    }

    /// <summary>Opens the player window over the popup; both lists open it for a tapped row.</summary>
    internal void OpenDetail(QuillMoor.Game.PlayerDetailData player) =>
        PopupModel?.OpenPopup(Popup.PlayerDetail, new PlayerDetailBehaviour.OpenProperties { PlayerData = player });

    /// <summary>Keeps the first visible row when the list still reaches that far, else shows its end.</summary>
    internal static int KeptPosition(ScrollRectWidget? list, int index, int total)
    {
        // Without a list this is 0, and the position is then limited by the total alone.
        var perView = list?.LinesPerView ?? 0;
        // With 10 rows and 4 per view the last full view starts at 6: index 5 stays 5, index 8
        // becomes 6. With 3 rows, 3 - 4 is negative and the result is 0.
        return total - perView >= index ? index : Math.Max(0, total - perView);
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        // A list page updates its backend requests in Tick, so it depends on being registered here
        // while the popup is open.
        foreach (var part in Parts())
        {
            PresentationContext?.AddTickableBehaviour(part);
        }

        FindFriendBehaviour?.OnActivate();
        ShowRecommended(true);
        // The requests have not been looked at in this opening, so hiding their page must not mark
        // them as seen.
        HideRequests(false);
        RefreshCount();
        RefreshBadge();
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        // Takes off the parts added on activation. Parts reads the properties afresh, so a part
        // swapped in between would leave the old one registered.
        foreach (var part in Parts())
        {
            PresentationContext?.RemoveTickableBehaviour(part);
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();

        // Before the recommended list takes the found players, so that it is shown to draw them.
        EventAggregator?.Register<FindFriendBehaviour.PlayersObtainedEvent>(OnPlayersObtained, HandlerPriority.High);
        // These events come from a second aggregator, reached through the multiplayer context, so
        // without one they are skipped and only the popup's own event is registered.
        if (Multiplayer?.EventAggregator is { } online)
        {
            online.Register<FriendsModel.FriendRemovedEvent>(OnFriendRemoved, HandlerPriority.Normal);
            online.Register<FriendsModel.FriendsDownloadedEvent>(OnFriendsDownloaded, HandlerPriority.Normal);
            online.Register<FriendRequestsModel.FriendRequestSeenEvent>(OnRequestSeen, HandlerPriority.Normal);
            online.Register<FriendRequestsModel.FriendRequestRemovedEvent>(OnRequestRemoved, HandlerPriority.Normal);
        }
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<FindFriendBehaviour.PlayersObtainedEvent>(OnPlayersObtained);
        // Mirrors RegisterEvents: a handler added there needs its counterpart here, or the
        // aggregator would go on calling a closed popup.
        if (Multiplayer?.EventAggregator is { } online)
        {
            online.Unregister<FriendsModel.FriendRemovedEvent>(OnFriendRemoved);
            online.Unregister<FriendsModel.FriendsDownloadedEvent>(OnFriendsDownloaded);
            online.Unregister<FriendRequestsModel.FriendRequestSeenEvent>(OnRequestSeen);
            online.Unregister<FriendRequestsModel.FriendRequestRemovedEvent>(OnRequestRemoved);
        }
    }

    /// <summary>
    /// Unset parts are left out, so the callers can register and unregister the results without
    /// null checks.
    /// </summary>
    private IEnumerable<ITickable> Parts()
    {
        if (FindFriendBehaviour != null)
        {
            yield return FindFriendBehaviour;
        }

        if (RecommendedFriendsBehaviour != null)
        {
            yield return RecommendedFriendsBehaviour;
        }

        if (FriendRequestsBehaviour != null)
        {
            yield return FriendRequestsBehaviour;
        }
    }

    private void ShowRecommended(bool download)
    {
        RecommendedTab?.OnSelect();
        RecommendedFriendsBehaviour?.Show(download);
    }

    private void HideRecommended()
    {
        RecommendedTab?.OnUnselect();
        RecommendedFriendsBehaviour?.Hide();
    }

    private void ShowRequests()
    {
        RequestsTab?.OnSelect();
        FriendRequestsBehaviour?.Show();
    }

    private void HideRequests(bool markAsSeen)
    {
        RequestsTab?.OnUnselect();
        FriendRequestsBehaviour?.Hide(markAsSeen);
    }

    private void OnPlayersObtained(FindFriendBehaviour.PlayersObtainedEvent e)
    {
        // Shows the page without a download, because a new query for suggestions would compete
        // with the found players for the same list.
        ShowRecommended(false);
        HideRequests(true);
    }

    private void OnFriendRemoved(FriendsModel.FriendRemovedEvent e) => RefreshCount();

    private void OnFriendsDownloaded(FriendsModel.FriendsDownloadedEvent e) => RefreshCount();

    private void OnRequestSeen(FriendRequestsModel.FriendRequestSeenEvent e) => RefreshBadge();

    private void OnRequestRemoved(FriendRequestsModel.FriendRequestRemovedEvent e) => RefreshBadge();
}
