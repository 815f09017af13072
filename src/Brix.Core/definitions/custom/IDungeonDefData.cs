using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>A stage or bonus stage of an elemental dungeon.</summary>
public interface IDungeonDefData : ICommonDungeonDefData
{
    /// <summary>The "DungeonTimes" row of the dungeon.</summary>
    int DungeonTimesId { get; }

    bool Bonus { get; }

    ElementType Element { get; }

    string? SpecialHeroUI { get; }

    bool IsHeroic { get; }
}
