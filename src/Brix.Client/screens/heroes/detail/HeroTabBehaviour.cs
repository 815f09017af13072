using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>A page of the hero detail popup, drawn for the shown hero.</summary>
public class HeroTabBehaviour : TabBehaviour
{
    [Brix.Engine.Core.NotCopied] protected HeroData? _heroData;

    public HeroData? HeroData => _heroData;

    /// <summary>The popup shows a hero: the page draws it (read-only for heroes that are only looked at).</summary>
    public virtual void Draw(HeroData? heroData, bool readOnly) => _heroData = heroData;

    /// <summary>The currencies this page can spend, or null to hide the currency bar.</summary>
    public virtual List<GameCurrency>? GetCurrencies() => null;

    /// <summary>The currencies of the prices, in order, skipping prices that are not currencies.</summary>
    public static List<GameCurrency> GetCurrenciesFromPrice(IEnumerable<Price> prices) =>
        prices.Where(p => p.Type == PriceType.Currencies).Select(p => GameCurrency.Get(p.Id)).ToList();

    /// <summary>Pages of the detail popup stay active and switch by drawing order (the popup hides the others).</summary>
    public override void Show()
    {
        Owner.SetActive(true);
        IsActive = true;
    }

    public override void Hide()
    {
        Owner.SetActive(false);
        IsActive = false;
    }
}
