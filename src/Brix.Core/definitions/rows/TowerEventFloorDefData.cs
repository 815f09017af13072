using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "EventTowerFloors".</summary>
public class TowerEventFloorDefData : EnemyDefData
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
}
