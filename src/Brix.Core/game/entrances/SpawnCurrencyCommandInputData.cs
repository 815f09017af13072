/*
 * Carries the entrance and the ticket count, which can be zero or negative for daily refills.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class SpawnCurrencyCommandInputData : ICommandInputData
{
    public int EntranceDefId { get; set; }

    public long Amount { get; set; }

    public string GetCommandName() => "entrance:claim_tickets";
}
