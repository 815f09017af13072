namespace QuillMoor.Game;

/// <summary>The stored "friends" record: the backend's new-friends flag and the current claim day's gift count.</summary>
public sealed class FriendsSessionData : ISessionData
{
    public bool NewFriends { get; set; }

    public DateTime ClaimDay { get; set; } = DateTime.MinValue;

    public int ClaimCount { get; set; }
}
