namespace QuillMoor.Game;

/// <summary>A row of the sheet "MageLevels".</summary>
public class MageLevelDefData : LevelDefData
{
}
