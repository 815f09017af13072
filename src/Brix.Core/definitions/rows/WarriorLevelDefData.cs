namespace QuillMoor.Game;

/// <summary>A row of the sheet "WarriorLevels".</summary>
public class WarriorLevelDefData : LevelDefData
{
}
