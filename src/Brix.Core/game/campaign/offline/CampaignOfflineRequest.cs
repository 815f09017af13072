namespace QuillMoor.Game;

/// <summary>What an offline run needs: the squad, where the campaign stood, the checkpoints to fill and the budget.</summary>
public sealed class CampaignOfflineRequest
{
    public required FightTeam PlayerTeam { get; init; }

    /// <summary>The stage fought when the player left.</summary>
    public int Stage { get; init; }

    /// <summary>The highest stage ever reached; the run never moves onto the next map stage from it.</summary>
    public int MaxStage { get; init; }

    public int Seed { get; init; }

    /// <summary>Seconds the loot still fills; wins after that are not looted.</summary>
    public double LootTimeLeftSeconds { get; init; }

    /// <summary>The simulated length of each checkpoint in order, in milliseconds.</summary>
    public IReadOnlyList<int> CheckpointMilliseconds { get; init; } = [];

    /// <summary>Real time the run may take, in milliseconds; checked between stages.</summary>
    public long MaxCalculationMilliseconds { get; init; }

    public bool LogOutput { get; init; }
}
