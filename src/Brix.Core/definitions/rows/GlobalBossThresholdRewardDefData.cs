/*
 * Ties one damage threshold of an event boss to up to four rewards, stored flat as numbered type,
 * id and amount columns.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "GlobalBossThresholdRewards".</summary>
public class GlobalBossThresholdRewardDefData : Definition
{
    [PrimaryKey] public int def_id;
    [DefinitionStringKey] public string? id;
    [SheetRef(DefinitionId.EventBossFights)] public string boss_id = "";
    public bool is_chest;
    public string chest_icon = "";
    public string chest_name = "";
    public int threshold;
    public long threshold_damage;
    /// <summary>
    /// The three columns with the same number form one reward; the id has no SheetRef, unlike
    /// boss_id, so it has to be read together with the type beside it.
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
    public string reward_type_4 = "";
    public string reward_id_4 = "";
    public int reward_amount_4;
}
