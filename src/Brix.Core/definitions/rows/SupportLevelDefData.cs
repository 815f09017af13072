using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "SupportLevels".</summary>
public partial class SupportLevelDefData : LevelDefData
{
}
