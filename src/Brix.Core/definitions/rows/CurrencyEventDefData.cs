/*
 * Describes one objective of a currency event: what to do, how often, up to three rewards and the
 * stage range. Nothing is checked here, so the objective and prelink texts reach readers as
 * written.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "CurrencyEvent".</summary>
public class CurrencyEventDefData : Definition
{
    [PrimaryKey] public int def_id;
    [DefinitionStringKey] public string? id;
    [SheetRef(DefinitionId.Events)] public string event_id = "";
    public string icon = "";
    public string objective_type = "";
    public string objective_target = "";
    public int objective_count;
    public string loca = "";
    public bool loca_argument;
    /// <summary>
    /// Slots are joined by suffix: type, id and amount ending in _1 make one reward, and an unused
    /// slot keeps empty texts and 0.
    /// </summary>
    public string reward_type_1 = "";
    public string reward_id_1 = "";
    public int reward_amount_1;
    public string reward_type_2 = "";
    public string reward_id_2 = "";
    public int reward_amount_2;
    public string reward_type_3 = "";
    public string reward_id_3 = "";
    public int reward_amount_3;
    public string use_prelink = "";
    public string prelink_properties = "";
    public string prelink_loop = "";
    public int min_stage;
    public int max_stage;
}
