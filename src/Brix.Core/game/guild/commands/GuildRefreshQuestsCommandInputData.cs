/*
 * Names the refresh command; the price comes from the guild model.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class GuildRefreshQuestsCommandInputData : ICommandInputData
{
    public int GuildId { get; set; }

    public string GetCommandName() => "guild:quests_refresh";
}
