namespace QuillMoor.Game;

/// <summary>The game-side friends state: the new-friends flag and the daily claim allowance.</summary>
public interface IFriendsModel
{
    bool HasNewFriends();

    /// <summary>Gifts that may still be claimed in the claim day that started at <paramref name="resetTime"/>.</summary>
    int GetAvailableClaimCount(DateTime resetTime);

    /// <summary>The start of the current claim day: 11:00 UTC of today, or of yesterday before 11:00.</summary>
    DateTime GetResetTime();
}
