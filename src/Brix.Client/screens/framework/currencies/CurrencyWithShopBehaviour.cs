using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>The bar of a currency spent in a market: its button asks the screen to open that market.</summary>
public sealed class CurrencyWithShopBehaviour : CurrencyBehaviour
{
    public SceneObject? MarketButton { get; set; }

    /// <summary>Bound to the market button.</summary>
    public void OnMarketClicked()
    {
        if (!_currencyData.IsEmpty)
        {
            EventAggregator?.Trigger(new CurrencyMarketButtonClicked(_currencyData));
        }
    }

    /// <summary>The player asks for the market of the currency.</summary>
    public sealed record CurrencyMarketButtonClicked(CurrencyData CurrencyData) : IEvent;
}
