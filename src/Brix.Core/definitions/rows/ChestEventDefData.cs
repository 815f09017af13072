/*
 * Describes a chest offer tied to an event: its price, a buy count, a stage range and six reward
 * slots. It is plain data, so absent text columns stay empty and absent numbers stay 0.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "ChestEvent".</summary>
public class ChestEventDefData : Definition
{
    [PrimaryKey] public int def_id;
    [DefinitionStringKey] public string? id;
    [SheetRef(DefinitionId.Events)] public string event_id = "";
    public string chest_icon = "";
    public string price_type = "";
    public string price_id = "";
    public int price_amount;
    public int buy_count;
    public int min_stage;
    public int max_stage;
    /// <summary>
    /// A reward is spread over three groups joined by suffix: reward_type_2, reward_id_2 and
    /// reward_amount_2 belong together, so a further slot needs a field in each group.
    /// </summary>
    public string reward_type_1 = "";
    public string reward_type_2 = "";
    public string reward_type_3 = "";
    public string reward_type_4 = "";
    public string reward_type_5 = "";
    public string reward_type_6 = "";
    public string reward_id_1 = "";
    public string reward_id_2 = "";
    public string reward_id_3 = "";
    public string reward_id_4 = "";
    public string reward_id_5 = "";
    public string reward_id_6 = "";
    public int reward_amount_1;
    public int reward_amount_2;
    public int reward_amount_3;
    public int reward_amount_4;
    public int reward_amount_5;
    public int reward_amount_6;
}
