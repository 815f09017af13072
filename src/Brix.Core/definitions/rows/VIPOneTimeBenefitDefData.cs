/*
 * Holds one reward whose string key is itself the id of a row in the VIP sheet.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "VIPOneTimeBenefits".</summary>
public class VIPOneTimeBenefitDefData : Definition
{
    [PrimaryKey] public int def_id;
    [DefinitionStringKey, SheetRef(DefinitionId.VIP)] public string? vip_level_id;
    public string reward_type = "";
    public string reward_id = "";
    public int reward_amount;
}
