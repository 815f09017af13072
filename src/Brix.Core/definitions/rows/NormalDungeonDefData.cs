namespace QuillMoor.Game;

/// <summary>A row of the sheet "Dungeon".</summary>
public class NormalDungeonDefData : DungeonDefData
{
}
