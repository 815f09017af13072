using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// The game side of friends: what survives in the progress. The friends and their gifts live on the backend;
/// only the claim count of the current claim day (starting 11:00 UTC) is kept here, capping claims at 50 a day.
/// </summary>
public sealed class FriendsModel : GameModel, IFriendsModel
{
    public const int DailyClaimLimit = 50;
    public const int ResetHour = 11;

    private readonly FriendsSessionModel _session = new();

    public FriendsModel(GameContext context)
        : base(context)
    {
        RegisterState(new FriendsEnvelope(), _session);
    }

    public bool HasNewFriends() => _session.HasNewFriends;

    public DateTime GetClaimDay() => _session.ClaimDay;

    public int GetClaimCount() => _session.ClaimCount;

    public DateTime GetResetTime() => ResetTimeOf(Context.CurrentTickDateTime);

    public int GetAvailableClaimCount(DateTime resetTime) =>
        _session.ClaimDay < resetTime ? DailyClaimLimit : Math.Max(0, DailyClaimLimit - _session.ClaimCount);

    /// <summary>Counts claimed gifts; the first claim of a new claim day restarts the count at the time of the claim.</summary>
    public void UpdateClaimCount(int count)
    {
        if (_session.ClaimDay < GetResetTime())
        {
            _session.ClaimCount = 0;
            _session.ClaimDay = Context.CurrentTickDateTime;
        }

        _session.ClaimCount += count;
    }

    /// <summary>The claim day containing <paramref name="now"/> starts at 11:00 of that day, or of the day before.</summary>
    public static DateTime ResetTimeOf(DateTime now)
    {
        var today = new DateTime(now.Year, now.Month, now.Day, ResetHour, 0, 0, DateTimeKind.Utc);
        return now.Hour < ResetHour ? today.AddDays(-1) : today;
    }

    /// <summary>The player sent one gift; daily quests and currency events count it.</summary>
    public sealed class GiftSentEvent : IEvent
    {
    }
}
