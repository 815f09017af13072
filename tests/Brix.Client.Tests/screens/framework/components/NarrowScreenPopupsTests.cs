/*
 * Opens four screens through their own test beds at three window sizes and measures where their
 * windows are drawn. Screens supplies the name and size pairs, and Open turns a name into a bed,
 * its host, the popup object and the height its window was built with. The theory then finds the
 * object called Window below the popup, compares its drawn height with the built height scaled to
 * the screen, and checks that the window, its close button and the other stretched parts stay
 * within bounds. The bed is disposed when the theory ends.
 */
using Brix.Client.Screens.Arena;
using Brix.Client.Screens.Events.Demo;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Shop.Markets;
using Brix.Client.Screens.Shop.Offers;
using Brix.Client.Tests.Screens.Arena;
using Brix.Client.Tests.Screens.City;
using Brix.Client.Tests.Screens.Events;
using Brix.Client.Tests.Screens.Summons;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Framework.Components;

/// <summary>
/// The ranking, market and offer popups take the extra height a screen narrower than 16:9 shows, and stay whole on
/// the screen at 4:3, 16:9 and 21:9.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class NarrowScreenPopupsTests
{
    /// <summary>
    /// Crosses four names with three sizes, which gives 12 cases. The height is 1080 throughout and
    /// only the width changes: 1440 is 4:3, 1920 is 16:9 and 2520 is 21:9. Open sends a name it
    /// does not list to the offer popup, so a new name here needs its own arm there.
    /// </summary>
    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in new[] { "ArenaLeaderBoard", "EventLeaderBoard", "Market", "Offer" })
        {
            foreach (var (w, h) in new[] { (1440, 1080), (1920, 1080), (2520, 1080) })
            {
                data.Add(screen, w, h);
            }
        }

        return data;
    }

    /// <summary>Opens the screen in a window of that size: its popup object, its window and the window's height as built.</summary>
    private static (IDisposable Bed, EngineHost Host, SceneObject Popup, float Built) Open(string screen, int width, int height) => screen switch
    {
        "ArenaLeaderBoard" => ArenaRanking(width, height),
        "EventLeaderBoard" => EventRanking(width, height),
        "Market" => Market(width, height),
        _ => Offer(width, height),
    };

    /// <summary>
    /// Goes through the arena's own button and lets a second pass before the popup is looked up.
    /// With 940 as the built height, the theory asks for at least 939 px on a 1080 px screen.
    /// </summary>
    private static (IDisposable, EngineHost, SceneObject, float) ArenaRanking(int width, int height)
    {
        var bed = new ArenaTestbed(ArenaDemo.RatingDivision, width: width, height: height);
        bed.Bed.Click(bed.Bed.Find("LeaderBoardButton"));
        bed.Bed.Seconds(1);
        return (bed, bed.Bed.Host, bed.Popup<ArenaLeaderBoardPopup>(Popup.ArenaLeaderBoard).Owner, 940);
    }

    private static (IDisposable, EngineHost, SceneObject, float) EventRanking(int width, int height)
    {
        var bed = new EventsTestbed(ranking: _ => FixedEventLeaderBoardSource.Ranking(0, 12), width: width, height: height);
        return (bed, bed.Host, EventLeaderBoardPopupTests.Show(bed).Owner, 1000);
    }

    /// <summary>
    /// The market is found as the active behaviour of its bed, not through a popup key, and its
    /// built height is read from MarketScreen, so a change of that value carries through to the
    /// check.
    /// </summary>
    private static (IDisposable, EngineHost, SceneObject, float) Market(int width, int height)
    {
        var bed = new SummonTestbed(CoreLoop.Market, MarketsDemo.Build, width, height);
        return (bed, bed.Host, bed.Active<MarketsBehaviour>()!.Owner, MarketScreen.WindowSize.Y);
    }

    private static (IDisposable, EngineHost, SceneObject, float) Offer(int width, int height)
    {
        var bed = new CityTestbed(build: scene => OffersDemo.Build(scene, Tests.Art.ArtFiles.Root, OffersDemo.Reach(15)), width: width, height: height);
        bed.Seconds(2.5f);
        // Closes whatever the first 2.5 seconds left open and gives that a second, so the offer
        // opens with no other popup before it.
        bed.Context.PopupModel.CloseAllPopups();
        bed.Seconds(1);
        OffersDemo.Open(bed.Context, "growth");
        bed.Seconds(1);
        return (bed, bed.Host, ((OfferBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.Offer)!).Owner, 860);
    }

    /// <summary>
    /// Corners 0 and 2 lie opposite each other, so they serve as minimum and maximum. They are
    /// world corners, so scaling by parents is already included and the result can be compared with
    /// window pixels.
    /// </summary>
    private static RectF Drawn(SceneObject o)
    {
        var c = o.Rect!.GetWorldCorners();
        return RectF.FromMinMax(c[0], c[2]);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_popup_takes_the_height_a_narrower_screen_shows_and_stays_whole_on_it(string screen, int width, int height)
    {
        var (bed, host, popup, built) = Open(screen, width, height);
        using var _ = bed;
        host.Refresh();
        var window = popup.FindDeep("Window")!;
        var matchers = popup.GetComponentsInChildren<MatchHeight>(true).ToList();
        // An unstretched window of the built height would also pass the height check below when
        // the screen is 1080 px tall, so this line is what proves that a MatchHeight drives the
        // window.
        Assert.Contains(matchers, m => m.Transforms.Contains(window.Rect!));

        // However narrow the screen, the window is drawn at least as tall as a 16:9 screen of that height draws it.
        Assert.True(Drawn(window).Height >= (built * height / 1080f) - 1, $"{screen}'s window is drawn {Drawn(window).Height} px tall, built {built}");
        WindowBounds.AssertInside(Drawn(window), width, height, screen + "'s window");
        var close = window.FindDeep("CloseButton")!;
        WindowBounds.AssertInside(Drawn(close), width, height, screen + "'s close button");
        // The window is left out because it was checked above, and inactive objects because only
        // shown pages have to fit.
        foreach (var page in matchers.SelectMany(m => m.Transforms).Where(t => t != window.Rect! && t.Owner.ActiveInHierarchy))
        {
            // Whatever else stretched stays inside its window.
            var inner = Drawn(page.Owner);
            var outer = Drawn(window);
            Assert.True(inner.Y >= outer.Y - 1 && inner.YMax <= outer.YMax + 1, $"{page.Owner.Name} at {inner} leaves the window at {outer}");
        }
    }
}
