using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"event_system:global_boss_fight": the squad against the global boss; the backend fights and pushes the fight.</summary>
public sealed class EventSystemGlobalBossFightCommandInput : ICommandInputData
{
    public SquadSlotData[]? Squad { get; set; }

    public int BossDefId { get; set; }

    public int EventDefId { get; set; }

    public string GetCommandName() => "event_system:global_boss_fight";
}
