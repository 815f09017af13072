/*
 * Links a purchasable product to the reward it grants, with a separate first-time bonus number.
 * The product is held as an id into the products sheet.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "CurrencyShopPacks".</summary>
public class CurrencyShopPackDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    [SheetRef(DefinitionId.Products)] public string product_id = "";
    public string reward_type = "";
    public string reward_id = "";
    public int reward_amount;
    public int first_time_bonus;
    public string icon = "";
}
