namespace QuillMoor.Game;

/// <summary>A reward chosen by weight among its siblings.</summary>
public class RewardWithWeight : RewardWithLevelRange
{
    public int Weight { get; set; }
}
