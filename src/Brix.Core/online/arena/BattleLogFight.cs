using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>One fight of the battle log; the two players are filled in by the client from the answer's list.</summary>
public sealed class BattleLogFight
{
    public PlayerDetailData? OffensePlayer { get; set; }

    public PlayerDetailData? DefensePlayer { get; set; }

    public int Id { get; set; }

    public int OffenseId { get; set; }

    public int DefenseType { get; set; }

    public int DefensePlayerId { get; set; }

    public int DivisionDefId { get; set; }

    public int EloDiff { get; set; }

    public double Power { get; set; }

    public bool OffenseWon { get; set; }

    public string CreatedAt { get; set; } = "";
}
