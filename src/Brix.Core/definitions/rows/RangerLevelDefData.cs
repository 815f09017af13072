namespace QuillMoor.Game;

/// <summary>A row of the sheet "RangerLevels".</summary>
public class RangerLevelDefData : LevelDefData
{
}
