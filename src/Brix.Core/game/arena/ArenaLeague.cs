namespace QuillMoor.Game;

/// <summary>The five leagues; a league row's def_id is its number.</summary>
public enum ArenaLeague
{
    Bronze = 1,
    Silver = 2,
    Gold = 3,
    Platinum = 4,
    Challenger = 5,
}
