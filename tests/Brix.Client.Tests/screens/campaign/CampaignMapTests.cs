/*
 * Checks the campaign map's road positions, reward states, opening run and layout in windows of
 * several sizes. Progress sets the player's stages, the map is opened, and RunUntilDone waits
 * where the line's run has to be over first. Road turns stage numbers into X positions and can be
 * read without opening the map. The layout tests turn scene objects into window-pixel boxes
 * through Box, GlyphBox and FigureBox and look for overlaps, while WalkTheRoad scrolls the map so
 * that stops along the whole road come into view.
 */
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.Campaign.Map;
using Brix.Client.Tests.Screens.Fight;
using QuillMoor.Game;
using static QuillMoor.Game.CampaignMapModel;

namespace Brix.Client.Tests.Screens.Campaign;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this class does not run beside
/// the others that carry the same collection name. Each test still gets its own demo host, as xUnit
/// builds a new instance per test.
/// </summary>
[Collection(FightSceneCollection.Name)]
public sealed class CampaignMapTests
{
    private readonly CampaignDemoHost _demo = new();

    private CampaignHud Hud => _demo.Root.Owner.GetComponent<CampaignHud>()!;

    private CampaignMapBehaviour Map => Hud.MapButton.Map;

    private CampaignMapStageManager Road => Map.Manager;

    /// <summary>The player has completed stages up to <paramref name="completed"/> and last saw the map at <paramref name="visited"/>.</summary>
    private void Progress(int completed, int visited)
    {
        // MaxStage and MaxStagePerReset are one past the completed stage: Progress(26, 0) stores
        // 27 and Map.MaxStage reads 26. The gap between visited and completed decides the opening:
        // 0 to 26 makes the line run, 26 to 26 does not.
        _demo.Tick();
        var data = _demo.Model.SessionModel.GetData();
        (data.Stage, data.MaxStage, data.MaxStagePerReset, data.LastVisitedMapStage) = (completed, completed + 1, completed + 1, visited);
        _demo.Model.LoadSessionData();
    }

    /// <summary>
    /// Until the run ends, the head is still on its way and stops ahead of it have not changed
    /// their look, so checks of the final state come after this.
    /// </summary>
    private void RunUntilDone() => _demo.TickUntil(() => !Map.IsIntroAnimationOn, 3000);

    /// <summary>
    /// Map stages come every five stages, so the index is stage / 5 - 1: 5 gives 0, 10 gives 1 and
    /// 300 gives 59.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(10, 1)]
    [InlineData(300, 59)]
    public void A_map_stage_stands_at_its_own_placeholder(int stage, int index) =>
        Assert.Equal(Road.PlaceHolders[index].X, Road.GetStageX(stage));

    [Fact]
    public void A_stage_between_map_stages_is_placed_by_its_number()
    {
        var five = Road.PlaceHolders[0].X;
        var ten = Road.PlaceHolders[1].X;
        // Stage 7 is two of the five steps from stage 5 to stage 10, so it stands two fifths of
        // the way between their placeholders. The last check turns that X back into 7, so both
        // directions must agree.
        Assert.Equal(five + ((ten - five) * 2 / 5f), Road.GetStageX(7), 3);
        Assert.Equal(Road.ZeroStage.X, Road.GetStageX(0));
        Assert.Equal(7, Road.GetExactStageFromX(Road.GetStageX(7)));
    }

    /// <summary>
    /// Stage 300 is the last row; 301 and 450 must give the same place as 300. The reverse lookup
    /// clamps too: an X 500 past the last stop still reads as 300.
    /// </summary>
    [Theory]
    [InlineData(300)]
    [InlineData(301)]
    [InlineData(450)]
    public void Stages_at_or_past_the_last_map_row_clamp_to_the_last_placeholder(int stage)
    {
        Assert.Equal(Road.Last.X, Road.GetStageX(stage));
        Assert.Same(Road.Last, Road.GetNearestStage(stage, false));
        Assert.Equal(300, Road.GetExactStageFromX(Road.Last.X + 500));
    }

    /// <summary>
    /// The comparison is strict at both ends: between borders 10 and 20, the points 10 and 20 are
    /// hidden and 11 is visible.
    /// </summary>
    [Fact]
    public void Border_points_are_not_visible() =>
        Assert.Equal([false, true, false], new[] { 10f, 11f, 20f }.Select(x => CampaignMapStageManager.IsXVisible(x, 10, 20)));

    [Fact]
    public void A_road_with_more_stops_than_rows_is_refused()
    {
        var rows = _demo.Root.Game.DefinitionsModel.CampaignMapDefModel.GetDefinitions();
        // One stop more than there are rows is the smallest mismatch on this side. The constructor
        // itself must throw, so no manager exists whose stops lack a definition.
        var stops = Enumerable.Range(0, rows.Count + 1).Select(i => new CampaignMapStagePlaceHolder(i * 10, 0)).ToList();
        var e = Assert.Throws<InvalidOperationException>(() => new CampaignMapStageManager(new CampaignMapStagePlaceHolder(0, 0), stops, rows, _demo.Root.Game.CampaignMapModel));
        Assert.Equal($"Campaign Map has inconsistent stage count in scene ({rows.Count + 1}) with definition count ({rows.Count})", e.Message);
    }

    [Fact]
    public void Opening_runs_the_line_from_the_last_visit_and_lights_every_map_stage_passed()
    {
        Progress(26, 0);
        _demo.Click(Hud.MapButton.NotificationIcon!.Parent!);
        Assert.True(Map.IsShown);
        Assert.False(_demo.Root.IsViewActive);
        Assert.Equal(26, Map.MaxStage);
        // The visit is recorded as the map opens, before the run has finished. That is why the
        // second opening below has no stretch left to run.
        Assert.Equal(26, _demo.Root.Game.CampaignMapModel.VisitedStage);
        Assert.True(Map.IsIntroAnimationOn);
        RunUntilDone();
        Assert.Equal("Max 26", Map.HeadLabel);
        Assert.Equal(Road.GetStageX(26), Map.HeadX, 2);
        // The run passes the multiples of five up to 25; the stop at 30 lies beyond stage 26 and
        // must not be in the list.
        Assert.Equal([5, 10, 15, 20, 25], Road.PlaceHolders.Where(p => p.RewardState == CampaignMapRewardState.ReadyToClaim).Select(p => p.Stage));
        Assert.False(Map.SkipButton.Owner.ActiveSelf);

        Map.Close();
        Assert.True(_demo.Root.IsViewActive);

        // The next opening starts where this one ended: no run, no skip button.
        Map.Open();
        Assert.False(Map.IsIntroAnimationOn);
        Assert.False(Map.SkipButton.Owner.ActiveSelf);
    }

    [Fact]
    public void The_background_slices_load_their_pictures_once_only_after_the_map_opens()
    {
        Progress(26, 26);
        var slices = Map.BgSlices;
        Assert.Contains(slices, s => s.Owner.Name == "Road Start");
        Assert.Contains(slices, s => s.Owner.Name == "Road End");
        Assert.All(slices, s => Assert.False(s.IsLoaded));
        Assert.All(slices, s => Assert.Null(s.SpriteRenderer!.Sprite));

        _demo.Click(Hud.MapButton.NotificationIcon!.Parent!);
        // Opening alone loads nothing: the pictures arrive during the ticks that follow, so the
        // test waits for them.
        Assert.All(slices, s => Assert.False(s.IsLoaded));
        _demo.TickUntil(() => slices.All(s => s.IsLoaded), 10);
        var whole = slices.First(s => s.Owner.Name == "Slice").SpriteRenderer!.Sprite!;
        var start = slices.First(s => s.Owner.Name == "Road Start").SpriteRenderer!.Sprite!;
        // The road's start is a narrower region cut from the same texture as a whole slice, so it
        // needs no texture of its own.
        Assert.Same(whole.Texture, start.Texture);
        Assert.True(start.Region.Width < whole.Region.Width);

        // The sprites are remembered before closing and compared after two ticks of the second
        // opening, which leaves time for a wrongly repeated load to replace them.
        var shown = slices.Select(s => s.SpriteRenderer!.Sprite).ToList();
        Map.Close();
        Map.Open();
        _demo.Tick();
        _demo.Tick();
        Assert.Equal(shown, slices.Select(s => s.SpriteRenderer!.Sprite));
    }

    [Fact]
    public void Claiming_a_map_reward_grants_it_once_and_the_badge_goes_out_with_the_last_one()
    {
        // With six stages completed, stage 5 is the one map stop passed, so claiming its reward
        // must also put the badge out.
        Progress(6, 6);
        Hud.MapButton.UpdateNotification();
        Assert.True(Hud.MapButton.IsBadgeLit);
        Map.Open();
        _demo.Tick();
        var marker = Map.GetMapStage(5)!;
        Assert.Equal(CampaignMapRewardState.ReadyToClaim, marker.RewardState);
        Assert.True(marker.IsGlowing);
        var gems = _demo.Root.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
        _demo.Click(marker.RewardButton.Owner);
        Assert.Equal(gems + 31, _demo.Root.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
        Assert.Equal(CampaignMapRewardState.Claimed, marker.RewardState);
        Assert.Equal("claim", marker.LastTrigger);
        Assert.False(Hud.MapButton.IsBadgeLit);

        // A claimed reward cannot be claimed again.
        _demo.Click(marker.RewardButton.Owner);
        Assert.Equal(gems + 31, _demo.Root.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
    }

    [Fact]
    public void No_reward_slot_along_the_whole_road_hides_under_the_title_or_leaves_the_view()
    {
        Progress(300, 300);
        Map.Open();
        RunUntilDone();
        var title = Box(Map.Owner.FindDeep("Header")!);
        var view = Box(Map.Owner.FindDeep("Viewport")!);
        var seen = new HashSet<int>();
        WalkTheRoad(2, () =>
        {
            // GetMapStage may give null for a stop without a marker at the moment, and OfType
            // drops the nulls.
            foreach (var marker in Road.PlaceHolders.Select(p => Map.GetMapStage(p.Stage)).OfType<CampaignMapStage>().Where(m => m.HasRewardSlot))
            {
                var slot = Box(marker.RewardButton.Owner);
                // A slot wholly to the left or right of the view is not judged in this step; one
                // cut by an edge still is.
                if (slot.Right <= view.Left || slot.Left >= view.Right)
                {
                    continue;
                }

                seen.Add(marker.Stage);
                // Y grows upwards, so two boxes meet when the bottom of each lies below the top of
                // the other.
                var under = slot.Left < title.Right && slot.Right > title.Left && slot.Bottom < title.Top && slot.Top > title.Bottom;
                Assert.False(under, $"stage {marker.Stage}'s reward lies under the title");
                Assert.InRange(slot.Bottom, view.Bottom, view.Top);
                Assert.InRange(slot.Top, view.Bottom, view.Top);
            }
        });

        // Without this the test could pass by meeting no slots: the stops seen must be exactly
        // those with a reward amount above zero.
        Assert.Equal(Road.PlaceHolders.Where(p => p.DefData!.reward_amount > 0).Select(p => p.Stage).Order(), seen.Order());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void No_reward_slot_along_the_whole_road_covers_a_marker_a_figure_a_stage_number_or_another_reward(int width, int height)
    {
        _demo.Host.Screen.Set(width, height);
        Progress(300, 300);
        Map.Open();
        RunUntilDone();
        var seen = new HashSet<int>();
        // Faults are gathered instead of asserted on the spot, so one failing run lists them all.
        // The views overlap, so the same fault can turn up several times and Distinct folds the
        // repeats.
        var faults = new List<string>();
        WalkTheRoad(3, () =>
        {
            var markers = Map.ShownMarkers.Where(m => m.Owner.ActiveInHierarchy).ToList();
            var parts = markers.SelectMany(m => MarkerParts(m).Select(p => (m.Stage, p.What, p.Box))).ToList();
            foreach (var marker in markers.Where(m => m.HasRewardSlot))
            {
                seen.Add(marker.Stage);
                var slot = Box(marker.RewardButton.Owner);
                foreach (var (stage, what, box) in parts)
                {
                    // A slot overlaps its own box, so that one pair is left out. The slot is still
                    // compared with its own marker's pin, number, element and figure.
                    var own = stage == marker.Stage && what == "reward";
                    if (!own && Overlaps(slot, box))
                    {
                        faults.Add($"stage {marker.Stage}'s reward covers stage {stage}'s {what}");
                    }
                }
            }
        });

        Assert.Empty(faults.Distinct());
        Assert.Equal(Road.PlaceHolders.Where(p => p.DefData!.reward_amount > 0).Select(p => p.Stage).Order(), seen.Order());
    }

    // Scrolls the open map from one end of the road to the other, a 1/stepsPerView of the view at a time.
    private void WalkTheRoad(int stepsPerView, Action atEachView)
    {
        var content = Map.Owner.FindDeep("Content")!.Rect!;
        // The anchored position is scaled by the content's zoom, since x counts in unzoomed map
        // units. A negative offset moves the content left, which shows road further right.
        var zoom = content.LocalScale.X;
        // The clamp below keeps the last views from running past the road's end. With a map 1000
        // wide, a view of 300 and two steps per view, x goes 0, 150 and so on to 900, while the
        // offset stops at 700.
        for (var x = 0f; x <= Map.MapWidth; x += Map.ViewWidth / stepsPerView)
        {
            content.AnchoredPosition = new System.Numerics.Vector2(-Math.Min(x, Map.MapWidth - Map.ViewWidth) * zoom, 0);
            _demo.Tick();
            atEachView();
        }
    }

    // What a marker draws that a reward slot must leave clear: its pin, its number's text, its element, its figure.
    private static IEnumerable<(string What, (float Left, float Bottom, float Right, float Top) Box)> MarkerParts(CampaignMapStage marker)
    {
        yield return ("pin", Box(marker.PinButton.Owner));
        var label = marker.Owner.FindDeep("Stage")!;
        var area = Box(label);
        // The label's rect can be larger than its text, so the text's box is built from the
        // preferred size and centred in the rect. A rect 200 wide drawn over 100 pixels gives a
        // scale of 0.5, and a text of 60 x 40 then takes 30 x 20.
        var scale = (area.Right - area.Left) / label.Rect!.Size.X;
        var text = label.GetComponent<Brix.Engine.Ui.Label>()!.PreferredSize * scale;
        var (cx, cy) = ((area.Left + area.Right) / 2, (area.Bottom + area.Top) / 2);
        yield return ("number", (cx - (text.X / 2), cy - (text.Y / 2), cx + (text.X / 2), cy + (text.Y / 2)));
        if (marker.Owner.FindDeep("Element") is { ActiveSelf: true } element)
        {
            yield return ("element", Box(element));
        }

        if (marker.HasRewardSlot)
        {
            yield return ("reward", Box(marker.RewardButton.Owner));
        }

        // A marker without a figure adds no figure box, so nothing is compared for it.
        if (marker.BossContainer.Figure is { } figure)
        {
            yield return ("figure", FigureBox(figure));
        }
    }

    // The figure's body in window pixels; weapons reach out past it and may pass behind a slot's edge.
    private static (float Left, float Bottom, float Right, float Top) FigureBox(Brix.Client.Screens.FightView.RigView figure)
    {
        // The extremes start reversed so that the first corner replaces both. If no renderer
        // draws, the box stays inside out and Overlaps gives false for it.
        var min = new System.Numerics.Vector2(float.MaxValue);
        var max = new System.Numerics.Vector2(float.MinValue);
        foreach (var renderer in figure.Renderers.Values.Where(r => r.Sprite != null && r.Enabled && r.Owner.ActiveInHierarchy))
        {
            var b = renderer.LocalBounds;
            // A rig's parts may be turned, so two opposite corners are not enough. For a unit
            // square turned by 45 degrees, one diagonal stands upright and has no width; the other
            // two corners give the real width of about 1.41.
            foreach (var corner in new[] { new System.Numerics.Vector2(b.X, b.Y), new System.Numerics.Vector2(b.XMax, b.YMax), new System.Numerics.Vector2(b.X, b.YMax), new System.Numerics.Vector2(b.XMax, b.Y) })
            {
                var p = renderer.Transform.TransformPoint(corner);
                min = System.Numerics.Vector2.Min(min, p);
                max = System.Numerics.Vector2.Max(max, p);
            }
        }

        return (min.X, min.Y, max.X, max.Y);
    }

    /// <summary>
    /// Strict comparisons let boxes touch: one from 0 to 10 and one from 10 to 20 share an edge and
    /// do not overlap.
    /// </summary>
    private static bool Overlaps((float Left, float Bottom, float Right, float Top) a, (float Left, float Bottom, float Right, float Top) b) =>
        a.Left < b.Right && a.Right > b.Left && a.Bottom < b.Top && a.Top > b.Bottom;

    [Fact]
    public void The_max_pill_covers_no_reward_slot_while_the_line_runs_the_whole_road()
    {
        Progress(300, 0);
        Map.Open();
        var placements = new HashSet<float>();
        // The frame limit stops a run that never ends, and the check after the loop tells that
        // case from a finished run.
        for (var frame = 0; frame < 3000 && Map.IsIntroAnimationOn; frame++)
        {
            _demo.Tick();
            var pill = Box(Map.HeadPill);
            // The pill's heights are gathered along the way; the last check needs 0 among them, so
            // a pill kept shifted for the whole run fails.
            placements.Add(Map.HeadPill.Rect!.AnchoredPosition.Y);

            // A marker just reached pops from a larger scale; its slot is judged once it has settled.
            foreach (var marker in Map.ShownMarkers.Where(m => m.Owner.ActiveInHierarchy && m.HasRewardSlot && m.Owner.Transform.LocalScale.X == 1f))
            {
                var slot = Box(marker.RewardButton.Owner);
                var covered = pill.Left < slot.Right && pill.Right > slot.Left && pill.Bottom < slot.Top && pill.Top > slot.Bottom;
                Assert.False(covered, $"the pill at {Map.HeadLabel} covers stage {marker.Stage}'s reward");
            }
        }

        Assert.False(Map.IsIntroAnimationOn);
        Assert.Contains(0f, placements);
    }

    // Stages just past a stop and just short of the next, where the pill stands beside a stop's number.
    [Theory]
    [InlineData(32)]
    [InlineData(58)]
    [InlineData(82)]
    [InlineData(100)]
    [InlineData(156)]
    [InlineData(177)]
    [InlineData(182)]
    [InlineData(299)]
    public void The_max_pill_at_rest_covers_no_stage_number(int completed)
    {
        Progress(completed, completed);
        Map.Open();
        _demo.Tick();
        var pill = Box(Map.HeadPill);
        foreach (var marker in Map.ShownMarkers.Where(m => m.Owner.ActiveInHierarchy))
        {
            // The text's own box is used, as the label's rect may be larger and report an overlap
            // where no digit is covered.
            Assert.False(Overlaps(pill, GlyphBox(marker.Owner.Find("Stage")!)), $"the pill at {Map.HeadLabel} covers stage {marker.StageText}'s number");
        }
    }

    // The player's pin stands on the road, where a stop close ahead or behind has its number: the number draws over it.
    [Theory]
    [InlineData(6)]
    [InlineData(34)]
    [InlineData(56)]
    [InlineData(84)]
    [InlineData(106)]
    public void A_stage_number_beside_the_player_marker_reads_over_its_pin(int completed)
    {
        Progress(completed, completed);
        Map.Open();
        _demo.Tick();
        var pin = Map.HeadPill.Parent!.Find("Marker")!;
        // Counts the numbers the pin really overlaps. With none, the draw order would go unchecked
        // and the case would prove nothing, so the test fails at the end.
        var met = 0;
        foreach (var marker in Map.ShownMarkers.Where(m => m.Owner.ActiveInHierarchy))
        {
            var number = marker.Owner.Find("Stage")!;
            if (Overlaps(Box(pin), GlyphBox(number)))
            {
                met++;
                Assert.True(DrawIndex(number) > DrawIndex(pin), $"the player's pin at {Map.HeadLabel} hides stage {marker.StageText}'s number");
            }
        }

        Assert.True(met > 0, $"at {Map.HeadLabel} the pin meets no stage number");
    }

    /// <summary>
    /// Gives the place of an object in the last frame's draw list, where a later item draws over an
    /// earlier one. The search runs from the back, so an object with several items is judged by its
    /// topmost. An object that is not drawn throws, so it cannot pass as a low index.
    /// </summary>
    private int DrawIndex(Brix.Engine.Core.SceneObject o)
    {
        var items = _demo.Host.DrawList.Items;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (items[i].Source.Owner == o)
            {
                return i;
            }
        }

        throw new InvalidOperationException(o.Name + " is not drawn");
    }

    // The box the text of a centred label takes on screen, in window pixels, y up.
    private static (float Left, float Bottom, float Right, float Top) GlyphBox(Brix.Engine.Core.SceneObject o)
    {
        var box = Box(o);
        var label = o.GetComponent<Brix.Engine.Ui.Label>()!;
        // One ratio, taken from the widths, scales both axes, so it holds for labels scaled
        // evenly. The rect must have a width above zero.
        var scale = (box.Right - box.Left) / o.Rect!.Size.X;
        var (w, h) = (label.PreferredSize.X * scale / 2, label.PreferredSize.Y * scale / 2);
        var (cx, cy) = ((box.Left + box.Right) / 2, (box.Bottom + box.Top) / 2);
        return (cx - w, cy - h, cx + w, cy + h);
    }

    // World corners of a canvas rect: window pixels, y up.
    private static (float Left, float Bottom, float Right, float Top) Box(Brix.Engine.Core.SceneObject o)
    {
        // Corners 0 and 2 lie opposite each other; Min and Max put them in order even if the rect
        // is mirrored.
        var c = o.Rect!.GetWorldCorners();
        return (Math.Min(c[0].X, c[2].X), Math.Min(c[0].Y, c[2].Y), Math.Max(c[0].X, c[2].X), Math.Max(c[0].Y, c[2].Y));
    }

    [Fact]
    public void The_first_skip_speeds_the_run_up_and_the_second_ends_it_at_once()
    {
        // The long way from 0 to 60 keeps the run going while the test waits for the skip button
        // and presses it twice.
        Progress(60, 0);
        Map.Open();
        _demo.TickUntil(() => Map.SkipButton.Owner.ActiveSelf, 100);
        Map.OnSkipButtonClicked();
        Assert.Equal(1, Map.SkipClick);
        Assert.True(Map.IsIntroAnimationOn);
        Map.OnSkipButtonClicked();
        Assert.False(Map.IsIntroAnimationOn);
        // The second skip puts the head at its goal within the call; no tick runs between the
        // click and this check.
        Assert.Equal(Road.GetStageX(60), Map.HeadX, 2);
        Assert.False(Map.SkipButton.Owner.ActiveSelf);

        // Stages the run had not come to yet keep their look until the next opening.
        Assert.Contains(Road.PlaceHolders, p => p.Stage < 60 && p.RewardState == CampaignMapRewardState.NotReached);
        Map.Close();
        Map.Open();
        // The second opening has no run, so the stops must take their state from the player's
        // progress at once.
        Assert.All(Road.PlaceHolders.Where(p => p.Stage <= 60), p => Assert.Equal(CampaignMapRewardState.ReadyToClaim, p.RewardState));
    }

    [Theory]
    [InlineData(960, 600)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_map_fills_a_window_of_any_shape_with_markers_to_both_edges_and_its_close_button_at_the_corner(int width, int height)
    {
        // The size is set before the map opens, so its first layout is already made for this
        // window.
        _demo.Host.Screen.Set(width, height);
        Progress(100, 100);
        Map.Open();
        _demo.Tick();

        var road = Map.Owner.FindDeep("Content")!.Rect!.WorldBounds();
        Assert.True(road.X <= 0 && road.Y <= 0 && road.XMax >= width && road.YMax >= height, $"the road at {road} leaves part of the {width}x{height} window blank");
        var markers = Map.ShownMarkers.Select(m => m.Owner.Rect!.WorldBounds()).ToList();
        // The outermost markers must reach the edge zones and may stick out past the window. At a
        // width of 960, the leftmost begins at 144 or less and the rightmost ends at 816 or more.
        Assert.InRange(markers.Min(m => m.X), float.MinValue, width * 0.15f);
        Assert.InRange(markers.Max(m => m.XMax), width * 0.85f, float.MaxValue);

        var close = Map.CloseButton.Owner.Rect!.WorldBounds();
        Framework.WindowBounds.AssertInside(close, width, height, "close");
        Assert.True(close.XMax >= width * 0.9f && close.YMax >= height * 0.8f, $"close at {close} is not at the top right of {width}x{height}");
        var header = Map.Owner.FindDeep("Header")!.Rect!.WorldBounds();
        Assert.Equal(width / 2f, header.X + (header.Width / 2), 1);

        _demo.Click(Map.CloseButton.Owner);
        Assert.False(Map.IsShown);
    }

    [Fact]
    public void A_player_past_the_last_map_row_sees_the_line_end_at_the_last_placeholder()
    {
        Progress(299, 290);
        var data = _demo.Model.SessionModel.GetData();
        // The session data is changed directly after loading and the map still follows it: 420
        // gives a MaxStage of 419. That number is not clamped to the last row at 300, but the
        // head's position is.
        data.MaxStage = 420;
        data.MaxStagePerReset = 420;
        Map.Open();
        Assert.Equal(419, Map.MaxStage);
        RunUntilDone();
        Assert.Equal(Road.Last.X, Map.HeadX, 2);
        Assert.Equal(CampaignMapRewardState.ReadyToClaim, Road.Last.RewardState);
        Assert.True(Map.ContentWidth <= Map.MapWidth);
    }
}
