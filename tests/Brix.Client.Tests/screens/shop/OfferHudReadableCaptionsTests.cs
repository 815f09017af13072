/*
 * Checks the captions of the HUD's round buttons for several player states and window sizes: one
 * line, readable size, inside the slot and window, and clear of the other buttons. Prepare turns
 * the player's name in the test data into a change of the game made while the testbed is built.
 * The real font measurer is set before simulated time runs, popups are closed, and the layout is
 * refreshed before anything is measured.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Shop.Offers;
using Brix.Client.Tests.Screens.City;
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Shop;

/// <summary>Every caption under the city HUD's round buttons, measured with the game's real fonts.</summary>
[Collection(ScreensCollection.Name)]
public sealed class OfferHudReadableCaptionsTests
{
    [Theory]
    [InlineData("new player", "Quests", 1920, 1080)]
    [InlineData("bought week", "Continue", 1920, 1080)]
    [InlineData("bought week", "Continue", 1440, 1080)]
    [InlineData("week waiting", "Quests", 1920, 1080)]
    [InlineData("week waiting", "Quests", 1440, 1080)]
    [InlineData("stage 12", "Monthly Gems", 1920, 1080)]
    [InlineData("stage 12", "Monthly Gems", 1440, 1080)]
    public void Each_hud_caption_reads_on_one_line_at_a_readable_size_inside_its_slot_clear_of_the_other_buttons(string player, string shown, int width, int height)
    {
        using var fonts = new RealFonts();
        using var bed = new CityTestbed(build: scene => OffersDemo.Build(scene, Tests.Art.ArtFiles.Root, Prepare(player)), width: width, height: height);
        bed.Host.TextMeasurer = fonts.Measurer();
        bed.Seconds(2.5f);
        bed.Context.PopupModel.CloseAllPopups();
        bed.Seconds(1);
        bed.Host.Refresh();

        // A HUD button counts as round only if it has a child with the round's name; others are
        // left out.
        var buttons = bed.Find("Hud").GetComponentsInChildren<Brix.Client.Screens.Framework.ButtonElement>()
            .Where(b => b.Owner.ActiveInHierarchy && b.Owner.FindDeep(CityHud.RoundName) != null).Select(b => b.Owner).ToList();
        // Hidden or empty captions are not measured, so the check that follows makes sure the
        // caption expected for this player is among the rest.
        var captions = buttons.Select(b => (Button: b, Label: b.FindDeep("Caption")!.GetComponent<Label>()!)).Where(c => c.Label.Owner.ActiveInHierarchy && c.Label.Text.Length > 0).ToList();
        Assert.Contains(captions, c => c.Label.Text == shown);
        // A narrower window scales the whole canvas down; the size is read at the design's scale.
        var canvas = bed.Find("Hud").Parent!.Transform.LossyScale.Y;
        foreach (var (button, label) in captions)
        {
            // Dividing by the canvas scale removes the window's share. A font of 24 with label and
            // canvas both at 0.75 reads as 24, but a label shrunk further to 0.375 reads as 12 and
            // fails the minimum of 22.
            var size = label.Layout.FontSize * label.Transform.LossyScale.Y / canvas;
            Assert.True(size >= 22, $"'{label.Text}' is drawn at {size}");
            var box = label.Owner.Rect!.WorldBounds();
            Assert.True(label.Layout.Lines.Count == 1 && label.Layout.Width * label.Transform.LossyScale.X <= box.Width + 0.01f, $"'{label.Text}' runs out of its box on {label.Layout.Lines.Count} lines");
            Assert.True(Inside(box, button.Parent!.Rect!.WorldBounds()), $"'{label.Text}' runs out of its slot");
            WindowBounds.AssertInside(box, width, height, label.Text);
            // Compares with all other round buttons, including those whose own caption was left
            // out above, since an empty caption still has a box.
            foreach (var other in buttons.Where(o => o != button))
            {
                Assert.False(box.Overlaps(other.FindDeep(CityHud.RoundName)!.Rect!.WorldBounds()), $"'{label.Text}' lies over {other.Name}");
                Assert.False(box.Overlaps(other.FindDeep("Caption")!.Rect!.WorldBounds()), $"'{label.Text}' runs into {other.Name}'s caption");
            }
        }
    }

    /// <summary>
    /// All four edges must lie within the frame, with 0.01 of tolerance for float rounding.
    /// </summary>
    private static bool Inside(RectF box, RectF frame) =>
        box.X >= frame.X - 0.01f && box.XMax <= frame.XMax + 0.01f && box.Y >= frame.Y - 0.01f && box.YMax <= frame.YMax + 0.01f;

    /// <summary>
    /// A name without an arm of its own, such as "new player", gives null, so the demo is built
    /// with no extra preparation.
    /// </summary>
    private static Action<GameContext>? Prepare(string player) => player switch
    {
        "bought week" => OffersDemo.BoughtWeek,
        "week waiting" => WeekWaiting,
        "stage 12" => game => game.CampaignModel.SessionModel.GetData().MaxStage = 12,
        _ => null,
    };

    /// <summary>A bought week whose ready days were claimed: the next one is a day away.</summary>
    private static void WeekWaiting(GameContext game)
    {
        OffersDemo.BoughtWeek(game);
        foreach (var day in game.StageTimedPacksModel.SessionData)
        {
            // The stored time is text, so it is parsed, moved and formatted again. Shifting all
            // days by the same 60 hours keeps the spacing between them.
            day.AvailableFrom = OfferTime.Format(OfferTime.Parse(day.AvailableFrom).AddHours(60));
        }
    }
}
