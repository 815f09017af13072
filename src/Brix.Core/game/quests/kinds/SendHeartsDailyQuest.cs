namespace QuillMoor.Game;

/// <summary>
/// Counts hearts sent to friends. The game state has no model yet that raises that event, so the quest
/// holds its progress until the feature arrives; the sheets give no such quest meanwhile.
/// </summary>
public sealed class SendHeartsDailyQuest : DailyQuest
{
}
