namespace QuillMoor.Game;

/// <summary>Both ends included; a MaxLevel of 0 or below means "no range".</summary>
public sealed class LevelRange
{
    public int MinLevel { get; set; }

    public int MaxLevel { get; set; }

    public LevelRange()
    {
    }

    public LevelRange(int minLevel, int maxLevel)
    {
        MinLevel = minLevel;
        MaxLevel = maxLevel;
    }
}
