using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.City;
using QuillMoor.Game;
using Brix.Core.Framework;

namespace Brix.Client.Tests.Screens.Framework;

/// <summary>A currency chip shows the wallet's balance, whichever way the amount moved.</summary>
[Collection(ScreensCollection.Name)]
public sealed class CurrencyChipTests
{
    [Theory]
    [InlineData(-280)]
    [InlineData(1500)]
    public void After_a_change_the_chip_shows_the_new_balance_not_the_change(long change)
    {
        using var bed = new CityTestbed();
        bed.Seconds(0.5f);
        var chip = bed.Find("CurrenciesCanvas").GetComponentsInChildren<CurrencyBehaviour>()
            .First(c => c.Owner.ActiveInHierarchy && !c.IsEmpty && c.Id == GameCurrencyId.Gold);
        bed.Game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gold, 10_000);

        Assert.True(bed.Game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gold, change));

        var balance = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);
        Assert.NotEqual(change, balance);
        Assert.Equal(NumberFormatter.ToFormattedString(balance), chip.Text!.Text);
    }
}
