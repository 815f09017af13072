using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "DungeonTimes".</summary>
public class DungeonTimesDefModel : DefModel<DungeonTimeDefData>
{
}
