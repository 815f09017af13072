using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "OfferTimedPacks".</summary>
public partial class OfferTimedPackDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string offer_pack = "";
    public int day;
    public string reward_type_1 = "";
    public string reward_type_7 = "";
    public string reward_id_1 = "";
    public string reward_id_7 = "";
    public int reward_amount_1;
    public int reward_amount_7;
}
