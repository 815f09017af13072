namespace QuillMoor.Game;

/// <summary>One triggered timed reward.</summary>
public sealed class TimedRewardSessionData
{
    public int DefId { get; set; }

    public bool Claimed { get; set; }

    public DateTime TriggeredAt { get; set; }

    public int RewardItemDefId { get; set; }
}

/// <summary>The triggered timed rewards under "timed_rewards"; records are never removed.</summary>
public sealed class TimedRewardsSessionData : IValidatedSessionData
{
    public List<TimedRewardSessionData> TimedRewards { get; set; } = new();

    public void Validate()
    {
        if (TimedRewards.Exists(r => r is null))
        {
            throw new InvalidDataException("timed_rewards: missing record");
        }
    }
}

public sealed class TimedRewardsEnvelope : ModelEnvelope<TimedRewardsSessionData>
{
    public const string Id = "timed_rewards";

    public override string Key => Id;
}

/// <summary>One drawn choice of a timed reward row.</summary>
public sealed record TimedRewardItemDef(string Type, int Amount, string Id);
