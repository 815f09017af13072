/*
 * Checks that the subscription button's caption fits on one line within its HUD slot, using real
 * font metrics in place of the testbed's own text measurer.
 */
using Brix.Client.Tests.Screens.City;
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Screens.Shop;

/// <summary>The city HUD's offer captions measured with the game's real fonts.</summary>
[Collection(ScreensCollection.Name)]
public sealed class OfferHudCaptionTests
{
    [Fact]
    public void The_subscription_buttons_caption_stays_within_its_hud_slot()
    {
        using var fonts = new RealFonts();
        using var bed = new CityTestbed();
        bed.Host.TextMeasurer = fonts.Measurer();
        var button = bed.Find("SubscriptionButton");
        var caption = button.FindDeep("Caption")!.GetComponent<Label>()!;
        caption.Text = caption.Text;
        var layout = caption.Layout;
        var slot = button.Parent!.Rect!.LocalRect;

        Assert.Equal("Monthly Gems", caption.Text);
        // The width must fit both the slot and the label's own rectangle. The 0.01 allows for
        // float rounding: 120.005 passes in a slot of 120, 120.02 does not.
        Assert.True(layout.Lines.Count == 1 && layout.Width <= slot.Width + 0.01f && layout.Width <= caption.RectTransform.LocalRect.Width + 0.01f,
            $"{layout.Lines.Count} lines at {layout.FontSize} take {layout.Width} of the slot's {slot.Width}");
    }
}
