/*
 * Describes one campaign map stage: a single reward, given by type, id, amount and level, beside
 * the unit and weapon values for showing it. The text is not checked here.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "CampaignMap".</summary>
public class CampaignStageDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public int stage;
    public string reward_type = "";
    public string reward_id = "";
    public int reward_amount;
    public int reward_level;
    public string unit = "";
    public string element = "";
    public float unit_y;
    public string weapon = "";
    public string weapon_back = "";
    public float scale;
}
