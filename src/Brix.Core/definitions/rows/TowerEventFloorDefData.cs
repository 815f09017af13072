using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "EventTowerFloors".</summary>
public partial class TowerEventFloorDefData : EnemyDefData
{
    public string tower_id = "";
    public int floor;
    public string chest = "";
    public int defeat_reward_1_type;
    public int defeat_reward_1;
    public int defeat_reward_1_amount;
    public int defeat_reward_2_type;
    public int defeat_reward_2;
    public int defeat_reward_2_amount;
    public int defeat_reward_3_type;
    public int defeat_reward_3;
    public int defeat_reward_3_amount;
}
