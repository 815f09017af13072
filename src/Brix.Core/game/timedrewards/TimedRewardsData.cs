/*
 * Wraps one stored timed-reward record and computes its remaining time. TimedRewardsData reads
 * through to the session record it was given, so a change to that record shows at once;
 * ITimedRewardsData offers the same values without the record.
 */
using QuillMoor.BrixApplication;
namespace QuillMoor.Game;

public interface ITimedRewardsData
{
    int DefId { get; }

    bool Claimed { get; }

    bool IsActive { get; }

    DateTime TriggeredAt { get; }

    TimeSpan GetClaimCountdown(DefModel<TimedRewardDefData> definitions, DateTime now);
}

/// <summary>A triggered timed reward; counts down from its trigger by its row's timer.</summary>
public sealed class TimedRewardsData : ITimedRewardsData
{
    public TimedRewardsData(TimedRewardSessionData sessionData) => SessionData = sessionData;

    public TimedRewardSessionData SessionData { get; }

    public int DefId => SessionData.DefId;

    public bool Claimed => SessionData.Claimed;

    public bool IsActive => !Claimed;

    public DateTime TriggeredAt => SessionData.TriggeredAt;

    /// <summary>
    /// Triggered at 10:00:00 with a timer of 3600, this gives 30 minutes at 10:30:00, zero at
    /// 11:00:00 and a negative span after that.
    /// </summary>
    public TimeSpan GetClaimCountdown(DefModel<TimedRewardDefData> definitions, DateTime now) =>
        SessionData.TriggeredAt.AddSeconds(definitions.GetDefinition(DefId, false, true)!.timer) - now;
}
