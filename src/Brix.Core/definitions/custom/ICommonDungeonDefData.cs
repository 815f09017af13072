namespace QuillMoor.Game;

/// <summary>A stage on a dungeon map: its enemy setup and its place in the dungeon.</summary>
public interface ICommonDungeonDefData
{
    EnemyDefData EnemyDefData { get; }

    int Order { get; }
}
