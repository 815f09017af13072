/*
 * Carries the definition id of the subscription whose flag "subscription:consume" clears.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class ConsumeSubscriptionCommandInputData : ICommandInputData
{
    public int SubscriptionDefId { get; set; }

    public string GetCommandName() => "subscription:consume";
}
