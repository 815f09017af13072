namespace QuillMoor.Online.Social;

/// <summary>The friend list the backend last sent and the new-friends flag; linear lookups, the list is short.</summary>
public sealed class FriendsDataModel
{
    public List<FriendData> Friends { get; } = new();

    public bool HasNew { get; set; }

    public FriendData? Find(int id) => Friends.Find(f => f.Friend.Id == id);

    public void Remove(int id)
    {
        var index = Friends.FindIndex(f => f.Friend.Id == id);
        if (index >= 0)
        {
            Friends.RemoveAt(index);
        }
    }
}
