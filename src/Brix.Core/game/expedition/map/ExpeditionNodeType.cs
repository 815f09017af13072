namespace QuillMoor.Game;

/// <summary>The kind of an expedition map node; the numbers are the map text's.</summary>
public enum ExpeditionNodeType
{
    Empty = 0,
    Chest = 1,
    Shrine = 2,
    Inn = 3,
    Shop = 4,
    AgentDraft = 5,
    Enemy = 6,
    EliteEnemy = 7,
    Boss = 8,
    Event = 9,
}
