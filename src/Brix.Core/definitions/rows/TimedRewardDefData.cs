/*
 * Holds one timed reward as raw columns; the Table attribute names its table, which differs from
 * the sheet name.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "TimedReward".</summary>
[Table("TimedRewards")]
public class TimedRewardDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public int timer;
    public string rewards_type = "";
    /// <summary>
    /// Amounts and weights are text like the types and ids, and no Parse override here turns them
    /// into numbers.
    /// </summary>
    public string rewards_amount = "";
    public string rewards_id = "";
    public string rewards_weight = "";
}
