using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed partial class MarketsModel
{
    /// <summary>A market was generated or an item bought; <see cref="ByPlayer"/> only for the player's refreshes.</summary>
    public sealed class OnMarketChangedEvent(Market marketId, bool byPlayer) : IEvent
    {
        public Market MarketId { get; } = marketId;

        public bool ByPlayer { get; } = byPlayer;
    }

    public sealed class OnMarketItemBoughtEvent(Market marketId, string defId) : IEvent
    {
        public Market MarketId { get; } = marketId;

        /// <summary>The bought row's text id.</summary>
        public string DefId { get; } = defId;
    }

    public sealed class OnRestartRefreshMarketEvent(Market marketId) : IEvent
    {
        public Market MarketId { get; } = marketId;
    }

    public sealed class OnFreeRefreshReadyEvent(Market marketId) : IEvent
    {
        public Market MarketId { get; } = marketId;
    }
}
