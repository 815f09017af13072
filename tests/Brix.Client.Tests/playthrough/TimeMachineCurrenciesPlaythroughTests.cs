/*
 * Watches the change from the time machine to the city frame by frame, to catch even a brief
 * moment in which two currency displays are visible together. The intro fight has to be played
 * first, since it leads to the go button that the tutorial pointer marks.
 */
using Brix.Client.Screens.Campaign.FakeReset;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;

namespace Brix.Client.Tests.Playthrough;

/// <summary>The new player's way from the time machine into the city: the gold and gems read from one strip.</summary>
[Collection("Shell")]
public sealed class TimeMachineCurrenciesPlaythroughTests
{
    [Fact]
    public void After_go_the_city_shows_gold_and_gems_in_one_strip_only()
    {
        using var play = new Playthrough();
        FirstHourPlaythroughTests.PlayTheIntroFight(play);
        play.Step("go from the time machine into the city", () =>
        {
            play.FollowPointer(FakeResetCampaignScene.GoButtonName);
            var hudSeen = false;
            // Takes 180 samples; a single check at the end would miss an overlap that lasts only a
            // few frames.
            for (var frame = 0; frame < 6 * 30; frame++)
            {
                play.Seconds(1 / 30f);
                // Looked up again on each pass, because the panel may not exist until the city has
                // loaded.
                var hud = play.Shell.Find<CityHudPanel>();
                var hudShown = hud is { IsShown: true } && hud.Owner.ActiveInHierarchy;
                // Remembers any sighting. Without it the test would also pass if the city's panel
                // never appeared.
                hudSeen |= hudShown;
                Assert.False(hudShown && StripOnScreen(play), $"{frame / 30f:0.0} s after go the shared strip shows over the city's own gold and gems");
            }

            Assert.True(hudSeen, "the city's gold and gems never showed");
        });
    }

    // The shared strip counts while any of it lies inside the window.
    private static bool StripOnScreen(Playthrough play)
    {
        if (play.Shell.Find<CurrenciesPanel>()?.CurrenciesContainer is not { } strip || !strip.Owner.ActiveInHierarchy)
        {
            return false;
        }

        var corners = strip.GetWorldCorners();
        var bottom = corners.Min(c => c.Y);
        var top = corners.Max(c => c.Y);
        // Compares only the vertical extent, with strict bounds: in a window 1080 high, a strip
        // from 1080 to 1160 is outside, while one from 1070 to 1150 counts as on screen.
        return bottom < play.Shell.Host.Screen.Height && top > 0;
    }
}
