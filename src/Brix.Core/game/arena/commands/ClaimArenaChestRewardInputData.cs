using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Claims a season chest: <see cref="SeasonId"/> is the season row's def_id, <see cref="DivisionId"/> the division's.</summary>
public sealed class ClaimArenaChestRewardInputData : ICommandInputData
{
    public int ArenaDefId { get; set; }

    public int SeasonId { get; set; }

    public int DivisionId { get; set; }

    public List<Reward> Rewards { get; set; } = new();

    public string GetCommandName() => "arena:claim_chest";
}
