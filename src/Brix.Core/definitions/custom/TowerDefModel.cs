using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "Tower": one row per floor, numbered from 1.</summary>
public class TowerDefModel : DefModel<TowerDefData>, ITowerFloorsDefModel
{
    /// <summary>Every floor in sheet order, as a new list on each call.</summary>
    public new List<ITowerFloor> GetDefinitions() => base.GetDefinitions().ConvertAll(row => (ITowerFloor)row);

    /// <summary>The one tower has no variants: the text is ignored.</summary>
    public List<ITowerFloor> GetDefinitions(string towerDefIdString) => GetDefinitions();

    public int GetStageCount() => base.GetDefinitions().Count;
}
