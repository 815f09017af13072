using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "Stats".</summary>
public class StatsDefModel : DefModel<StatDefData>
{
}
