namespace QuillMoor.Game;

/// <summary>A row of the sheet "SupportLevels".</summary>
public class SupportLevelDefData : LevelDefData
{
}
