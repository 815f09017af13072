using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "ArenaTimerRewards".</summary>
public class ArenaTimerRewardDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    [SheetRef(DefinitionId.ArenaDivisions)] public string division_id = "";
    public string sector = "";
    public int position_from;
    public int position_to;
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
