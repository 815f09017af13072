namespace QuillMoor.Game;

/// <summary>Holds the stored login-calendar record.</summary>
public sealed class DailyRewardsSessionModel : SessionModel<DailyRewardsSessionData>
{
}
