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
    /// <summary>The row's reward columns, read from the sheet under their own names.</summary>
    public readonly PackRewardColumns rewards = new();
}
