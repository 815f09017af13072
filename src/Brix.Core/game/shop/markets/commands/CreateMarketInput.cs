/*
 * Names the market to generate; the command reports it as not player-made.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class CreateMarketInput : ICommandInputData
{
    public int MarketDefId { get; set; }

    public string GetCommandName() => "market:create";
}
