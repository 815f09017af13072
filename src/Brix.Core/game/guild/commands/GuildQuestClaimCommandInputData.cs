/*
 * Carries the claim request; QuestId is the instance id, not the definition id.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class GuildQuestClaimCommandInputData : ICommandInputData
{
    public int GuildId { get; set; }

    public int QuestId { get; set; }

    public string GetCommandName() => "guild:quest_claim";
}
