using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "EventTowerFloors": one floor of an event tower, numbered within its tower.</summary>
public class TowerEventFloorDefData : EnemyDefData, ITowerFloor
{
    [SheetRef(DefinitionId.EventTower)] public string tower_id = "";
    public int floor;
    public string chest = "";
    public string defeat_reward_1_type = "";
    public string defeat_reward_1 = "";
    public int defeat_reward_1_amount;
    public string defeat_reward_2_type = "";
    public string defeat_reward_2 = "";
    public int defeat_reward_2_amount;
    public string defeat_reward_3_type = "";
    public string defeat_reward_3 = "";
    public int defeat_reward_3_amount;

    int ITowerFloor.DefId => def_id;

    int ITowerFloor.Floor => floor;

    string ITowerFloor.Chest => chest;

    int ITowerFloor.FightsOffsetsId => fights_offsets_id;

    string ITowerFloor.Backgrounds => backgrounds;

    string ITowerFloor.ShowedHero => showed_hero;

    /// <summary>The three defeat slots in order: type name, item id, amount.</summary>
    public IEnumerable<(string Type, string Id, int Amount)> DefeatSlots() =>
    [
        (defeat_reward_1_type, defeat_reward_1, defeat_reward_1_amount),
        (defeat_reward_2_type, defeat_reward_2, defeat_reward_2_amount),
        (defeat_reward_3_type, defeat_reward_3, defeat_reward_3_amount),
    ];
}
