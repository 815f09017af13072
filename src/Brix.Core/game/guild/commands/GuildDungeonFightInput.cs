/*
 * Carries the squad for a boss fight; a null Squad is applied as an empty one.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class GuildDungeonFightInput : ICommandInputData
{
    public SquadSlotData?[]? Squad { get; set; }

    public int BossDefId { get; set; }

    public int GuildId { get; set; }

    public string GetCommandName() => "guild:dungeon_fight";
}
