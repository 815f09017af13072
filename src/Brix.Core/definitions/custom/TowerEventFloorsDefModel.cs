using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "EventTowerFloors".</summary>
public class TowerEventFloorsDefModel : DefModel<TowerEventFloorDefData>
{
}
