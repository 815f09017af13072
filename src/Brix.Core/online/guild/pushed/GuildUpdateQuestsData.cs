/*
 * Payload of guild:update_quests: the new quests and a source text, either possibly null.
 */
using QuillMoor.Game;

namespace QuillMoor.Online.Guild;

public sealed class GuildUpdateQuestsData : ICommandData
{
    public List<QuestData>? NewQuests { get; set; }

    public string? Source { get; set; }
}
