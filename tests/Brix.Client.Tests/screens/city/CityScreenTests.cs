/*
 * Drives the city screen through a headless engine and checks building locks, panning and
 * parallax, HUD layout and where clicks land. Each test builds its own CityTestbed, which has
 * already run one second of frames when the constructor returns, and disposes it at the end. Input
 * goes in through the bed's clicks and drags or through events triggered on the game or
 * presentation aggregator; frames are then stepped by hand before results are read. Geometry
 * checks use world bounds, whose y grows upwards, while input points count y from the top of the
 * window.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.City;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, which matters here
/// because every bed makes its own engine host the current one.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class CityScreenTests
{
    [Fact]
    public void A_returning_player_lands_in_the_city_with_each_building_open_or_closed_by_its_rule()
    {
        using var bed = new CityTestbed();

        Assert.True(bed.City.IsShown);
        Assert.Equal(CityScene.Layout.Length, bed.City.Locations.Count);
        Assert.False(bed.Location(CoreLoop.Campaign).IsLocked);
        // No heroes screen in this build: the building is closed as coming, not opened broken.
        Assert.True(bed.Location(CoreLoop.Heroes).IsLockedBy(LockType.Default));
        // The lock is readable from the shared loop model too, keyed by the loop's name as a
        // string, so code without access to the building sees the same answer.
        Assert.True(bed.Context.CoreLoopModel.IsLoopLocked("Heroes"));
        Assert.Equal("Campaign", bed.Location(CoreLoop.Campaign).Text!.Text);
        Assert.Equal("2000", bed.Find("Gold").FindDeep("Amount")!.GetComponent<Brix.Engine.Ui.Label>()!.Text);
    }

    [Fact]
    public void A_drag_pans_the_city_within_its_bounds_and_far_layers_follow_by_their_share()
    {
        using var bed = new CityTestbed();
        var camera = bed.Camera;
        var start = camera.Offset;
        var sky = camera.Layers[0];

        // Dragging 500 pixels to the left moves the view east, so the offset grows. The range
        // below accepts 300 to 700 rather than exactly 500.
        bed.Drag(new Vector2(1400, 700), new Vector2(900, 700));
        var moved = camera.Offset - start;
        Assert.InRange(moved, 300, 700);
        // A layer is shifted against the camera by its depth times the offset: with a depth of
        // 0.2, an offset of 500 puts it at -100.
        Assert.Equal(-camera.Offset * sky.Depth, sky.Owner.Rect!.AnchoredPosition.X, 1);

        // Eight drags of 1500 pixels ask for 12000 in all, to push the camera against its eastern
        // limit.
        for (var i = 0; i < 8; i++)
        {
            bed.Drag(new Vector2(1700, 700), new Vector2(200, 700));
        }

        bed.Seconds(1);
        // The offset is the view's left edge, so its largest value is the world's width less the
        // 1920 wide view; beyond that the view would run past the end of the city.
        Assert.Equal(CityScene.WorldWidth - 1920, camera.Offset, 1);
    }

    [Fact]
    public void The_sun_keeps_its_place_on_screen_and_sinks_by_its_share_as_the_player_pans_east()
    {
        using var bed = new CityTestbed();
        var camera = bed.Camera;
        // Single fails if the sun is missing or doubled, and IsType demands exactly the vertical
        // parallax type, so a plain layer named sun does not pass.
        var sun = Assert.IsType<CityParallaxY>(camera.Layers.Single(l => l.Owner.Name == "sun"));
        var before = (Offset: camera.Offset, Position: sun.Owner.Rect!.AnchoredPosition);

        bed.Drag(new Vector2(1400, 700), new Vector2(900, 700));
        var panned = camera.Offset - before.Offset;
        Assert.True(panned > 300);
        // The sun's x must not change at all, while its y drops by the panned distance times its
        // depth: with a depth of 0.1, a pan of 500 lowers it by 50.
        var after = sun.Owner.Rect.AnchoredPosition;
        Assert.Equal(before.Position.X, after.X, 3);
        Assert.Equal(before.Position.Y - (panned * sun.Depth), after.Y, 1);
    }

    [Fact]
    public void The_campaign_building_steps_the_city_aside_and_the_city_button_brings_it_back_with_its_new_mark_cleared()
    {
        using var bed = new CityTestbed();
        var campaign = bed.Location(CoreLoop.Campaign);
        Assert.True(campaign.IsNewIconShown);

        bed.Click(campaign.Owner.FindDeep("Picture")!);

        Assert.False(bed.City.IsShown);
        Assert.Equal(CoreLoop.Campaign, bed.City.CurrentLoop);
        // The visit is looked up with true as the last argument; LevelUpTests finds the record
        // with false while a building's new mark is still showing.
        Assert.NotNull(bed.Game.NotificationModelReadOnly.GetNotification(NotificationType.Loop, (int)CoreLoop.Campaign, true));
        Assert.False(campaign.IsNewIconShown);
        bed.Seconds(1);
        bed.Click(bed.Find("CityButton"));
        Assert.True(bed.City.IsShown);
        Assert.Equal(CoreLoop.None, bed.City.CurrentLoop);
    }

    [Fact]
    public void Reaching_a_buildings_stage_and_level_opens_it_and_marks_it_new()
    {
        using var bed = new CityTestbed();
        // The required level and stage are read from the definitions, so the test holds when the
        // game's balance data changes.
        var row = bed.Game.DefinitionsModel.LoopsDefModel.GetDefinition((int)CoreLoop.Blacksmith)!;
        var location = bed.Location(CoreLoop.Blacksmith);
        // Without a screen the building would stay closed whatever the player reaches. Overriding
        // HasScreen leaves level and stage as the reasons for the lock, and RefreshLock makes the
        // building evaluate its rule again.
        location.HasScreen = _ => true;
        location.RefreshLock();
        Assert.True(location.IsLocked);

        // Level and stage are both in place before the event goes out, so a handler that reads
        // them finds the whole requirement met. The stage is written straight into the session
        // data and the event raised by hand.
        bed.Game.PlayerModel.SetLevel(row.req_player_level);
        bed.Game.CampaignModel.SessionModel.GetData().MaxStage = row.req_player_stage;
        bed.Game.EventAggregator.Trigger(new CampaignModel.OnNewMaxStageEvent { MaxStage = row.req_player_stage });
        bed.Seconds(0.1f);

        Assert.False(location.IsLocked);
        Assert.True(location.IsNewIconShown);
    }

    [Fact]
    public void The_hud_hides_and_shows_on_request_and_calls_back_after_its_delay()
    {
        using var bed = new CityTestbed();
        var hud = bed.Find("Hud");
        var called = 0;

        bed.Context.EventAggregator.Trigger(new CityHudPanel.HideHudEvent());
        Assert.False(hud.ActiveSelf);
        // The delay is 0.5 seconds. After 6 frames (0.2 seconds) the HUD must still be hidden; 15
        // more bring the total to 0.7 seconds, by when it is visible and the callback has run
        // exactly once.
        bed.Context.EventAggregator.Trigger(new CityHudPanel.ShowHudEvent(() => called++, 0.5f));
        bed.Seconds(0.2f);
        Assert.False(hud.ActiveSelf);
        bed.Seconds(0.5f);

        Assert.True(hud.ActiveSelf);
        Assert.Equal(1, called);
    }

    [Fact]
    public void The_hud_buttons_lie_inside_the_screen_clear_of_each_other_and_of_the_building_names()
    {
        using var bed = new CityTestbed();
        bed.Host.Refresh();
        var hud = bed.Find("Hud");
        // Buttons nested inside another button are left out, since they overlap their parent by
        // design and would fail the overlap check below.
        var buttons = hud.GetComponentsInChildren<ButtonElement>()
            .Where(b => b.Owner.ActiveInHierarchy && b.Owner.Parent?.GetComponentInParent<ButtonElement>() == null)
            .Select(b => (b.Owner.Name, Bounds: b.Owner.Rect!.WorldBounds()))
            .ToList();
        Assert.Contains(buttons, b => b.Name == "ShopButton");
        Assert.Contains(buttons, b => b.Name == "MailsButton");
        foreach (var (name, bounds) in buttons)
        {
            Assert.True(bounds.X >= 0 && bounds.Y >= 0 && bounds.XMax <= 1920 && bounds.YMax <= 1080, name + " leaves the screen: " + bounds);
            // Comparing names keeps a button from being tested against itself.
            Assert.DoesNotContain(buttons, b => b.Name != name && Overlap(b.Bounds, bounds));
        }

        // The corner's buttons stay under the name plates, wherever the city is panned.
        var plates = bed.City.Locations.Min(l => l.Owner.FindDeep("NamePlate")!.Rect!.WorldBounds().Y);
        // The limit is the lowest bottom edge among all name plates. As y grows upwards, a button
        // whose top is at or below it is clear of every plate.
        Assert.All(buttons.Where(b => b.Name is "MailsButton" or "FriendsButton" or "ShopButton"), b => Assert.True(b.Bounds.YMax <= plates, b.Name + " covers a name plate"));
    }

    [Fact]
    public void Every_hud_buttons_badge_sits_on_the_rim_of_its_round_face()
    {
        using var bed = new CityTestbed();
        bed.Host.Refresh();
        // Inactive images are included, so badges that are not lit at the moment are measured as
        // well. Badges on buttons without a round face are skipped.
        var badges = bed.Find("Hud").GetComponentsInChildren<Brix.Engine.Ui.Image>(includeInactive: true)
            .Where(i => i.Owner.Name.StartsWith("Badge", StringComparison.Ordinal) && i.Owner.GetComponentInParent<ButtonElement>()?.Owner.FindDeep(CityHud.RoundName) != null)
            .ToList();
        // These two lookups also keep the loop below from passing on an empty list.
        Assert.Contains(badges, b => b.Owner.GetComponentInParent<ButtonElement>()?.Owner.Name == "DailyRewardsButton");
        Assert.Contains(badges, b => b.Owner.GetComponentInParent<ButtonElement>()?.Owner.Name == "FriendsButton");
        foreach (var badge in badges)
        {
            var button = badge.Owner.GetComponentInParent<ButtonElement>()!;
            var round = button.Owner.FindDeep(CityHud.RoundName)!.Rect!.WorldBounds();
            var bounds = badge.Owner.Rect!.WorldBounds();

            // Its centre lies in the round's upper right quarter, within a badge's half width of the circle's edge.
            Assert.True(bounds.Center.X > round.Center.X && bounds.Center.Y > round.Center.Y, button.Owner.Name + "'s badge is off its round: " + bounds + " " + round);
            // For a round 80 wide and a badge 24 wide, the distance between centres must lie
            // between 28 and 52, that is 40 less or plus 12.
            var fromCentre = Vector2.Distance(bounds.Center, round.Center);
            Assert.InRange(fromCentre, (round.Width / 2) - (bounds.Width / 2), (round.Width / 2) + (bounds.Width / 2));
        }
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(960, 600)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void Every_point_of_a_window_of_any_shape_lands_on_the_city_and_none_on_the_campaign_behind(int width, int height)
    {
        using var bed = new CityTestbed(width: width, height: height);
        bed.Host.Refresh();
        var city = bed.Find("CityCanvas");
        // The integer steps give 12 columns and 8 rows for each of these sizes: at 1024 the step
        // is 85, and x runs from 10 to 945.
        for (var x = 10; x < width; x += width / 12)
        {
            for (var y = 10; y < height; y += height / 8)
            {
                var (hit, _) = bed.Host.Input.HitTest(new Vector2(x, y));
                // Within is false for a null hit, so a point that lands on nothing fails just like
                // one that lands on another screen.
                Assert.True(CityTestbed.Within(hit, city), $"({x}, {y}) on {width}x{height} lands on {hit?.Name ?? "nothing"}");
            }
        }
    }

    [Theory]
    [InlineData(960, 600)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void After_a_resize_clicks_on_a_building_and_on_the_city_button_land_where_they_are_drawn(int width, int height)
    {
        using var bed = new CityTestbed();
        // The bed starts at 1920 by 1080 and is resized while the city is already built, so this
        // covers the relayout rather than the first layout.
        bed.Host.Screen.Set(width, height, 160);
        bed.Seconds(0.2f);
        bed.Host.Refresh();
        // A narrower window may leave the campaign building outside the view, so the camera is
        // centred on it before the click.
        bed.Camera.Focus(CityScene.Layout.First(l => l.Loop == CoreLoop.Campaign).X);

        bed.Click(bed.Location(CoreLoop.Campaign).Owner.FindDeep("Picture")!);
        Assert.Equal(CoreLoop.Campaign, bed.City.CurrentLoop);
        bed.Seconds(1);
        var back = bed.Find("CityButton");
        WindowBounds.AssertInside(back.Rect!.WorldBounds(), width, height, "the city button");
        bed.Click(back);
        Assert.True(bed.City.IsShown);
        Assert.Equal(CoreLoop.None, bed.City.CurrentLoop);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(960, 600)]
    [InlineData(2560, 1080)]
    public void The_first_building_and_the_hud_row_stay_clear_of_each_other_and_take_their_own_clicks(int width, int height)
    {
        using var bed = new CityTestbed(width: width, height: height);
        // This asks for the western end of the city, where the first building is closest to the
        // HUD row.
        bed.Camera.Focus(0);
        bed.Host.Refresh();
        var heroes = bed.Location(CoreLoop.Heroes).Owner.FindDeep("Picture")!;
        var row = bed.Find("Buttons").GetComponentsInChildren<ButtonElement>().Where(b => b.Owner.ActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so this makes sure the row was found.
        Assert.Contains(row, b => b.Owner.Name == "QuestsButton");
        Assert.All(row, b => WindowBounds.AssertApart(b.Owner.Rect!.WorldBounds(), heroes.Rect!.WorldBounds(), b.Owner.Name + " against the heroes building"));

        // Every point of the building, short of the neighbour's overlap at its right, lands on the building.
        var picture = heroes.Rect!.WorldBounds();
        for (var i = 0; i <= 4; i++)
        {
            for (var j = 0; j <= 4; j++)
            {
                // The 5 by 5 grid is inset by 20 at the sides and 10 at top and bottom: a picture
                // 240 wide at x 100 is probed at 120, 170, 220, 270 and 320. Subtracting from the
                // height turns upward world y into input y.
                var point = new Vector2(picture.X + 20 + ((picture.Width - 40) * i / 4), height - (picture.Y + 10 + ((picture.Height - 20) * j / 4)));
                var (hit, _) = bed.Host.Input.HitTest(point);
                Assert.True(CityTestbed.Within(hit, bed.Location(CoreLoop.Heroes).Owner), $"{point} on {width}x{height} lands on {hit?.Name ?? "nothing"}");
            }
        }

        Assert.All(row, b => Assert.True(CityTestbed.Within(bed.Host.Input.HitTest(bed.ScreenPoint(b.Owner.FindDeep("Round")!)).Item1, b.Owner), b.Owner.Name + " misses its own click"));
        bed.Click(bed.Find("QuestsButton").FindDeep("Round")!);
        bed.Seconds(1);
        Assert.True(Assert.IsType<DailyQuestsBehaviour>(bed.Context.PopupModel.GetPopupBehaviour(Popup.DailyQuestsPopup)).IsActive);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at x 100 and one starting at 100 are apart.
    /// </summary>
    private static bool Overlap(Brix.Engine.Mathematics.RectF a, Brix.Engine.Mathematics.RectF b) =>
        a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
