using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Markets;

/// <summary>Opens the market loop on a market; the base market unless set.</summary>
public sealed class MarketLoopScreenProperties : ScreenProperties
{
    public Market MarketId { get; set; } = QuillMoor.Game.MarketId.Base;
}
