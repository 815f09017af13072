namespace QuillMoor.Online;

/// <summary>The pushed "arena:start_fight": the server's outcome and the inputs to replay it.</summary>
public sealed class ArenaStartFightData : ICommandData
{
    public int FightId { get; set; }

    public int EloDiff { get; set; }

    public int MaxStage { get; set; }

    public bool OffenseWon { get; set; }

    public FightParams? Params { get; set; }
}
