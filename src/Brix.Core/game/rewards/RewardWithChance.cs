namespace QuillMoor.Game;

/// <summary>A reward given with a chance out of 10000.</summary>
public class RewardWithChance : RewardWithLevelRange
{
    public int Chance { get; set; }
}
