/*
 * Measures the counters on several screens and asserts that each is large enough, stays on one
 * line within its frame and keeps clear of nearby parts. Open picks a method by screen name; that
 * method builds a testbed, installs the real fonts, brings the screen up and returns the bed with
 * its counters. The single theory then applies the same geometry checks to every counter, so a new
 * screen needs only a case and a method that collects its labels, frames and neighbours.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.City.Demo;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.Markets;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.City;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Social;
using Brix.Client.Tests.Screens.Summons;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens;

/// <summary>
/// The "done / of" counters on bars and cells, measured with the game's real fonts. A count is read at a glance in
/// the smallest window: 26 units is 13 pixels at 960x540.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class ReadableCountersTests
{
    /// <summary>
    /// The smallest accepted height in canvas units, compared with the font size after scaling.
    /// </summary>
    private const float CounterSize = 26;

    /// <summary>A counter, the frame it belongs in, and what that frame must stay clear of.</summary>
    private sealed record Counter(Label Label, SceneObject Frame, IReadOnlyList<SceneObject> Neighbours);

    [Theory]
    [InlineData("daily quests")]
    [InlineData("weekly quests")]
    [InlineData("currency event")]
    [InlineData("market")]
    [InlineData("profile")]
    public void Each_counter_is_drawn_at_a_readable_size_on_one_line_inside_its_frame_clear_of_its_neighbours(string screen)
    {
        using var fonts = new RealFonts();
        var (bed, counters) = Open(screen, fonts);
        // Disposed in reverse order of declaration, so the bed goes before the fonts its text
        // measurer came from.
        using var _ = bed;
        // The loop below passes on an empty list, so a screen that showed no counters would go
        // unnoticed without this.
        Assert.True(counters.Count >= 2, $"{counters.Count} counters shown");
        foreach (var (label, frame, neighbours) in counters)
        {
            Assert.Contains("/", label.Text, StringComparison.Ordinal);
            // The layout's font size is in the label's own units. A label of size 40 under a scale
            // of 0.5 is drawn at 20 and fails, though its own size looks large enough.
            var size = label.Layout.FontSize * label.Transform.LossyScale.Y;
            Assert.True(size >= CounterSize, $"'{label.Text}' is drawn at {size}");
            var box = label.Owner.Rect!.WorldBounds();
            var scale = label.Transform.LossyScale;
            // Compares the laid-out text, not just the label's rectangle, since text can be wider
            // than its box. Half a unit is allowed for rounding.
            Assert.True(label.Layout.Lines.Count == 1 && label.Layout.Width * scale.X <= box.Width + 0.5f && label.Layout.Height * scale.Y <= box.Height + 0.5f, $"'{label.Text}' runs out of its box");
            var bounds = frame.Rect!.WorldBounds();
            Assert.True(Inside(box, bounds), $"'{label.Text}' runs out of {frame.Name}");
            // Hidden neighbours are skipped, as they keep a rectangle but draw nothing. It is the
            // whole frame that must stay clear, not only the text in it.
            foreach (var other in neighbours.Where(n => n.ActiveInHierarchy))
            {
                Assert.False(bounds.Overlaps(other.Rect!.WorldBounds()), $"'{label.Text}' in {frame.Name} runs into {other.Name}");
            }
        }
    }

    /// <summary>
    /// Allows 0.01 on each side, so float error does not fail a box that exactly fills its frame.
    /// </summary>
    private static bool Inside(RectF box, RectF frame) =>
        box.X >= frame.X - 0.01f && box.XMax <= frame.XMax + 0.01f && box.Y >= frame.Y - 0.01f && box.YMax <= frame.YMax + 0.01f;

    /// <summary>
    /// A name without a case of its own falls through to the profile, so a misspelt screen would
    /// measure that one instead.
    /// </summary>
    private static (IDisposable Bed, List<Counter> Counters) Open(string screen, RealFonts fonts) => screen switch
    {
        "daily quests" => Quests(fonts, 0),
        "weekly quests" => Quests(fonts, 1),
        "currency event" => CurrencyEvent(fonts),
        "market" => Market(fonts),
        _ => Profile(fonts),
    };

    /// <summary>
    /// Opens the quests popup through the city's button and picks a tab by index, 0 for daily and 1
    /// for weekly. The main quest is not among the rows, so it is appended, and whatever has its
    /// progress bar hidden is dropped.
    /// </summary>
    private static (IDisposable, List<Counter>) Quests(RealFonts fonts, int tab)
    {
        var bed = new CityTestbed(CityDemo.ReadyQuests);
        Measure(bed.Host, fonts);
        bed.Click(bed.Find("QuestsButton").FindDeep(CityHud.RoundName)!);
        bed.Seconds(1);
        var popup = (DailyQuestsBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.DailyQuestsPopup);
        bed.Click(popup.Tabs[tab].Button.Owner);
        bed.Seconds(0.5f);
        bed.Host.Refresh();
        var rows = popup.Rows.Where(r => r.Owner.ActiveInHierarchy).Append(popup.MainQuest!).Where(r => r.ProgressBar!.ActiveInHierarchy);
        var counters = rows.Select(r => new Counter(r.ProgressText!, r.ProgressBar!, [r.Name!.Owner, r.RewardAmount!.Owner, r.Owner.FindDeep("Actions")!])).ToList();
        return (bed, counters);
    }

    private static (IDisposable, List<Counter>) CurrencyEvent(RealFonts fonts)
    {
        var bed = new Events.EventsTestbed(Brix.Client.Screens.Events.Demo.EventsDemo.Played);
        Measure(bed.Host, fonts);
        var loop = bed.Open();
        // Calls the row's handler directly to open the event with def_id 1; its detail panel holds
        // the counters.
        loop.Rows.Single(r => r.Row!.def_id == 1).OnClick();
        bed.Seconds(0.3f);
        bed.Host.Refresh();
        var panel = Assert.IsType<Brix.Client.Screens.Events.CurrencyEventDetailBehaviour>(loop.Detail);
        // A row can be shown without its progress text, so both are tested. The label's parent
        // serves as the frame.
        var counters = panel.Rows.Where(r => r.Owner.ActiveInHierarchy && r.ProgressText!.Owner.ActiveInHierarchy)
            .Select(r => new Counter(r.ProgressText!, r.ProgressText!.Owner.Parent!, [r.Name!.Owner, r.RewardsContainer!])).ToList();
        return (bed, counters);
    }

    private static (IDisposable, List<Counter>) Market(RealFonts fonts)
    {
        var bed = new SummonTestbed(CoreLoop.Market, MarketsDemo.Build);
        Measure(bed.Host, fonts);
        bed.Host.Refresh();
        var market = ((MarketsBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.Market)).Current!;
        var counters = new List<Counter>();
        foreach (var cell in market.Cells.Where(c => c.Owner.ActiveInHierarchy))
        {
            var content = cell.Owner.FindDeep("Content")!;
            // Each cell's limit text is listed twice. The first entry checks that it lies inside
            // the cell's content. The second makes the label its own frame, so the overlap check
            // compares the text box itself with the icon, the ad limit and the lock.
            counters.Add(new Counter(cell.LimitText!, content, []));
            counters.Add(new Counter(cell.LimitText!, cell.LimitText!.Owner, [cell.ItemIconContainer!, cell.VideoAdLimitComponent!, cell.LockIcon!]));
            if (cell.VideoAdLimitComponent!.ActiveInHierarchy)
            {
                counters.Add(new Counter(cell.VideoAdLimitText!, cell.VideoAdLimitComponent, [cell.ItemIconContainer!]));
            }
        }

        // Proves that an ad counter was really collected; First throws if no cell shows one, so
        // the market data has to include such a cell.
        Assert.Contains(counters, c => c.Label == market.Cells.First(m => m.VideoAdLimitComponent!.ActiveInHierarchy).VideoAdLimitText);
        return (bed, counters);
    }

    /// <summary>
    /// Opens the profile by tapping the player on the HUD and builds its two counters by hand,
    /// experience and VIP progress, because they have no common row type.
    /// </summary>
    private static (IDisposable, List<Counter>) Profile(RealFonts fonts)
    {
        var bed = new SocialTestbed();
        Measure(bed.Bed.Host, fonts);
        bed.Bed.Click(bed.Bed.Find("Hud").FindDeep("Player")!);
        bed.Bed.Seconds(1);
        var popup = bed.Popup<PlayerProfileBehaviour>(Popup.PlayerProfile);
        bed.Bed.Host.Refresh();
        var window = popup.Owner.FindDeep("Window")!;
        var vip = popup.VIPProgressBar!;
        List<Counter> counters =
        [
            new(popup.XpText!, popup.XpSlider!.Owner, [popup.LevelText!.Owner, window.FindDeep("Progress")!]),
            new(vip.AmountText!, vip.AmountText!.Owner.Parent!, [vip.LevelText!.Owner]),
        ];
        return (bed, counters);
    }

    /// <summary>
    /// Called right after a bed is built. The methods above refresh the host afterwards and before
    /// they collect, so that the layouts read by the theory come from these fonts.
    /// </summary>
    private static void Measure(EngineHost host, RealFonts fonts) => host.TextMeasurer = fonts.Measurer();
}
