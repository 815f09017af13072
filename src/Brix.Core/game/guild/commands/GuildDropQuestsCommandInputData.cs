using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class GuildDropQuestsCommandInputData : ICommandInputData
{
    /// <summary>The guild the player left; the quests went with it.</summary>
    public int GuildId { get; set; }

    public string GetCommandName() => "guild:quests_drop";
}
