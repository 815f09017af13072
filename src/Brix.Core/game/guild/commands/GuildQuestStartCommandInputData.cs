/*
 * Carries the quest and its hero ids; a null Heroes list reaches StartQuest as null.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class GuildQuestStartCommandInputData : ICommandInputData
{
    public int GuildId { get; set; }

    public int QuestId { get; set; }

    public List<int>? Heroes { get; set; }

    public string GetCommandName() => "guild:quest_start";
}
