/*
 * Names the quest to finish by video; the time comes from the game context.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class GuildQuestSpeedUpWithAdInputData : ICommandInputData
{
    public int GuildId { get; set; }

    public int QuestId { get; set; }

    public string GetCommandName() => "guild:quest_speed_up_with_video";
}
