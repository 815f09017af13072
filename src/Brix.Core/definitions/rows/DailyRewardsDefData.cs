/*
 * Holds one daily reward, placed by a group number and an order number that are separate from the
 * row's key.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "DailyRewards".</summary>
public class DailyRewardsDefData : Definition
{
    [PrimaryKey] public int def_id;
    [DefinitionStringKey] public string? id;
    public int order;
    public int group;
    public string reward_type = "";
    public string reward_id = "";
    public int reward_amount;
}
