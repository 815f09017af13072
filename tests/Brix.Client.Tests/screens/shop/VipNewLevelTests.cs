/*
 * Grants VIP points to a city testbed and checks the popup that a level-up opens: its titles,
 * gains, layout and the line of unique rewards. A level's vip_xp is the price of that one step, so
 * a rise over several levels costs the sum of their prices. After each grant simulated time passes
 * so that the popup can open, and it is closed before the next grant so that the next opening can
 * be told apart. The layout tests install real font measuring first, since their sizes depend on
 * it.
 */
using Brix.Client.Screens.Shop.Vip;
using Brix.Client.Tests.Screens.City;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Shop;

[Collection(ScreensCollection.Name)]
public sealed class VipNewLevelTests
{
    [Fact]
    public void Every_vip_level_up_opens_the_new_level_popup_with_the_level_before_and_the_one_reached_and_its_close_button_closes_it()
    {
        using var bed = new CityTestbed();
        // The popup is fetched anew at each use, so no check holds on to an instance from an
        // earlier opening.
        VIPNewLevelBehaviour Popup() => (VIPNewLevelBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Brix.Client.Screens.Framework.Popup.VIPNewLevel);
        // Sorted by level, so xp[0] is the price of VIP 1, xp[1] of VIP 2 and xp[2] of VIP 3.
        var xp = bed.Game.DefinitionsModel.VIP.GetDefinitions().Where(r => r.level is 1 or 2 or 3).OrderBy(r => r.level).Select(r => (long)r.vip_xp).ToList();
        Assert.False(bed.Context.PopupModel.IsPopupActive("VIPNewLevel"));

        // One purchase may rise two levels: the popup shows the row reached; VIP 0 before it has no card to compare.
        bed.Game.CurrencyModel.CurrencyAdd(VIPModel.Currency, xp[0] + xp[1]);
        bed.Seconds(1);
        Assert.True(Popup().IsActive);
        Assert.Equal(("VIP 2 reached!", "", "VIP 2"), (Popup().HeaderText!.Text, Popup().PrevTitle!.Text, Popup().CurrentTitle!.Text));
        Assert.False(Popup().PrevTitle!.Owner.ActiveInHierarchy);
        // The searched texts include the closing colour tag, so they also show that the value is
        // highlighted and the words after it are not.
        Assert.Contains("10%</color> campaign gold", Popup().CurrentBenefits!.Text, StringComparison.Ordinal);
        // The offline time a level adds to the base 8 h, and the loot time over level 0's 8 h.
        Assert.Contains("10</color> h offline time (", Popup().CurrentBenefits!.Text, StringComparison.Ordinal);
        // The base of 8 hours plus the 10 gained makes 18.
        Assert.Contains("18</color> h in all)", Popup().CurrentBenefits!.Text, StringComparison.Ordinal);
        Assert.Contains("+2</color> h offline loot time (", Popup().CurrentBenefits!.Text, StringComparison.Ordinal);
        // A gain of zero must not be listed at all.
        Assert.DoesNotContain("+0 ", Popup().CurrentBenefits!.Text, StringComparison.Ordinal);
        bed.Click(Popup().CloseButton!.Owner);
        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsPopupActive("VIPNewLevel"));

        // The first grant paid for two levels exactly and left nothing over, so the full price of
        // VIP 3 is needed here.
        bed.Game.CurrencyModel.CurrencyAdd(VIPModel.Currency, xp[2]);
        bed.Seconds(1);
        Assert.True(Popup().IsActive);
        Assert.Equal(("VIP 2", "VIP 3"), (Popup().PrevTitle!.Text, Popup().CurrentTitle!.Text));
        Assert.True(Popup().PrevTitle!.Owner.ActiveInHierarchy);
        // The text is found without colour tags in between, so the card of the level before shows
        // its gains unhighlighted.
        Assert.Contains("+10 h offline time (18 h in all)", Popup().PrevBenefits!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_gains_of_every_vip_level_stay_on_their_cards_and_inside_the_popup()
    {
        using var fonts = new RealFonts();
        using var bed = new CityTestbed();
        // Set before any popup opens, so the texts are measured with real fonts and not with the
        // testbed's own measurer.
        bed.Host.TextMeasurer = fonts.Measurer();
        VIPNewLevelBehaviour Popup() => (VIPNewLevelBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Brix.Client.Screens.Framework.Popup.VIPNewLevel);
        var rows = bed.Game.DefinitionsModel.VIP.GetDefinitions().Where(r => r.level > 0).OrderBy(r => r.level).ToList();
        // Without this check an empty table would skip the loop and the test would pass.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            // The one extra point carries over. At a price of 100 and a balance of 0, 101 are
            // granted and 1 stays; at a next price of 400, 400 are granted and again 1 stays.
            var needed = row.vip_xp - bed.Game.CurrencyModel.GetCurrencyAmount(VIPModel.Currency) + 1;
            // The lower limit of 0 keeps a balance that already covers the price from causing a
            // negative grant.
            bed.Game.CurrencyModel.CurrencyAdd(VIPModel.Currency, Math.Max(needed, 0));
            bed.Seconds(1);
            Assert.True(Popup().IsActive, "no popup for VIP " + row.level);
            // The title's parent is its card, and the parent of that is the popup's window.
            var window = LayoutBox(Popup().CurrentTitle!.Owner.Parent!.Parent!);
            // At VIP 1 the card of the level before is hidden, so hidden or empty texts are not
            // measured.
            foreach (var benefits in new[] { Popup().PrevBenefits!, Popup().CurrentBenefits! }.Where(b => b.Owner.ActiveInHierarchy && b.Text.Length > 0))
            {
                var box = benefits.Rect!.LocalRect;
                var layout = benefits.Layout;
                // The laid-out text is held against its own box, with one unit allowed for
                // rounding.
                Assert.True(layout.Height <= box.Height + 1 && layout.Width <= box.Width + 1, $"VIP {row.level}: {layout.Width} x {layout.Height} of gains on a card of {box.Width} x {box.Height}");
                var card = LayoutBox(benefits.Owner.Parent!);
                Assert.True(card.X >= window.X - 1 && card.XMax <= window.XMax + 1 && card.Y >= window.Y - 1 && card.YMax <= window.YMax + 1, $"VIP {row.level}: a card leaves the popup");
            }

            // Closing here makes the next round's check prove a new opening, not a popup left over
            // from this level.
            bed.Click(Popup().CloseButton!.Owner);
            bed.Seconds(1);
        }
    }

    [Fact]
    public void The_new_level_popup_names_every_level_a_rise_passed_through_for_its_one_time_rewards_below_the_cards()
    {
        using var fonts = new RealFonts();
        using var bed = new CityTestbed();
        bed.Host.TextMeasurer = fonts.Measurer();
        VIPNewLevelBehaviour Popup() => (VIPNewLevelBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Brix.Client.Screens.Framework.Popup.VIPNewLevel);
        var xp = bed.Game.DefinitionsModel.VIP.GetDefinitions().Where(r => r.level is >= 1 and <= 4).OrderBy(r => r.level).Select(r => (long)r.vip_xp).ToList();

        // Three prices in one grant lift the player from 0 to 3, so the line has to name the two
        // levels passed as well as the one reached.
        bed.Game.CurrencyModel.CurrencyAdd(VIPModel.Currency, xp[0] + xp[1] + xp[2]);
        bed.Seconds(1);
        Assert.Equal("Unique rewards of VIP 1 + VIP 2 + VIP 3", Popup().UniqueRewardsText!.Text);
        var line = Popup().UniqueRewardsText!.Rect!.WorldBounds();
        var card = Popup().CurrentTitle!.Owner.Parent!.Rect!.WorldBounds();
        var window = Popup().CurrentTitle!.Owner.Parent!.Parent!.Rect!.WorldBounds();
        // The line has to lie within the window's height and entirely on one side of the card,
        // below or above it.
        Assert.True(line.Y >= window.Y && line.YMax <= window.YMax && (line.YMax <= card.Y || line.Y >= card.YMax), "the line must sit inside the popup and clear of the cards");
        Assert.True(Popup().UniqueRewardsText!.Layout.Width <= line.Width + 1, "the line must fit its band");
        bed.Click(Popup().CloseButton!.Owner);
        bed.Seconds(1);

        // A rise of one level names that level alone, without those of the earlier popup.
        bed.Game.CurrencyModel.CurrencyAdd(VIPModel.Currency, xp[3]);
        bed.Seconds(1);
        Assert.Equal("Unique rewards of VIP 4", Popup().UniqueRewardsText!.Text);
    }

    private static Brix.Engine.Mathematics.RectF LayoutBox(Brix.Engine.Core.SceneObject o) => o.Rect!.WorldBounds();
}
