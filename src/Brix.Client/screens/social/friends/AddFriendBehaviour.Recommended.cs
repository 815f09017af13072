/*
 * Runs the page of recommended players: it fetches suggestions one step at a time, shows them in a
 * scroll list and sends friend proposals from their rows. ShowRecommended starts the list and may
 * call DownloadRecommended, whose answer passes through LoadRecommended into _recommended and on
 * to RefillRecommended. The loading indicator doubles as the flag for a query under way, so an
 * answer that finds it hidden is ignored. Refills reach the widget only between ShowRecommended
 * and HideRecommended.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Social;

namespace Brix.Client.Screens.Social;

public sealed partial class AddFriendBehaviour
{
    private readonly ScrollRectData<FriendData> _recommended = new();
    private BackendRequests? _recommendedRequests;
    private int _recommendedIndex;
    private bool _recommendedActive;
    /// <summary>
    /// True once the widget has been started for this showing. HideRecommended clears it, so the
    /// next showing starts the list again while a repeated ShowRecommended does not.
    /// </summary>
    private bool _recommendedStarted;

    public ScrollRectWidget? RecommendedList { get; set; }

    public SceneObject? RecommendedLoading { get; set; }

    /// <summary>The page of suggestions asked next: 0 at each opening, one more per download.</summary>
    public int Step { get; private set; }

    public IReadOnlyList<FriendData> RecommendedPlayers => _recommended.GetFilteredData();

    public void ShowRecommended(bool download)
    {
        RecommendedPage?.SetActive(true);
        RecommendedTab?.OnSelect();
        _recommendedActive = true;
        if (!_recommendedStarted)
        {
            _recommendedStarted = true;
            RecommendedList?.StartWidget(false, 0);
        }

        if (download)
        {
            DownloadRecommended();
        }
    }

    public void HideRecommended()
    {
        RecommendedPage?.SetActive(false);
        RecommendedTab?.OnUnselect();
        _recommendedActive = false;
        _recommendedStarted = false;
        RecommendedList?.Stop(true);
    }

    public void DownloadRecommended()
    {
        // A visible indicator means a query is still waiting, so a second call does nothing and
        // Step keeps its value.
        if (RecommendedLoading == null || RecommendedLoading.ActiveSelf || SocialLink.Requests(this, ref _recommendedRequests) is not { } requests)
        {
            return;
        }

        RecommendedLoading.SetActive(true);
        // The step moves on when the query is sent, not when it succeeds: with Step at 2 this asks
        // for 2 and leaves 3, even if the answer is a failure.
        var step = Step++;
        requests.SendGetRequest<FriendsRecommendedGetRequest>(FriendsRecommendedGetRequest.ApiId, answer =>
        {
            if (IsInvalid || RecommendedLoading is not { ActiveSelf: true })
            {
                return;
            }

            RecommendedLoading.SetActive(false);
            if (answer is { Success: true, Data: { } players })
            {
                LoadRecommended(players);
            }
        }, [new BackendRequestParameter("step", step.ToString(System.Globalization.CultureInfo.InvariantCulture))]);
    }

    public void OnRemoveRecommendedFriend(int friendId)
    {
        // Searches all the data, so a player that the filtered view leaves out is found too; an
        // unknown id changes nothing.
        if (_recommended.GetAllData()?.Find(f => f.Friend.Id == friendId) is { } item)
        {
            _recommended.RemoveData(item);
            RefillRecommended(KeptPosition(RecommendedList, _recommendedIndex, _recommended.GetTotalCount()));
        }
    }

    private void LoadRecommended(IEnumerable<PlayerDetailData> players)
    {
        _recommended.Clear();
        // Null entries are dropped here because later lookups read Friend.Id without a check.
        foreach (var player in players.Where(p => p != null))
        {
            _recommended.AddData(new FriendData { Friend = player });
        }

        RefillRecommended(0);
    }

    private void RefillRecommended(int offset)
    {
        if (_recommendedActive && _recommendedStarted)
        {
            RecommendedList?.RefillCells(offset);
        }
    }

    private void FillRecommended(Transform cell, int index)
    {
        // A cell whose index lies past the data, such as index 3 with three players, is left as it
        // is.
        if (index < _recommended.GetTotalCount() && cell.Owner.GetComponent<RecommendedFriendRowBehaviour>() is { } row)
        {
            row.SetFriendData(_recommended.GetDataAtIndex(index), PopupId);
        }
    }

    private void OnSendRequestClicked(RecommendedFriendRowBehaviour.SendRequestClickedEvent e)
    {
        if (e.PopupId != PopupId || Multiplayer is not { } multiplayer)
        {
            return;
        }

        // Checked before input is locked or anything is posted, so a full friend list ends with
        // the message alone.
        if (!multiplayer.FriendsModel.IsEnoughStorageCapacity(1))
        {
            PresentationContext?.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, Translate("FRM024") ?? "FRM024", ViewportPosition.Of(RecommendedPage?.Rect, null));
            return;
        }

        var id = e.FriendData.Friend.Id;
        DisableInteractable();
        SocialLink.Requests(this, ref _recommendedRequests)?.SendPostRequest(new FriendProposalData { FriendId = id }, answer =>
        {
            EnableInteractable();
            if (answer.Success)
            {
                return;
            }

            // Code 20000 is passed on to the friends model as new friends; other failures are only
            // logged.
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
        RecommendedLoading?.SetActive(false);
        // The player is marked outside the answer's callback, so the mark does not depend on the
        // result. RefreshCells has to come after it to redraw the visible rows.
        if (_recommended.GetFilteredData().Find(f => f.Friend.Id == id) is { } item)
        {
            item.Friend.IsRequested = true;
        }

        RecommendedList?.RefreshCells();
    }

    private void OnRecommendedRowClicked(RecommendedFriendRowBehaviour.FriendRowClickedEvent e)
    {
        if (e.PopupId == PopupId)
        {
            OpenDetail(e.FriendData.Friend);
        }
    }
}
