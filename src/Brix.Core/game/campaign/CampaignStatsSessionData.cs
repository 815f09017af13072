namespace QuillMoor.Game;

/// <summary>The last absence as the backend reports it, and the stage wins and losses since the last prestige reset.</summary>
public sealed class CampaignStatsSessionData : IValidatedSessionData
{
    public int OfflineStartStage { get; set; }

    public int OfflineEndStage { get; set; }

    public int OfflineStagesWon { get; set; }

    public int OfflineStagesLost { get; set; }

    public DateTime? OfflineClaimedAt { get; set; }

    public int StagesWon { get; set; }

    public int StagesLost { get; set; }

    public int StagesWonPerReset { get; set; }

    public int StagesLostPerReset { get; set; }

    public int OfflineDuration { get; set; }

    public void Validate()
    {
        if (StagesWonPerReset < 0 || StagesLostPerReset < 0 || OfflineDuration < 0)
        {
            throw new InvalidDataException("campaign_stats: negative counter");
        }
    }
}
