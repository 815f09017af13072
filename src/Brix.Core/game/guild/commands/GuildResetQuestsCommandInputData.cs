/*
 * Names the daily reset command and carries the guild's id.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class GuildResetQuestsCommandInputData : ICommandInputData
{
    public int GuildId { get; set; }

    public string GetCommandName() => "guild:quests_reset";
}
