/*
 * Describes one subscription as plain column values, linking it by id to a product and to an app
 * mail; nothing is derived or checked here.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Subscriptions".</summary>
public class SubscriptionDefData : Definition
{
    /// <summary>
    /// The type and period columns are free text, so a value that differs from these constants,
    /// even in case, still loads.
    /// </summary>
    public const string SUBSCRIPTION_GEM_TYPE = "Gem";
    public const string SUBSCRIPTION_SHARD_TYPE = "Shard";
    public const string SUBSCRIPTION_WEEKLY_PERIOD = "Weekly";
    public const string SUBSCRIPTION_MONTHLY_PERIOD = "Monthly";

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
