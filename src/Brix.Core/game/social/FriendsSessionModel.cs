/*
 * Passes reads and writes straight to the stored friends record without checks; FriendsModel
 * decides when the count must restart.
 */
namespace QuillMoor.Game;

public sealed class FriendsSessionModel : SessionModel<FriendsSessionData>
{
    public bool HasNewFriends => _sessionData.NewFriends;

    public DateTime ClaimDay
    {
        get => _sessionData.ClaimDay;
        set => _sessionData.ClaimDay = value;
    }

    public int ClaimCount
    {
        get => _sessionData.ClaimCount;
        set => _sessionData.ClaimCount = value;
    }
}
