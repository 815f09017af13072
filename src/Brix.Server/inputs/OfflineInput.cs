using QuillMoor.Game;

namespace Brix.Server.Inputs;

/// <summary>What both offline-progress requests share: the player, the campaign progress, the budget and the loot time.</summary>
public abstract class OfflineInput : PlayerSquadInput
{
    /// <summary>The longest duration in seconds that still fits in 32-bit milliseconds.</summary>
    public const int MaxSeconds = int.MaxValue / 1000;

    public int MaxCalculationDuration { get; set; }

    public PlayerSessionData? Player { get; set; }

    public CampaignSessionData? Campaign { get; set; }

    public int LootTimeLeft { get; set; }

    public override void Validate()
    {
        base.Validate();
        Require(Player, "Player").Validate();
        Require(Campaign, "Campaign").Validate();
        if (MaxCalculationDuration < 0 || LootTimeLeft < 0)
        {
            throw new InvalidDataException("MaxCalculationDuration or LootTimeLeft is negative");
        }

        // Durations become integer milliseconds.
        if (MaxCalculationDuration > MaxSeconds)
        {
            throw new InvalidDataException("MaxCalculationDuration is too long");
        }
    }
}
