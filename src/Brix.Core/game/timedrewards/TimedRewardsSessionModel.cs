namespace QuillMoor.Game;

/// <summary>Holds the stored timed-rewards record.</summary>
public sealed class TimedRewardsSessionModel : SessionModel<TimedRewardsSessionData>
{
}
