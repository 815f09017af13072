/*
 * Log entry that ItemModel.AddAmount files when it adds a positive amount.
 */
using QuillMoor.Common;
namespace QuillMoor.Game;

public sealed class ItemAddedEventLog : IEventLog
{
    public int DefId { get; set; }

    public long Amount { get; set; }

    public string EventName => "ItemAdded";
}
