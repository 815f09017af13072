/*
 * Names the market for a paid refresh; ByPlayer ends up in OnMarketChangedEvent.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class RefreshMarketInput : ICommandInputData
{
    public int MarketDefId { get; set; }

    public bool ByPlayer { get; set; }

    public string GetCommandName() => "market:refresh";
}
