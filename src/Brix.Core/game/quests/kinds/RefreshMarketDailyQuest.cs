namespace QuillMoor.Game;

/// <summary>
/// Counts market refreshes by the player. The game state has no model yet that raises that event, so the quest
/// holds its progress until the feature arrives; the sheets give no such quest meanwhile.
/// </summary>
public sealed class RefreshMarketDailyQuest : DailyQuest
{
}
