using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "EventLeaderboardRewards".</summary>
public class TowerEventRewardsDefData : Definition
{
    [PrimaryKey] public int def_id;
    [DefinitionStringKey] public string? id;
    [SheetRef(DefinitionId.Events)] public string event_id = "";
    public int position_from;
    public int position_to;
    public string chest = "";
    public string reward_type_1 = "";
    public string reward_id_1 = "";
    public long reward_amount_1;
    public string reward_type_2 = "";
    public string reward_id_2 = "";
    public long reward_amount_2;
    public string reward_type_3 = "";
    public string reward_id_3 = "";
    public long reward_amount_3;
    public string reward_type_4 = "";
    public string reward_id_4 = "";
    public long reward_amount_4;
    public string reward_type_5 = "";
    public string reward_id_5 = "";
    public long reward_amount_5;
    public string reward_type_6 = "";
    public string reward_id_6 = "";
    public long reward_amount_6;
}
