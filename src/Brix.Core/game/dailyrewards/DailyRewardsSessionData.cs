namespace QuillMoor.Game;

/// <summary>A calendar day the backend generated for the player, claimable from its moment on.</summary>
public sealed class DailyRewardGenerated
{
    public int Id { get; set; }

    public int DefId { get; set; }

    public int InstantiatedDailyRewardsGroup { get; set; }

    public DateTime ClaimAvailableFrom { get; set; }
}

/// <summary>The generated, unclaimed days under "daily_rewards" and the day the backend generates next.</summary>
public sealed class DailyRewardsSessionData : IValidatedSessionData
{
    public List<DailyRewardGenerated> Generated { get; set; } = new();

    public int NextDefinitionId { get; set; }

    public int NextInstantiatedRewardsGroup { get; set; }

    public void Validate()
    {
        if (Generated.Exists(g => g is null))
        {
            throw new InvalidDataException("daily_rewards: missing record");
        }
    }
}

public sealed class DailyRewardsEnvelope : ModelEnvelope<DailyRewardsSessionData>
{
    public const string Id = "daily_rewards";

    public override string Key => Id;
}
