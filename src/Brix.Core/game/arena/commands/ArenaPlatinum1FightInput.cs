using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Asks the server for a fight in a "Platinum1" division; stores the offence squad and pays one ticket.</summary>
public sealed class ArenaPlatinum1FightInput : ICommandInputData, IArenaFightInput
{
    public int ArenaDefId { get; set; }

    public int OpponentId { get; set; }

    public SquadSlotData[] SquadSlots { get; set; } = Array.Empty<SquadSlotData>();

    public string GetCommandName() => "arena:do_platinum1_fight";
}
