using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.Social;
using Brix.Core.Framework;

namespace Brix.Client.Tests.Screens.Framework;

/// <summary>A currency chip shows the wallet's balance, whichever way the amount moved.</summary>
[Collection(ScreensCollection.Name)]
public sealed class CurrencyChipTests
{
    [Theory]
    [InlineData(-3)]
    [InlineData(25)]
    public void After_a_change_the_chip_shows_the_new_balance_not_the_change(long change)
    {
        using var bed = new SocialTestbed();
        bed.Open(Popup.Friends);
        bed.Bed.Host.Refresh();
        var chip = bed.Bed.Find("CurrenciesCanvas").GetComponentsInChildren<CurrencyBehaviour>().First(c => c.Owner.ActiveInHierarchy && !c.IsEmpty);
        var wallet = bed.Bed.Game.CurrencyModel;
        wallet.CurrencyAdd(chip.Id, 40);

        Assert.True(wallet.CurrencyAdd(chip.Id, change));

        var balance = wallet.GetCurrencyAmount(chip.Id);
        Assert.NotEqual(change, balance);
        Assert.StartsWith(NumberFormatter.ToFormattedString(balance), chip.Text!.Text);
    }
}
