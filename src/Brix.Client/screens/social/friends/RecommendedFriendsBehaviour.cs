/*
 * Fills the recommended page from two sources, downloaded suggestions and search results, and
 * sends friend requests for its rows. Both sources end in Load, which replaces ListData and
 * refills the widget. Rows report clicks as events, which are accepted only when they carry the
 * AddFriend popup id. A request marks the player as requested at once, and the mark is taken back
 * only when the answer reports no connection.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Social;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The recommended page of the popup "AddFriend": a new page of suggestions at each showing, the players a search
/// found, and the requests sent from its rows.
/// </summary>
public sealed class RecommendedFriendsBehaviour : AddFriendListPage<FriendData>
{
    public RecommendedFriendsBehaviour()
        : base(new ScrollRectData<FriendData>())
    {
    }

    /// <summary>The page of suggestions asked next: 0 at each opening, one more per download.</summary>
    public int Step { get; private set; }

    public IReadOnlyList<FriendData> Players => ListData.GetFilteredData();

    public void Show(bool download)
    {
        ShowPage();
        if (download)
        {
            DownloadRecommended();
        }
    }

    /// <summary>
    /// Clearing IsShown and Started keeps Refill away from the stopped widget, while ListData keeps
    /// its players.
    /// </summary>
    public void Hide()
    {
        Owner.SetActive(false);
        IsShown = false;
        Started = false;
        ScrollWidget?.Stop(true);
    }

    public void DownloadRecommended()
    {
        if (StartDownload() is not { } requests)
        {
            return;
        }

        // The request carries the old value and the counter moves on at once: the first download
        // sends step 0 and leaves Step at 1. A failed answer does not turn it back, but a download
        // that never started does not advance it.
        var step = Step++;
        requests.SendGetRequest<FriendsRecommendedGetRequest>(FriendsRecommendedGetRequest.ApiId, answer =>
        {
            // Drops an answer for a page that is gone or whose indicator is off, as it is after
            // OnSendRequestClicked has switched it off.
            if (IsInvalid || LoadingAnimation is not { ActiveSelf: true })
            {
                return;
            }

            LoadingAnimation.SetActive(false);
            if (answer is { Success: true, Data: { } players })
            {
                Load(players);
            }
            else
            {
                EmptyNote?.Refused(ListData.GetTotalCount());
            }
        }, [new BackendRequestParameter("step", step.ToString(System.Globalization.CultureInfo.InvariantCulture))]);
    }

    public void OnRemoveRecommendedFriend(int friendId)
    {
        if (ListData.GetAllData()?.Find(f => f.Friend.Id == friendId) is { } item)
        {
            ListData.RemoveData(item);
            // Reckoned after the removal, so the kept position is based on the shortened list.
            Refill(AddFriendBehaviour.KeptPosition(ScrollWidget, CurrentCellIndex, ListData.GetTotalCount()));
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        var events = EventAggregator;
        events?.Register<FindFriendBehaviour.PlayersObtainedEvent>(OnPlayersObtained, HandlerPriority.Normal);
        events?.Register<RecommendedFriendRowBehaviour.SendRequestClickedEvent>(OnSendRequestClicked, HandlerPriority.Normal);
        events?.Register<RecommendedFriendRowBehaviour.FriendRowClickedEvent>(OnRowClicked, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        var events = EventAggregator;
        events?.Unregister<FindFriendBehaviour.PlayersObtainedEvent>(OnPlayersObtained);
        events?.Unregister<RecommendedFriendRowBehaviour.SendRequestClickedEvent>(OnSendRequestClicked);
        events?.Unregister<RecommendedFriendRowBehaviour.FriendRowClickedEvent>(OnRowClicked);
    }

    private void OnPlayersObtained(FindFriendBehaviour.PlayersObtainedEvent e)
    {
        // While suggestions are being downloaded, search results are dropped and do not replace
        // the list.
        if (LoadingAnimation is { ActiveSelf: true })
        {
            return;
        }

        Load(e.Players);
    }

    private void Load(IEnumerable<PlayerDetailData> players)
    {
        ListData.Clear();
        // Null entries are skipped, so each row has a player behind it.
        foreach (var player in players.Where(p => p != null))
        {
            ListData.AddData(new FriendData { Friend = player });
        }

        Refill(0);
    }

    private void Refill(int offset)
    {
        // Cells are touched only while the page is shown and started, but the empty note is always
        // told the current count.
        if (IsShown && Started)
        {
            ScrollWidget?.RefillCells(offset);
        }

        EmptyNote?.Answered(ListData.GetTotalCount());
    }

    protected override void Fill(Transform cell, int index)
    {
        if (index < ListData.GetTotalCount() && cell.Owner.GetComponent<RecommendedFriendRowBehaviour>() is { } row)
        {
            row.SetFriendData(ListData.GetDataAtIndex(index), Popup.AddFriend);
        }
    }

    private void OnSendRequestClicked(RecommendedFriendRowBehaviour.SendRequestClickedEvent e)
    {
        // Rows carry the id of the popup they were filled for, so clicks from a different popup
        // end here.
        if (e.PopupId != Popup.AddFriend || Multiplayer is not { } multiplayer)
        {
            return;
        }

        // Without room for one more friend the player sees a short text, and nothing is posted or
        // marked.
        if (!multiplayer.FriendsModel.IsEnoughStorageCapacity(1))
        {
            PresentationContext?.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, Translate("FRM024") ?? "FRM024", ViewportPosition.Of(Owner.Rect, null));
            return;
        }

        var id = e.FriendData.Friend.Id;
        var item = ListData.GetFilteredData().Find(f => f.Friend.Id == id);
        // Remembered before the mark is set below, so a lost connection can restore the row. The
        // item is null when the player is not in the list, and then only the request itself is
        // sent.
        var wasRequested = item?.Friend.IsRequested ?? false;
        // Input on the parent is held until the answer arrives; the callback frees it first,
        // whatever the result.
        Parent?.DisableInteractable();
        Requests()?.SendPostRequest(new FriendProposalData { FriendId = id }, answer =>
        {
            Parent?.EnableInteractable();
            if (answer.Success)
            {
                return;
            }

            if (SaidNoConnection(answer))
            {
                // Nothing was sent: the row offers the same request again.
                item?.Friend.IsRequested = wasRequested;
                ScrollWidget?.RefreshCells();
                return;
            }

            // This code is handed to the friends model and other failures are only logged; in both
            // cases the row stays marked as requested.
            if (answer.Error?.Code == 20000)
            {
                multiplayer.FriendsModel.OnNewFriends();
            }
            else
            {
                Log.Warning("Send friend request failed");
            }
        });

        // The download the post dropped leaves no indicator waiting.
        LoadingAnimation?.SetActive(false);
        item?.Friend.IsRequested = true;

        ScrollWidget?.RefreshCells();
    }

    private void OnRowClicked(RecommendedFriendRowBehaviour.FriendRowClickedEvent e)
    {
        if (e.PopupId == Popup.AddFriend)
        {
            Parent?.OpenDetail(e.FriendData.Friend);
        }
    }
}
