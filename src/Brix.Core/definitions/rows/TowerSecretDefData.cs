using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "TowerSecretFloors": a secret floor that opens after its trigger floor's chest.</summary>
public class TowerSecretDefData : EnemyDefData, ITowerFloor
{
    public string icon = "";
    [SheetRef(DefinitionId.TowerSecretGroups)] public int group;
    public int trigger_floor;

    /// <summary>Seconds the floor stays open once opened.</summary>
    public float time_limit;

    int ITowerFloor.DefId => def_id;

    int ITowerFloor.Floor => def_id;

    string ITowerFloor.Chest => string.Empty;

    int ITowerFloor.FightsOffsetsId => fights_offsets_id;

    string ITowerFloor.Backgrounds => backgrounds;

    string ITowerFloor.ShowedHero => showed_hero;
}
