using Brix.Client.Screens.Framework;

namespace Brix.Client.Tests.Screens.Framework;

/// <summary>
/// Every labelled price button the screens show, measured with the game's own fonts in a 1280 x 720 window: its label
/// reads on one line at a readable size, inside its button, and ends before its price pill with room to spare.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class PriceButtonLabelsTests
{
    [Theory]
    [InlineData("GuildDemoDonation", 2)]
    [InlineData("GuildDemoSpeedUp", 2)]
    [InlineData("GuildDemoQuests", 1)]
    [InlineData("GuildDemoCreate", 1)]
    [InlineData("ExpeditionDemoShop", 1)]
    [InlineData("SummonDemo", 2)]
    [InlineData("SummonDemoSummary", 2)]
    [InlineData("GearDemoBlacksmith", 1)]
    [InlineData("GearDemoItemUpgrade", 1)]
    [InlineData("EventsDemoChests", 1)]
    [InlineData("EventsDemoDrop", 1)]
    [InlineData("HeroesDemoDetail", 1)]
    [InlineData("HeroesDemoStorage", 1)]
    [InlineData("TowerDemoBoost", 1)]
    [InlineData("MarketsDemoBought", 2)]
    [InlineData("CurrencyShopDemoGems", 1)]
    [InlineData("OffersDemoSubscription", 1)]
    [InlineData("ScreensDemoLoop", 1)]
    public void Every_price_button_s_label_reads_on_one_line_at_a_readable_size_before_its_price(string scene, int least)
    {
        using var fonts = new RealFonts();
        using var screen = new WindowFitTests.CatalogScene(scene, 1280, 720, seconds: 3, fonts.Measurer());
        var buttons = screen.Active<PriceButtonElement>().Where(b => !string.IsNullOrEmpty(b.Text!.Text)).ToList();
        Assert.True(buttons.Select(b => b.Text!.Text).Distinct().Count() >= least, $"{scene} shows {buttons.Count} labelled price buttons");
        foreach (var button in buttons)
        {
            AssertReadsBeforeItsPrice(button, scene);
        }
    }

    /// <summary>Fails unless the button's label stands on one line, drawn at 22 or more, inside the button and clear of a shown pill.</summary>
    internal static void AssertReadsBeforeItsPrice(PriceButtonElement button, string where)
    {
        var label = button.Text!;
        var what = $"{where}: '{label.Text}' on {button.Owner.Name}";
        Assert.True(label.Layout.Lines.Count == 1, $"{what} breaks over {label.Layout.Lines.Count} lines");
        var size = label.Layout.FontSize * label.Transform.LossyScale.Y;
        Assert.True(size >= 22, $"{what} is drawn at {size}");
        var frame = button.Owner.Rect!.WorldBounds();
        var box = label.Owner.Rect!.WorldBounds();
        var (width, height) = (label.Layout.Width * label.Transform.LossyScale.X, label.Layout.Height * label.Transform.LossyScale.Y);
        Assert.True(box.Center.X - (width / 2) >= frame.X && box.Center.X + (width / 2) <= frame.XMax && height <= frame.Height, $"{what} runs out of its button");
        if (button.PriceListBehaviour!.PriceList[0].Owner.ActiveInHierarchy)
        {
            var room = PriceButtonTests.RoomBeforePill(button);
            Assert.True(room >= ScreenKit.PriceLabelRoom - 0.5f, $"{what} ends {room} before its price");
        }
    }
}
