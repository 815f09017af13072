using Brix.Engine.Mathematics;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>A row of price slots in display order.</summary>
public sealed class PriceListWidget : Behaviour
{
    public List<PriceBehaviour> PriceList { get; set; } = new();

    /// <summary>One price in the first slot; the other slots stay as they are.</summary>
    public void DrawPrice(Price price)
    {
        if (PriceList.Count > 0)
        {
            PriceList[0].Draw(price, 1);
        }
    }

    /// <summary>One price per slot while the list lasts; further slots are hidden.</summary>
    public void DrawPrice(IReadOnlyList<Price>? prices)
    {
        for (var i = 0; i < PriceList.Count; i++)
        {
            if (prices != null && i < prices.Count)
            {
                PriceList[i].Draw(prices[i], 1);
            }
            else
            {
                PriceList[i].Hide();
            }
        }
    }

    public void HidePrice() => PriceList.ForEach(p => p.HidePrice());

    public void SetAmountFontColor(Rgba colour) => PriceList.ForEach(p => p.SetAmountFontColor(colour));
}
