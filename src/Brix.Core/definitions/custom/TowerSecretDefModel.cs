using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "TowerSecretFloors".</summary>
public class TowerSecretDefModel : DefModel<TowerSecretDefData>
{
    /// <summary>The secret rows whose trigger floor lies from <paramref name="minFloor"/> to <paramref name="maxFloor"/>, both included.</summary>
    public List<TowerSecretDefData> GetDefinitionsInRange(int minFloor, int maxFloor) =>
        GetDefinitions().FindAll(row => row.trigger_floor >= minFloor && row.trigger_floor <= maxFloor);
}
