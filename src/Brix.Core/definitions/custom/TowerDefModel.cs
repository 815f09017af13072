using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "Tower".</summary>
public class TowerDefModel : DefModel<TowerDefData>
{
}
