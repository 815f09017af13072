using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "OfferTimedPacks".</summary>
public class OfferTimedPackDefData : Definition
{
    [PrimaryKey] public int def_id;
    [DefinitionStringKey] public string? id;
    [SheetRef(DefinitionId.Packs)] public string offer_pack = "";
    public int day;
    public string reward_type_1 = "";
    public string reward_type_2 = "";
    public string reward_type_3 = "";
    public string reward_type_4 = "";
    public string reward_type_5 = "";
    public string reward_type_6 = "";
    public string reward_type_7 = "";
    public string reward_id_1 = "";
    public string reward_id_2 = "";
    public string reward_id_3 = "";
    public string reward_id_4 = "";
    public string reward_id_5 = "";
    public string reward_id_6 = "";
    public string reward_id_7 = "";
    public int reward_amount_1;
    public int reward_amount_2;
    public int reward_amount_3;
    public int reward_amount_4;
    public int reward_amount_5;
    public int reward_amount_6;
    public int reward_amount_7;
}
