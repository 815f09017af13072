/*
 * Ties one reward to a subscription and a VIP row by their ids, as raw column values.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "SubscriptionRewards".</summary>
public class SubscriptionRewardDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    [SheetRef(DefinitionId.Subscriptions)] public string subscription_id = "";
    [SheetRef(DefinitionId.VIP)] public string vip_id = "";
    public string reward_type = "";
    /// <summary>
    /// Unlike the two ids above it carries no SheetRef, so it is not bound to one particular sheet.
    /// </summary>
    public string reward_id = "";
    public int reward_amount;
}
