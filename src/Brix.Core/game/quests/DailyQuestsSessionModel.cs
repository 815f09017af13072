namespace QuillMoor.Game;

/// <summary>Holds the stored daily-quests record.</summary>
public sealed class DailyQuestsSessionModel : SessionModel<DailyQuestsSessionData>
{
}
