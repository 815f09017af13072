using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Subscriptions".</summary>
public class SubscriptionDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    [SheetRef(DefinitionId.Products)] public string product_id = "";
    public string name = "";
    public string description = "";
    public string icon = "";
    public string period = "";
    public string type = "";
    public bool free_badge;
    [SheetRef(DefinitionId.AppMails)] public string appmail_id = "";
}
