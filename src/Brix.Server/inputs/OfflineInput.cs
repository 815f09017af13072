using QuillMoor.Game;

namespace Brix.Server.Inputs;

/// <summary>What both offline-progress requests share: the player, the campaign progress, the budget and the loot time.</summary>
public abstract class OfflineInput : PlayerSquadInput
{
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
    }
}
