using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "EventBossStats".</summary>
public partial class EventBossStatDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string boss_fight_id = "";
    public long hp_threshold;
    public string event_id = "";
    public long boss_dps;
    public string currency_1 = "";
    public int currency_1_amount;
    public string currency_2 = "";
    public int currency_2_amount;
    public string rewards = "";
    public string rewards_type = "";
    public string rewards_amount = "";
    public string rewards_weight = "";
    public int chance_for_rewards;
}
