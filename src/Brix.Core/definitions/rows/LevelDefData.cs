using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The shape of the hero level sheets: the base stats of one profession at one level.</summary>
public abstract class LevelDefData : Definition
{
    [PrimaryKey] public int level;
    public int hp;
    public int dps;
    public int armor;
}
