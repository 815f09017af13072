using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Claims the rewards of a fight the server decided; the client computes them from the sheets.</summary>
public sealed class ClaimArenaFightRewardInputData : ICommandInputData
{
    public int FightId { get; set; }

    public string DivisionId { get; set; } = "";

    public string Outcome { get; set; } = "";

    public int MaxStage { get; set; }

    public string GetCommandName() => "arena:claim_fight_reward";
}
