namespace QuillMoor.Game;

/// <summary>The model of the sheet "Dungeon".</summary>
public class NormalDungeonDefModel : DungeonDefModel<NormalDungeonDefData>
{
}
