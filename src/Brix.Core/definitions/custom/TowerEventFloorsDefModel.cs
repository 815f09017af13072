using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "EventTowerFloors": the floors of every event tower, selected by the tower's text id.</summary>
public class TowerEventFloorsDefModel : DefModel<TowerEventFloorDefData>, ITowerFloorsDefModel
{
    /// <summary>The tower's floors in sheet order, as a new list on each call.</summary>
    public List<ITowerFloor> GetDefinitions(string towerDefIdString) =>
        Floors(towerDefIdString).ConvertAll(row => (ITowerFloor)row);

    /// <summary>The floor number of the tower's row with that id; 0 when the tower has none.</summary>
    public int GetFloorByFloorId(string towerDefIdString, int floorId) =>
        Floors(towerDefIdString).Find(r => r.def_id == floorId)?.floor ?? 0;

    /// <summary>The id of the tower's row with that floor number; 0 when the tower has none.</summary>
    public int GetFloorIdByFloor(string towerDefIdString, int floor) =>
        Floors(towerDefIdString).Find(r => r.floor == floor)?.def_id ?? 0;

    private List<TowerEventFloorDefData> Floors(string towerDefIdString) =>
        GetDefinitions().FindAll(r => string.Equals(r.tower_id, towerDefIdString, StringComparison.Ordinal));
}
