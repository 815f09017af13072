using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// "event_system:boss_fight_start": the squad and the boss the backend fights. The backend draws the fight's seed and
/// pushes it back with the damage, so a client cannot choose a seed that suits it.
/// </summary>
public sealed class EventSystemBossFightStartCommandInput : ICommandInputData
{
    public SquadSlotData[]? Squad { get; set; }

    public int EventSystemDefId { get; set; }

    public int BossFightDefId { get; set; }

    public string GetCommandName() => "event_system:boss_fight_start";
}
