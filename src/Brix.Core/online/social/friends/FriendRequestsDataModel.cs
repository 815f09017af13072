/*
 * Stores requests in list order and looks them up by the asking player's id, taking the first
 * match.
 */
namespace QuillMoor.Online.Social;

/// <summary>The received requests and the new-requests flag.</summary>
public sealed class FriendRequestsDataModel
{
    public List<FriendRequestData> Requests { get; } = new();

    public bool HasNew { get; set; }

    public FriendRequestData? Find(int id) => Requests.Find(r => r.Friend.Id == id);

    public void Remove(int id)
    {
        // An unknown id gives -1 and leaves the list unchanged.
        var index = Requests.FindIndex(r => r.Friend.Id == id);
        if (index >= 0)
        {
            Requests.RemoveAt(index);
        }
    }
}
