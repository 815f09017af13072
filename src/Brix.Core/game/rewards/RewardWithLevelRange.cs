/*
 * Pairs a reward with optional level bounds; without them the reward keeps its own level.
 */
namespace QuillMoor.Game;

public class RewardWithLevelRange
{
    public Reward Reward { get; set; }

    public LevelRange? LevelRange { get; set; }
}
