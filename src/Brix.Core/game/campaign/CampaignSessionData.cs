namespace QuillMoor.Game;

/// <summary>The stored campaign progress: where the squad stands, the highest stage reached and when the last stage ended.</summary>
public sealed class CampaignSessionData : IValidatedSessionData
{
    public int Stage { get; set; }

    public int MaxStage { get; set; }

    public string? LastStageEndedAt { get; set; }

    public void Validate()
    {
        if (Stage < 1 || MaxStage < 1)
        {
            throw new InvalidDataException("campaign: stage below 1");
        }
    }
}
