namespace QuillMoor.Game;

/// <summary>The climb of one event tower within one event: its current floor, whether that floor is won, and the boost.</summary>
public sealed class TowerEventSessionData : ISessionData
{
    public int EventDefId { get; set; }

    public int TowerDefId { get; set; }

    /// <summary>The current floor row's id; a record stored without it starts on 1.</summary>
    public int FloorDefId { get; set; } = 1;

    /// <summary>The current floor was won and its chest not yet claimed.</summary>
    public bool IsFloorBeaten { get; set; }

    public bool IsChestClaimed { get; set; }

    public bool IsBoosted { get; set; }

    /// <summary>A paid fight waits for its result, across restarts; records of older builds lack it and have none waiting.</summary>
    public bool IsFightStarted { get; set; }
}
