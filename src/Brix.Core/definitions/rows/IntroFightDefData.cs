using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "IntroFight".</summary>
public partial class IntroFightDefData : EnemyDefData
{
    public int seed;
    public string player_heroes = "";
    public int player_heroes_level;
    public int player_heroes_stars;
    public string weapons = "";
    public int weapons_level;
    public string hero_in_pool = "";
}
