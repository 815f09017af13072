using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "TowerSecretFloors".</summary>
public class TowerSecretDefData : EnemyDefData
{
    public string icon = "";
    [SheetRef(DefinitionId.TowerSecretGroups)] public int group;
    public int trigger_floor;
    public float time_limit;
}
