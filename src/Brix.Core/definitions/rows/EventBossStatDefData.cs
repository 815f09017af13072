using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "EventBossStats".</summary>
public class EventBossStatDefData : Definition, IDefItemWithDependency
{
    [PrimaryKey] public int def_id;
    [DefinitionStringKey] public string? id;
    public string event_id = "";
    [SheetRef(DefinitionId.EventBossFights)] public string boss_fight_id = "";
    public long hp_threshold;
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

    /// <summary>The rewards model the row parses its pool with; given before the pool is first read.</summary>
    public IDefDependency? Dependency { get; set; }
}
