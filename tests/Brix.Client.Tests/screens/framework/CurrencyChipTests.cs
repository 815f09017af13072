/*
 * Checks the currency chips shown with the friends popup: the balance they display, the room a
 * long amount leaves beside the icon, and the detail popup that a tap opens. Each test opens the
 * popup and refreshes the host before it looks for chips, and it skips chips that are inactive or
 * empty.
 */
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
        // Makes sure the wallet can pay the -3 case. From an empty wallet the balances would be 40
        // - 3 = 37 and 40 + 25 = 65, both different from the change.
        wallet.CurrencyAdd(chip.Id, 40);

        Assert.True(wallet.CurrencyAdd(chip.Id, change));

        var balance = wallet.GetCurrencyAmount(chip.Id);
        // Guards the test itself: if the balance equalled the change, the next check could not
        // tell which of them the chip shows.
        Assert.NotEqual(change, balance);
        Assert.StartsWith(NumberFormatter.ToFormattedString(balance), chip.Text!.Text);
    }
    // Late in the game the gold figure runs long; it keeps a clear gap to the icon and stays inside the chip.
    [Theory]
    [InlineData(2_000L)]
    [InlineData(987_654_321L)]
    [InlineData(123_456_789_012L)]
    public void A_long_amount_keeps_clear_of_the_chips_icon(long gold)
    {
        using var bed = new SocialTestbed();
        bed.Open(Popup.Friends);
        bed.Bed.Host.Refresh();
        var chips = bed.Bed.Find("CurrenciesCanvas").GetComponentsInChildren<CurrencyBehaviour>().Where(c => c.Owner.ActiveInHierarchy && !c.IsEmpty).ToList();
        Assert.NotEmpty(chips);
        foreach (var chip in chips)
        {
            // Sets the displayed amount directly, without touching the wallet. The refresh after
            // the loop is needed before the new text's layout is measured.
            chip.SetAmount(gold);
        }

        bed.Bed.Host.Refresh();
        foreach (var chip in chips)
        {
            var label = chip.Text!;
            var corners = label.Owner.Rect!.GetWorldCorners();
            var (left, right) = (corners.Min(c => c.X), corners.Max(c => c.X));
            // Corners are in world units and line widths in the label's own units, so this factor
            // converts between them. The text is taken as centred: with a box from 100 to 300, a
            // local width of 100 and a line of 60, the scale is 2, the text is 120 wide and starts
            // at 200 - 60 = 140. The icon must then end at 124 or before, a gap of 8 * 2.
            var scale = (right - left) / label.Owner.Rect.LocalRect.Width;
            var textWidth = label.Layout.Lines.Max(l => l.Width) * scale;
            var textLeft = ((left + right) / 2) - (textWidth / 2);
            var iconRight = chip.Icon!.Owner.Rect!.GetWorldCorners().Max(c => c.X);
            Assert.True(textLeft >= iconRight + (8 * scale), $"{label.Text} starts {textLeft - iconRight} from the icon");
            // The half unit allows for rounding in the measured widths.
            Assert.True(textWidth <= right - left + 0.5f, $"{label.Text} runs out of its box");
        }
    }

    // The icon is small; a tap on the amount beside it is a tap on the same bar.
    [Theory]
    [InlineData("Icon")]
    [InlineData("Amount")]
    public void A_tap_on_a_chips_icon_or_amount_opens_its_currency_detail(string part)
    {
        using var bed = new SocialTestbed();
        bed.Open(Popup.Friends);
        bed.Bed.Host.Refresh();
        var chip = bed.Bed.Find("CurrenciesCanvas").GetComponentsInChildren<CurrencyBehaviour>().First(c => c.Owner.ActiveInHierarchy && !c.IsEmpty);

        // The tap lands on the child object itself, so each part has to pass it on to the chip.
        bed.Bed.Click(chip.Owner.FindDeep(part)!);
        bed.Bed.Seconds(1);

        Assert.True(bed.Context.PopupModel.IsPopupOpeningOrActive(Popup.CurrencyDetail), "no detail after a tap on the chip's " + part);
    }
}
