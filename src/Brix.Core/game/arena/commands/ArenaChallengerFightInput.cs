using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Asks the server for a fight in a "Challenger" division; stores the offence squad and pays one ticket.</summary>
public sealed class ArenaChallengerFightInput : ICommandInputData, IArenaFightInput
{
    public int ArenaDefId { get; set; }

    public int OpponentId { get; set; }

    public SquadSlotData[] SquadSlots { get; set; } = Array.Empty<SquadSlotData>();

    public string GetCommandName() => "arena:do_challenger_fight";
}
