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

    /// <summary>
    /// Makes another side of the same squad, for stages fought ahead on other threads; without it, or with
    /// <see cref="Workers"/> 1 or log output, every stage is fought in turn on the calling thread.
    /// </summary>
    public Func<FightTeam>? PlayerTeamCopy { get; init; }

    /// <summary>Threads that may fight stages at once (the calling one included).</summary>
    public int Workers { get; init; } = 1;
}
