/*
 * Checks at several window sizes that the offer buttons stay inside the window and take their own
 * clicks, while buildings near them still receive theirs. Prepare puts the game into a state that
 * shows the wanted button, the city is panned to its right end, and hit tests then tell which
 * object a click would reach.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Shop.Offers;
using Brix.Client.Tests.Screens.City;
using Brix.Client.Tests.Screens.Framework;

namespace Brix.Client.Tests.Screens.Shop;

/// <summary>The offer buttons over the city's top right, with the city panned under them.</summary>
[Collection(ScreensCollection.Name)]
public sealed class OfferHudLayoutTests
{
    private static readonly string[] Buttons = ["OfferButton", "TimedPackButton", "SubscriptionButton"];

    /// <summary>A bought week pack shows the offer and timed-pack buttons; a player past stage 12 with no offer triggered shows the subscription's.</summary>
    [Theory]
    [InlineData(960, 600, "TimedPackButton")]
    [InlineData(1024, 768, "TimedPackButton")]
    [InlineData(1920, 1080, "TimedPackButton")]
    [InlineData(2560, 1080, "TimedPackButton")]
    [InlineData(960, 600, "SubscriptionButton")]
    [InlineData(1920, 1080, "SubscriptionButton")]
    public void Panned_to_the_right_end_the_offer_buttons_stay_in_the_window_and_clicks_on_the_buildings_under_them_reach_the_buildings(int width, int height, string shownButton)
    {
        using var bed = new CityTestbed(build: scene => OffersDemo.Build(scene, Tests.Art.ArtFiles.Root, Prepare(shownButton)), width: width, height: height);
        bed.Seconds(2.5f);
        // Popups left open would cover the HUD and catch the hit tests, so they are closed and
        // given a second to go.
        bed.Context.PopupModel.CloseAllPopups();
        bed.Seconds(1);
        bed.Camera.Focus(CityScene.WorldWidth);
        bed.Host.Refresh();

        // Guards the loop below, which skips hidden buttons and would otherwise pass without
        // testing the wanted one.
        Assert.True(bed.Find(shownButton).ActiveInHierarchy, shownButton + " is hidden");
        foreach (var button in Buttons.Select(bed.Find).Where(b => b.ActiveInHierarchy))
        {
            var name = button.Name;
            var round = button.FindDeep("Round")!;
            WindowBounds.AssertInside(round.Rect!.WorldBounds(), width, height, name);
            Assert.True(CityTestbed.Within(bed.Host.Input.HitTest(bed.ScreenPoint(round)).Item1, button), name + " misses its own click");
        }

        // The buildings at the right end, their signs and pictures from the top down, take their own clicks.
        var shown = bed.City.Locations.Where(l => l.Owner.ActiveInHierarchy && Picture(l).WorldBounds() is var r && r.X >= 0 && r.XMax <= width).ToList();
        // At least one visible building must reach into the right 15 percent, beyond 816 in a
        // window 960 wide; otherwise the pan has not brought buildings near the buttons.
        Assert.Contains(shown, l => Picture(l).WorldBounds().XMax > width * 0.85f);
        foreach (var location in shown)
        {
            var picture = Picture(location).WorldBounds();
            var sign = location.Owner.FindDeep("Sign")!;
            // Probes the sign, a point 10 pixels below the picture's top, and its centre. World Y
            // is flipped to screen Y: with height 600 and a top at 500, the second point lies at
            // 110.
            var points = new[] { bed.ScreenPoint(sign), new(picture.Center.X, height - picture.YMax + 10), new(picture.Center.X, height - picture.Center.Y) };
            Assert.All(points, p => Assert.True(CityTestbed.Within(bed.Host.Input.HitTest(p).Item1, location.Owner), $"{p} of {location.DefId} on {width}x{height} lands on {bed.Host.Input.HitTest(p).Item1?.Name ?? "nothing"}"));
        }
    }

    /// <summary>
    /// Only "TimedPackButton" selects the bought week; any other name sets the highest stage to 12.
    /// </summary>
    private static Action<QuillMoor.Game.GameContext> Prepare(string shownButton) =>
        shownButton == "TimedPackButton" ? OffersDemo.BoughtWeek : game => game.CampaignModel.SessionModel.GetData().MaxStage = 12;

    private static Brix.Engine.Core.RectTransform Picture(CityLocation location) => location.Owner.FindDeep("Picture")!.Rect!;
}
