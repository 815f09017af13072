namespace QuillMoor.Online;

/// <summary>One stored fight with what it takes to replay it.</summary>
public sealed class FightLogData
{
    public int OffenseId { get; set; }

    public int DefenseType { get; set; }

    public int DefensePlayerId { get; set; }

    public int DivisionDefId { get; set; }

    public FightParams? Params { get; set; }

    public bool OffenseWon { get; set; }

    public string CreatedAt { get; set; } = "";
}
