/*
 * Pairs the name and icon of a buff with those of a debuff, as plain text with no checks here.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "CampaignHelp".</summary>
public class CampaignHelpDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string buff_name = "";
    public string debuff_name = "";
    public string icon_buff = "";
    public string icon_debuff = "";
}
