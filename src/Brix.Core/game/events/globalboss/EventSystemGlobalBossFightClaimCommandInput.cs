using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"event_system:global_boss_fight_claim": the rewards of the backend's fight, named by its id and damage.</summary>
public sealed class EventSystemGlobalBossFightClaimCommandInput : ICommandInputData
{
    public int FightId { get; set; }

    public int EventSystemDefId { get; set; }

    public int BossFightDefId { get; set; }

    public long Damage { get; set; }

    public string GetCommandName() => "event_system:global_boss_fight_claim";
}
