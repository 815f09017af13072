namespace Brix.Server.Outputs;

/// <summary>Whether the player's squad won the campaign stage.</summary>
public sealed class CampaignOutput
{
    public bool Won { get; set; }
}
