using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"event_system:global_boss_claim_threshold": one threshold row of the boss; the backend checks everyone's damage reached it.</summary>
public sealed class EventSystemGlobalBossFightClaimThresholdCommandInput : ICommandInputData
{
    public int BossDefId { get; set; }

    public int RewardDefId { get; set; }

    public string GetCommandName() => "event_system:global_boss_claim_threshold";
}
