namespace QuillMoor.Game;

/// <summary>What the screens read of the arena game state: the arenas and what a fight or chest will give.</summary>
public interface IArenaModel
{
    IReadOnlyList<ArenaData> Arenas { get; }

    List<Reward> GetChestRewards(ArenaSeasonRewardDefData? seasonReward, ArenaDivisionDefData division);

    List<Reward> GetFightRewards(string outcome, string divisionId, int maxStage);
}
