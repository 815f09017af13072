/*
 * Holds one mail's texts and icon with four reward slots, each spread over flat type, id and
 * amount columns.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "AppMails".</summary>
public class AppMailDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string title = "";
    public string description = "";
    public string icon = "";
    public string rewards_type = "";
    /// <summary>
    /// The shared number ties a slot's three columns together; a new row starts with empty strings
    /// and amount 0.
    /// </summary>
    public string reward_1_type = "";
    public string reward_1_id = "";
    public int reward_1_amount;
    public string reward_2_type = "";
    public string reward_2_id = "";
    public int reward_2_amount;
    public string reward_3_type = "";
    public string reward_3_id = "";
    public int reward_3_amount;
    public string reward_4_type = "";
    public string reward_4_id = "";
    public int reward_4_amount;
}
