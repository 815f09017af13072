namespace Brix.Server.Inputs;

/// <summary>"campaign": one campaign stage.</summary>
public sealed class CampaignServerInput : PlayerSquadInput
{
    public int StageDefId { get; set; }
}
