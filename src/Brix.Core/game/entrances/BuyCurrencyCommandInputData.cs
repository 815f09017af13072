/*
 * Carries the entrance and the ticket count; the command refuses counts below 1.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class BuyCurrencyCommandInputData : ICommandInputData
{
    public int EntranceDefId { get; set; }

    public long Amount { get; set; }

    public string GetCommandName() => "entrance:buy_tickets";
}
