using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Packs".</summary>
public class PackDefData : Definition
{
    [PrimaryKey] public int def_id;
    [DefinitionStringKey] public string? id;
    [SheetRef(DefinitionId.Offers)] public string offer = "";
    public int buy_count;
    [SheetRef(DefinitionId.Products)] public string product_id = "";
    public float value;
    public string icon = "";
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
