/*
 * Drives one opening of the friends popup, from download to row drawing to bulk gifts. Activation
 * starts Tick and Download; OnFriendsAnswer loads the answer into FriendsModel, sorts it and hands
 * it to _source, which the rows, the count, the badge and the claim-and-send scan read.
 * LoadingAnimation doubles as the flag for a waiting download, so its active state decides whether
 * a new one starts and whether an answer is accepted. HasList tells an unknown list from an empty
 * one, and _listStarted tells whether the scroll widget may be refilled.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Social;
using FriendsModel = QuillMoor.Online.Social.FriendsModel;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The popup "Friends": the friends most recently active first, with today's gifts to claim and to send, one by
/// one or all at once. It downloads the list at every opening and marks gift actions at once under a 60 s pending
/// lock, so a download that has not yet heard of them cannot undo them on screen.
/// </summary>
public sealed partial class FriendsBehaviour : PopupBehaviour<ScreenProperties>, ITickable
{
    /// <summary>
    /// Written as the second number of the count, such as "(12/30)", and used as the size at which
    /// RefreshBadge hides the request badge.
    /// </summary>
    public const int MaxCount = 30;
    public const string LimitTitle = "Hearts limit reached";
    public const string LimitMessage = "There is no more love for you today. Come back tomorrow.";

    private readonly ScrollRectData<FriendData> _source = new(false, true);
    private BackendRequests? _requests;
    private float _secondTimer;
    private bool _listStarted;

    public override PopupId PopupId => Popup.Friends;

    public SceneObject? NotificationIcon { get; set; }

    public ScrollRectWidget? ScrollWidget { get; set; }

    public Label? CountText { get; set; }

    public SceneObject? LoadingAnimation { get; set; }

    public EmptyListNote? EmptyNote { get; set; }

    public TextButtonElement? ClaimAndSendButton { get; set; }

    public bool HasList { get; private set; }

    /// <summary>
    /// Looked up at each use and possibly null, so callers test it before touching a model.
    /// </summary>
    private MultiplayerContext? Multiplayer => SocialLink.Multiplayer(this);

    /// <summary>The hearts at the top of the screen; none while a friend fight is drawn in the list's place, whose bar sits there.</summary>
    public override void DrawCurrencies(bool afterActivateStarted)
    {
        if (_currenciesHidden)
        {
            PresentationContext?.CurrenciesPresentationModel.HideCurrencies(this, true, true);
            return;
        }

        PresentationContext?.CurrenciesPresentationModel.ShowCurrencies(this, [GameCurrencyId.Hearts], Brix.Engine.Text.TextAlignment.UpperCentre);
    }

    /// <summary>
    /// Drives the request queue on each tick and looks at the button about once a second. Only a
    /// locked button is looked at again, because a pending lock that runs out can make a gift
    /// available without any event reaching this class.
    /// </summary>
    public void Tick()
    {
        _requests?.Update();
        _secondTimer += FrameClock.Current.DeltaTime;
        if (_secondTimer >= 1)
        {
            _secondTimer = 0;
            if (ClaimAndSendButton?.IsLocked == true)
            {
                RefreshClaimAndSend();
            }
        }
    }

    /// <summary>Asks for the friend list unless a download already waits.</summary>
    public void Download()
    {
        // An active indicator means a download is waiting, so a second call returns here. Without
        // an indicator nothing is downloaded, since OnFriendsAnswer would drop the answer.
        if (LoadingAnimation == null || LoadingAnimation.ActiveSelf)
        {
            return;
        }

        if (SocialLink.Requests(this, ref _requests) is not { } requests)
        {
            EmptyNote?.Refused(_source.GetFilteredData().Count);
            return;
        }

        // The indicator must be on before the request goes out, because OnFriendsAnswer ignores
        // any answer that finds it off.
        LoadingAnimation.SetActive(true);
        EmptyNote?.Hide();
        requests.SendGetRequest<FriendsGetRequest>(FriendsGetRequest.ApiId, OnFriendsAnswer);
    }

    public void OnAddClicked() => PopupModel?.OpenPopup(Popup.AddFriend, new ScreenProperties());

    /// <summary>
    /// Collects the friends to send to and to claim from in one pass, sends each group as one
    /// batch, then marks the same ids in the model so the rows and button change without waiting
    /// for an answer.
    /// </summary>
    public void OnClaimAndSendClicked()
    {
        if (Multiplayer is not { } multiplayer || PresentationContext is not { } presentation)
        {
            return;
        }

        var friends = multiplayer.FriendsModel;
        // Read once, so that the claim allowance and each friend's send check use the same reset
        // time.
        var reset = friends.GetResetTime();
        var available = friends.GetAvailableClaimCount(reset);
        var send = new List<int>();
        var claim = new List<int>();
        var limitReached = false;
        foreach (var friend in _source.GetFilteredData())
        {
            var id = friend.Friend.Id;
            if (FriendsModel.CanSendGift(friend, reset))
            {
                send.Add(id);
            }

            if (friend.GiftReady && !presentation.PendingLock.IsLocked(PendingLock.PendingLockType.GiftClaimed, id))
            {
                // Claims stop at the remaining allowance, in list order. With 2 available and 3
                // gifts ready, the first two are claimed and the third only sets limitReached.
                if (claim.Count < available)
                {
                    claim.Add(id);
                }
                else
                {
                    limitReached = true;
                }
            }
        }

        if (send.Count > 0)
        {
            Post(new FriendSendGiftData { FriendIds = send });
            // Ids already under a GiftSent lock remain in the posted batch but are not marked a
            // second time in the model.
            foreach (var id in send.Where(id => !presentation.PendingLock.IsLocked(PendingLock.PendingLockType.GiftSent, id)))
            {
                friends.SendGift(id, true);
            }
        }

        if (claim.Count > 0)
        {
            // Claims travel as a command, while sends go through Post. Each claimed id gets a
            // GiftClaimed lock, which the scan above checks, so a second click cannot collect it
            // again while the lock holds. The changed event follows once, after the whole batch is
            // marked.
            AddCommand(new ClaimFriendGiftCommandInputData { FriendIds = claim });
            foreach (var id in claim)
            {
                friends.ClaimGift(id, false);
                presentation.PendingLock.AddLock(PendingLock.PendingLockType.GiftClaimed, id, Now());
            }

            friends.DispatchChangedEvent();
        }

        if (send.Count > 0 || claim.Count > 0)
        {
            ScrollWidget?.RefreshCells();
        }

        // Runs after the marking above, so the button stays locked when nothing is left to do. The
        // limit message opens last, once the claims that did fit are under way.
        RefreshClaimAndSend();
        if (limitReached)
        {
            PopupModel?.OpenPopup(Popup.InfoPopup, new InfoPopupBehaviour.OpenProperties { Title = LimitTitle, Message = LimitMessage });
        }
    }

    /// <summary>Unlocks the claim-and-send button at the first friend who may get a gift or whose gift may be claimed.</summary>
    public void RefreshClaimAndSend()
    {
        if (ClaimAndSendButton == null)
        {
            return;
        }

        // Locks first and unlocks only on proof, so each early return below leaves the button
        // locked.
        ClaimAndSendButton.Lock(LockType.Default, null, false, null);
        if (!HasList || Multiplayer is not { } multiplayer || PresentationContext is not { } presentation)
        {
            return;
        }

        var friends = multiplayer.FriendsModel;
        var reset = friends.GetResetTime();
        // A friend whose only gift is under a claim lock is passed to CanClaimGift with that fact;
        // Tick repeats this test while the button is locked.
        if (_source.GetFilteredData().Exists(f => FriendsModel.CanSendGift(f, reset)
            || friends.CanClaimGift(f, reset, presentation.PendingLock.IsLocked(PendingLock.PendingLockType.GiftClaimed, f.Friend.Id))))
        {
            ClaimAndSendButton.Unlock(LockType.Default);
        }
    }

    /// <summary>The request badge: hidden with a full list, else shown while requests wait unseen or are announced.</summary>
    public void RefreshBadge()
    {
        if (NotificationIcon == null || Multiplayer is not { } multiplayer || PresentationContext is not { } presentation)
        {
            return;
        }

        NotificationIcon.SetActive(_source.GetFilteredData().Count < MaxCount
            && (NotificationsModel.GetNumberOfUnseenRequests(multiplayer, presentation.PendingLock) > 0 || multiplayer.FriendRequestsModel.HasNewRequests()));
    }

    protected override void Init()
    {
        base.Init();
        LoadingAnimation?.SetActive(false);
        ScrollWidget?.Init(_source, false, FillRow);
    }

    /// <summary>
    /// The button starts locked. On a later opening of the same object HasList is still true, so
    /// Tick may unlock the button from the earlier list before the new answer arrives.
    /// </summary>
    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        ClaimAndSendButton?.Lock(LockType.Default, null, false, null);
        PresentationContext?.AddTickableBehaviour(this);
        Download();
        RefreshBadge();
        ScrollWidget?.BeforeStart();
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        // The widget starts once per opening, after the activation has completed. The Refill here
        // draws a list that arrived earlier, when _listStarted still kept the cells from being
        // refilled.
        if (ScrollWidget != null && !_listStarted)
        {
            _listStarted = true;
            ScrollWidget.StartWidget(false, 0);
            Refill(0);
        }
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        PresentationContext?.RemoveTickableBehaviour(this);
        // Cleared so that the next opening starts the widget again and no late answer refills a
        // stopped one.
        _listStarted = false;
        ScrollWidget?.Stop(true);
    }

    protected override void OnDestroyHook()
    {
        _requests?.DestroyRequests();
        // Repeated from OnDeactivateStarted to cover an object destroyed without being deactivated
        // first.
        PresentationContext?.RemoveTickableBehaviour(this);
        base.OnDestroyHook();
    }

    private DateTime Now() => GameContext?.CurrentTickDateTime ?? DateTime.MinValue;

    /// <summary>
    /// The answer is ignored and nothing is sent when no request queue is available, so callers
    /// mark the model themselves and learn nothing of the outcome.
    /// </summary>
    private void Post(PostCommandData data) => SocialLink.Requests(this, ref _requests)?.SendPostRequest(data, _ => { });

    private void FillRow(Transform cell, int index)
    {
        // An index at or past the count leaves the cell untouched: with 5 friends, indices 0 to 4
        // are filled.
        if (index < _source.GetFilteredData().Count && cell.Owner.GetComponent<FriendRowBehaviour>() is { } row)
        {
            row.SetFriendData(_source.GetDataAtIndex(index), PopupId);
        }
    }

    private void OnFriendsAnswer(FriendsGetRequest answer)
    {
        if (LoadingAnimation is not { ActiveSelf: true })
        {
            return;
        }

        LoadingAnimation.SetActive(false);
        // A failed answer keeps the earlier rows and HasList as they were; only the note is told,
        // with the number of rows still held.
        if (answer is not { Success: true, Data: { } data } || Multiplayer is not { } multiplayer)
        {
            EmptyNote?.Refused(_source.GetFilteredData().Count);
            return;
        }

        var friends = multiplayer.FriendsModel;
        friends.LoadFriends(data);
        // ToList takes a snapshot, so marking friends as seen inside the loop cannot disturb the
        // enumeration.
        foreach (var friend in friends.GetFriends().Where(f => !f.Seen).ToList())
        {
            Post(new FriendSeenPostRequestData { FriendId = friend.Friend.Id });
            friends.SeenFriend(friend.Friend.Id);
        }

        // Comparing b with a gives descending order: a friend active at 12:00 comes before one
        // active at 10:00.
        friends.GetFriends().Sort((a, b) => LastActive(b).CompareTo(LastActive(a)));
        _source.SetExternData(friends.GetFriends());
        // Must be set before Refill and RefreshClaimAndSend, which otherwise skip the count and
        // leave the button locked.
        HasList = true;
        Refill(0);
        friends.OnFriendsDownloaded();
        RefreshBadge();
        RefreshClaimAndSend();
    }

    /// <summary>
    /// A friend without a recorded time gets the smallest date and so sorts to the end.
    /// </summary>
    private static DateTime LastActive(FriendData friend) =>
        string.IsNullOrEmpty(friend.Friend.LastActiveAt) ? DateTime.MinValue : TimeUtils.GetDateTimeFromString(friend.Friend.LastActiveAt, TimeZoneInfo.Utc);

    private void Refill(int offset)
    {
        if (!IsActive)
        {
            return;
        }

        // Until a list has come the count is unknown, not zero; after one it stays as last heard.
        if (HasList)
        {
            CountText.Put("(" + _source.GetFilteredData().Count + "/" + MaxCount + ")");
            EmptyNote?.Answered(_source.GetFilteredData().Count);
        }

        if (_listStarted)
        {
            ScrollWidget?.RefillCells(offset);
        }
    }
}
