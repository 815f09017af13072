/*
 * Extends the common enemy row with an order and a second set of reward columns, and implements
 * ICommonDungeonDefData.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "GuildDungeonBosses".</summary>
[Table("GuildDungeonDefData")]
public class GuildDungeonDefData : EnemyDefData, ICommonDungeonDefData
{
    public int order;
    public string rewards_2 = "";
    public string rewards_2_type = "";
    public string rewards_2_amount = "";
    public string rewards_2_weight = "";
    public string rewards_2_level = "";
    public int chance_for_rewards_2;

    /// <summary>
    /// The row inherits the enemy columns, so it returns itself and no second object has to be kept
    /// in step.
    /// </summary>
    public EnemyDefData EnemyDefData => this;

    public int Order => order;
}
