/*
 * Keeps the received friend requests and a separate new-requests flag in memory, and announces
 * changes through the context's event aggregator. Init raises the flag when the game context
 * already reports new requests. Load replaces the list without an event and leaves the flag alone;
 * OnRequestsDownloaded clears the flag and tells listeners, so a finished download needs both
 * calls. Nothing here posts to the backend.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Common;

namespace QuillMoor.Online.Social;

/// <summary>The friend requests the player received, as the request page last downloaded them.</summary>
public sealed class FriendRequestsModel : QuillModel<MultiplayerContext>
{
    private readonly FriendRequestsDataModel _data = new();

    public FriendRequestsModel(MultiplayerContext context) : base(context) { }

    private EventAggregator Events => Context.EventAggregator;

    public override void Init()
    {
        base.Init();
        if (Context.GameContext.FriendRequestModelReadOnly.HasNewRequests())
        {
            OnNewRequests();
        }
    }

    public void Load(IEnumerable<FriendRequestData> requests)
    {
        _data.Requests.Clear();
        // Null records and records without a player are dropped, because lookups read Friend.Id.
        foreach (var request in requests.Where(r => r?.Friend != null))
        {
            AddNewRequest(request, false);
        }
    }

    /// <summary>
    /// Returns the live list, so holders see later changes.
    /// </summary>
    public List<FriendRequestData> GetRequests() => _data.Requests;

    public FriendRequestData? GetFriendRequest(int id) => _data.Find(id);

    public void AddNewRequest(FriendRequestData request, bool raiseEvents)
    {
        _data.Requests.Add(request);
        if (raiseEvents)
        {
            Events.Trigger(new FriendRequestAddedEvent { FriendRequest = request });
        }
    }

    /// <summary>Puts a request that is not in the list back at its former place, and tells the lists.</summary>
    public void RestoreRequest(FriendRequestData request, int index)
    {
        ArgumentNullException.ThrowIfNull(request);
        // A player's request already in the list wins: it keeps its place and no event is raised.
        if (_data.Find(request.Friend.Id) != null)
        {
            return;
        }

        // The list may have shrunk since the index was taken: with 3 requests, index 5 becomes 3
        // and appends, and -1 becomes 0.
        _data.Requests.Insert(Math.Clamp(index, 0, _data.Requests.Count), request);
        Events.Trigger(new FriendRequestAddedEvent { FriendRequest = request });
    }

    /// <summary>
    /// The event is raised even when the id is unknown. Passing false lets a caller remove several
    /// requests and then dispatch one event.
    /// </summary>
    public void RemoveFriendRequest(int id, bool dispatchEvent)
    {
        _data.Remove(id);
        if (dispatchEvent)
        {
            DispatchFriendRequestRemovedEvent();
        }
    }

    public void DispatchFriendRequestRemovedEvent() => Events.Trigger<FriendRequestRemovedEvent>();

    public void SeenRequest(int friendId, bool dispatchEvent)
    {
        if (_data.Find(friendId) is { } request)
        {
            request.Seen = true;
        }

        if (dispatchEvent)
        {
            DispatchSeenEvent();
        }
    }

    public void DispatchSeenEvent() => Events.Trigger<FriendRequestSeenEvent>();

    public bool HasNewRequests() => _data.HasNew;

    public void OnNewRequests()
    {
        _data.HasNew = true;
        Events.Trigger<NewFriendRequestEvent>();
    }

    public void OnRequestsDownloaded()
    {
        _data.HasNew = false;
        Events.Trigger<FriendRequestsDownloadedEvent>();
    }

    public sealed class NewFriendRequestEvent : IEvent;

    public sealed class FriendRequestsDownloadedEvent : IEvent;

    public sealed class FriendRequestSeenEvent : IEvent;

    public sealed class FriendRequestRemovedEvent : IEvent;

    public sealed class FriendRequestAddedEvent : IEvent
    {
        public FriendRequestData FriendRequest { get; init; } = null!;
    }
}
