/*
 * Keeps sent friend requests in memory, looked up by the other player's id, and announces changes
 * through the context's EventAggregator. Adding can be silent; removing triggers its event on each
 * call. The new-requests flag is independent: adding or removing leaves it as it was.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Common;

namespace QuillMoor.Online.Social;

/// <summary>The requests the player sent in this run, added by the player detail popup once the backend took them.</summary>
public sealed class SentRequestsModel : QuillModel<MultiplayerContext>
{
    private readonly List<SentRequestData> _requests = new();
    private bool _hasNew;

    public SentRequestsModel(MultiplayerContext context) : base(context) { }

    public void AddNewRequest(int friendId, bool raiseEvents)
    {
        // Ids may repeat: after adding 7 twice, RemoveFriendRequest(7) drops only the first entry.
        var request = new SentRequestData { FriendId = friendId };
        _requests.Add(request);
        if (raiseEvents)
        {
            Context.EventAggregator.Trigger(new OnFriendRequestAddedEvent { Request = request });
        }
    }

    public void RemoveFriendRequest(int id)
    {
        var index = _requests.FindIndex(r => r.FriendId == id);
        if (index >= 0)
        {
            _requests.RemoveAt(index);
        }

        // Triggered even when no entry matched, so it does not prove a removal.
        Context.EventAggregator.Trigger<OnFriendRequestRemovedEvent>();
    }

    public SentRequestData? GetFriendRequestById(int id) => _requests.Find(r => r.FriendId == id);

    /// <summary>
    /// Returns the live list, so a caller's edits change the model without any event.
    /// </summary>
    public List<SentRequestData> GetRequests() => _requests;

    public bool HasNewRequests() => _hasNew;

    public void OnNewRequests() => _hasNew = true;

    public void OnRequestsDownloaded() => _hasNew = false;

    public sealed class OnFriendRequestAddedEvent : IEvent
    {
        public SentRequestData Request { get; init; } = null!;
    }

    public sealed class OnFriendRequestRemovedEvent : IEvent;
}
