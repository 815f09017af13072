namespace QuillMoor.Game;

/// <summary>The summon machines; the member name is the machine's id in the "Gacha", "GachaChances" and "GachaHeroes" sheets.</summary>
public enum Gacha
{
    None = 0,
    BasicSummon = 1,
    GoldenSummon = 2,
    FriendSummon = 3,
    BasicSummonTutorial = 8,
    GoldenSummonTutorial = 9,
}
