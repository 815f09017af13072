/*
 * Checks the list of VIP levels that the currency shop's info button opens: its position, the
 * marked card, scrolling, the help and the benefit texts. OpenFromShop builds a shop with a given
 * number of VIP points and clicks through to the list, handing the testbed to the test, which
 * disposes it. The position checks compare world rectangles, while the text checks split a card's
 * markup into lines and look for the highlight colour. Simulated seconds pass after input so that
 * popups and scrolling can settle before anything is read.
 */
using System.Numerics;
using Brix.Client.Screens.Shop.CurrencyShops;
using Brix.Client.Screens.Shop.Vip;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Summons;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Shop;

/// <summary>
/// xUnit does not run classes of the same collection in parallel, so these tests do not overlap
/// with others that carry this name.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class VipInfoScreenTests
{
    /// <summary>
    /// The highlight is recognised by this exact colour, so a change of the colour in the cards'
    /// markup has to be made here too.
    /// </summary>
    private static readonly Rgba Change = Rgba.FromBytes(0xE5, 0x94, 0x00);

    /// <summary>The shop with <paramref name="vipPoints"/> granted, its VIP levels opened by the info button.</summary>
    private static (SummonTestbed Bed, VIPInfoBehaviour Info) OpenFromShop(long vipPoints, int width = 1920, int height = 1080)
    {
        // The points are granted while the scene is built, so the level already stands when the
        // shop and then the list open.
        var bed = new SummonTestbed(CoreLoop.None, (scene, root) => CurrencyShopDemo.Build(scene, root, vipPoints), width, height);
        CurrencyShopDemo.Open(bed.Context, CurrencyShop.Gems);
        bed.Seconds(1f);
        bed.Click(bed.Active<CurrencyShopBehaviour>()!.VipInfoButton!.Owner);
        bed.Seconds(1f);
        return (bed, bed.Active<VIPInfoBehaviour>()!);
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so they serve as the minimum and maximum of the
    /// rectangle in world space.
    /// </summary>
    private static RectF Drawn(Brix.Engine.Core.SceneObject o)
    {
        var c = o.Rect!.GetWorldCorners();
        return RectF.FromMinMax(c[0], c[2]);
    }

    private static float CentreX(Brix.Engine.Core.SceneObject o) => Drawn(o).Center.X;

    /// <summary>The highlighted stretches of a card's benefit text, as drawn.</summary>
    private static List<string> Highlighted(VIPLevelItem card) =>
        TextMarkup.Parse(card.PermaBenefitsText!.Text).Where(s => s.Colour == Change).Select(s => s.Text).ToList();

    /// <summary>
    /// The argument is a card, so this picks the overload that reads the benefit text, not the one
    /// that measures a rectangle.
    /// </summary>
    private static List<string> Lines(VIPLevelItem card) => [.. Drawn(card).Select(l => l.Text)];

    /// <summary>Each drawn line of a card's benefits: its text and whether all of it wears the highlight.</summary>
    private static List<(string Text, bool Whole)> Drawn(VIPLevelItem card)
    {
        var lines = new List<(string, bool)>();
        var line = new List<TextSpan>();
        // The extra line break at the end flushes the last line, which would otherwise be lost
        // when the text does not end in a break.
        foreach (var span in TextMarkup.Parse(card.PermaBenefitsText!.Text).Append(new TextSpan("", null, false, null, null, LineBreak: true)))
        {
            if (!span.LineBreak)
            {
                line.Add(span);
                continue;
            }

            // Empty lines are skipped; All would also call them wholly highlighted.
            if (line.Count > 0)
            {
                // A line made of several spans is whole only if all of them have the colour: with
                // just its "25%" highlighted, a line gives false.
                lines.Add((string.Concat(line.Select(s => s.Text)), line.All(s => s.Colour == Change)));
            }

            line.Clear();
        }

        return lines;
    }

    /// <summary>
    /// With 450 points, 100 pay for VIP 1 and the 350 left fall short of 400, so the level stays 1.
    /// With 1400 the player stands at VIP 3.
    /// </summary>
    [Theory]
    [InlineData(450, 1)] // 100 points buy VIP 1, 400 more VIP 2
    [InlineData(1400, 3)]
    public void The_list_opens_centred_on_the_players_own_card_which_wears_the_current_frame_and_the_avatar(long points, int level)
    {
        var (bed, info) = OpenFromShop(points);
        using var _ = bed;
        // Level 0 has no card, so the rows compared with the cards start at level 1.
        var rows = bed.Game.DefinitionsModel.VIP.GetDefinitions().Where(r => r.level >= 1).ToList();
        Assert.Equal(rows.Select(r => "VIP " + r.level), info.Items.Select(c => c.Title!.Text));
        Assert.Equal("100 VIP points", info.Items[0].Cost!.Text);
        // Single fails on no framed card as well as on two, so this also proves that the frame is
        // worn once.
        var own = info.Items.Single(c => c.CurrentFrame!.ActiveSelf);
        Assert.Equal(level, own.VipDefData!.level);
        Assert.True(own.PlayerIcon!.Owner.ActiveInHierarchy);
        Assert.All(info.Items.Where(c => c != own), c => Assert.False(c.PlayerIcon!.Owner.ActiveInHierarchy || c.CurrentFrame!.ActiveSelf));
        // The avatar sits either on the own card or beside the list; with a level reached, the
        // place beside the list is hidden.
        Assert.False(info.PlayerIconContainer!.ActiveSelf);

        // The own card stands in the middle of the list when the list reaches that far; the first one may sit at the start.
        var view = Drawn(info.ScrollRect!.Owner);
        if (level >= 3)
        {
            Assert.Equal(view.Center.X, CentreX(own.Owner), 1);
        }

        // The whole card has to lie inside the window, but for the list's view its centre is
        // enough.
        WindowBounds.AssertInside(Drawn(own.Owner), 1920, 1080, "the own card");
        Assert.True(view.Contains(Drawn(own.Owner).Center), "the own card is in the visible list");
    }

    [Fact]
    public void A_player_without_vip_sees_their_avatar_beside_the_list_and_no_card_marked()
    {
        var (bed, info) = OpenFromShop(0);
        using var _ = bed;
        Assert.True(info.PlayerIconContainer!.ActiveInHierarchy);
        Assert.Equal("You have no VIP level yet", info.PlayerIconContainer.FindDeep("Caption")!.GetComponent<Brix.Engine.Ui.Label>()!.Text);
        Assert.All(info.Items, c => Assert.False(c.CurrentFrame!.ActiveSelf));
        // Without a level there is no own card, so the list has no target to scroll to.
        Assert.Null(info.Target);
        // Nothing to centre: the list starts at its first card.
        Assert.Equal(Drawn(info.ScrollRect!.Owner).X + 12, Drawn(info.Items[0].Owner).X, 1);
    }

    [Fact]
    public void Dragging_a_card_sideways_scrolls_the_list_and_the_help_button_opens_and_closes_the_help()
    {
        var (bed, info) = OpenFromShop(450);
        using var _ = bed;
        var card = info.Items[1];
        var before = CentreX(card.Owner);
        // The drag begins on the benefit text, so the card has to hand it over to the list around
        // it.
        var at = Drawn(card.PermaBenefitsText!.Owner).Center;
        // Input counts y from the top and the world from the bottom, so y is turned over with the
        // screen height of 1080.
        var from = new Vector2(at.X, 1080 - at.Y);
        bed.Host.Input.Drag(from, from - new Vector2(600, 0), 8);
        bed.Seconds(2f);
        // Half of the 600 dragged is enough, which keeps the check free of the exact scroll
        // distance.
        Assert.True(CentreX(card.Owner) < before - 300, $"the card moved from {before} to {CentreX(card.Owner)}");
        // The redirect has to end with the drag, or the card would still be passing input on.
        Assert.False(card.ScrollRectDragRedirect!.IsRedirecting);

        bed.Click(info.Owner.FindDeep("HelpButton")!);
        bed.Seconds(0.5f);
        Assert.True(info.HelpPopup!.ActiveInHierarchy);
        Assert.Contains("VIP points come with every purchase", info.HelpPopup.FindDeep("Text")!.GetComponent<Brix.Engine.Ui.Label>()!.Text, StringComparison.Ordinal);
        bed.Click(info.HelpPopup.FindDeep("HelpCloseButton")!);
        bed.Seconds(0.5f);
        Assert.False(info.HelpPopup.ActiveInHierarchy);
    }

    [Fact]
    public void Escape_closes_the_help_over_the_vip_levels_first_and_then_the_levels()
    {
        var (bed, info) = OpenFromShop(450);
        using var _ = bed;
        bed.Click(info.Owner.FindDeep("HelpButton")!);
        bed.Seconds(0.5f);
        Assert.True(info.HelpPopup!.ActiveInHierarchy);

        // One press may close just the topmost layer, so the levels must still be active after the
        // help has gone; the second press reaches them.
        bed.Host.Input.PressBack();
        bed.Seconds(1);
        Assert.True(info.IsActive, "the levels closed under their help");
        Assert.False(info.HelpPopup.ActiveInHierarchy);

        bed.Host.Input.PressBack();
        bed.Seconds(1);
        Assert.False(info.IsActive);
    }

    [Fact]
    public void Every_card_lists_every_benefit_of_its_level_and_highlights_what_is_new_or_better_than_the_level_below()
    {
        var (bed, info) = OpenFromShop(450);
        using var _ = bed;

        // Level 1 compares with nothing: each line is new, so each is highlighted whole.
        var first = Lines(info.Items[0]);
        Assert.Equal(
            ["+5% campaign hero stones", "+5% campaign gold", "+5% campaign experience", "+2% campaign raw prestige", "---",
             "+9 h offline time (17 h in all)", "+1 h offline loot time (9 h in all)", "+5 hero slots", "+5 weapon slots", "Guild quest rewards 10%"],
            first);
        // The rule between the two groups is a line of its own without a benefit, so it is left
        // out.
        Assert.All(Drawn(info.Items[0]).Where(l => l.Text != "---"), l => Assert.True(l.Whole, l.Text + " is not highlighted"));

        // Level 5 brings the energy bar summon; the values that rose since level 4 come first, highlighted.
        var fifth = info.Items.Single(c => c.VipDefData!.level == 5);
        var lines = Lines(fifth);
        // The first rule splits the card: campaign bonuses stand above it, the other benefits
        // below.
        var rule = lines.IndexOf("---");
        Assert.Equal(["+25% campaign hero stones", "+25% campaign gold", "+25% campaign experience", "+10% campaign raw prestige"], lines[..rule]);
        Assert.Equal(["+13 h offline time (21 h in all)", "+5 h offline loot time (13 h in all)", "Energy bar summon", "+25 hero slots", "+25 weapon slots", "Guild quest rewards 25%"], lines.Skip(rule + 1).Take(6));
        // Six lines after the rule are compared in order, so the search for the remaining benefits
        // starts at the seventh.
        Assert.Contains("Skip fights", lines.Skip(rule + 7));
        Assert.Contains("+1 arena market items", lines);
        Assert.Contains(("Energy bar summon", true), Drawn(fifth));
        Assert.Contains(("Skip fights", false), Drawn(fifth));
        // Highlighted gives single spans, not lines, so "25%" is found because the value is
        // coloured by itself. "+1" must be missing because that benefit did not improve over level
        // 4.
        Assert.Contains("25%", Highlighted(fifth));
        Assert.DoesNotContain("+1", Highlighted(fifth));
    }
}
