/*
 * Moves the campaign map with simulated drags, wheel turns and clicks, then checks where the view
 * stands, which markers show and which pooled figures they hold. Each test calls Progress to set
 * the player's stages, opens the map and ticks once before reading it. xUnit builds a new instance
 * per test, so the demo host and its map state are not shared between tests. Drag returns once the
 * scroll view has come to rest, so positions read after it are final.
 */
using System.Numerics;
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.Campaign.Map;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.Fight;
using static QuillMoor.Game.CampaignMapModel;

namespace Brix.Client.Tests.Screens.Campaign;

/// <summary>The map moved by the player's hands: drags, the wheel, taps on pins and figures.</summary>
[Collection(FightSceneCollection.Name)]
public sealed class CampaignMapScrollTests
{
    private readonly CampaignDemoHost _demo = new();

    private CampaignMapBehaviour Map => _demo.Root.Owner.GetComponent<CampaignHud>()!.MapButton.Map;

    /// <summary>
    /// MaxStage is set one past the last completed stage: Progress(7, 7) stores 8, and the map then
    /// shows "Max 7". A visited stage equal to the completed one leaves no stretch of road for the
    /// opening run.
    /// </summary>
    private void Progress(int completed, int visited)
    {
        _demo.Tick();
        var data = _demo.Model.SessionModel.GetData();
        (data.Stage, data.MaxStage, data.MaxStagePerReset, data.LastVisitedMapStage) = (completed, completed + 1, completed + 1, visited);
        _demo.Model.LoadSessionData();
    }

    private void Drag(float dx)
    {
        var at = new Vector2(640, 620);
        _demo.Host.Input.PointerDown(at);
        _demo.Tick();
        // The way is split over eight ticks, so a drag of 400 moves 50 pixels a frame. dx is a
        // float, so the division by 8 drops nothing.
        for (var i = 1; i <= 8; i++)
        {
            _demo.Host.Input.PointerMove(at + new Vector2(dx * i / 8, 0));
            _demo.Tick();
        }

        _demo.Host.Input.PointerUp(at + new Vector2(dx, 0));
        // The view can coast on after the release, and a position read before the velocity reaches
        // zero would still be changing.
        _demo.TickUntil(() => Map.Owner.GetComponentInChildren<Brix.Engine.Ui.ScrollView>()!.Velocity == Vector2.Zero, 600);
    }

    [Fact]
    public void Dragging_and_the_wheel_move_along_the_road_from_its_start_to_its_end()
    {
        Progress(300, 300);
        Map.Open();
        _demo.Tick();
        // A player at stage 300 stands at the road's end, so the view opens as far right as the
        // content allows.
        Assert.Equal(Map.ContentWidth - Map.ViewWidth, Map.LeftBorder, 1);
        Assert.Contains(Map.ShownMarkers, m => m.Stage == 300);

        // A drag to the right goes back along the road; the wheel turned towards the player too.
        var before = Map.LeftBorder;
        Drag(400);
        Assert.True(Map.LeftBorder < before - 400, $"a 400 pixel drag moved the view from {before} to {Map.LeftBorder}");
        before = Map.LeftBorder;
        _demo.Host.Input.Scroll(new Vector2(640, 620), new Vector2(0, -1));
        _demo.Tick();
        Assert.Equal(before - CampaignMapBehaviour.WheelStep, Map.LeftBorder, 1);

        // The cap of 60 turns ends the loop even if the wheel stops moving the view; the check for
        // zero below then fails.
        for (var i = 0; i < 60 && Map.LeftBorder > 0; i++)
        {
            _demo.Host.Input.Scroll(new Vector2(640, 620), new Vector2(0, -5));
            _demo.Tick();
        }

        // At the start the first stop and its reward stand whole inside the window.
        Assert.Equal(0, Map.LeftBorder, 1);
        var first = Map.GetMapStage(5)!;
        var box = first.Owner.Rect!.WorldBounds();
        Assert.True(box.X >= 0, $"stage 5's marker begins at {box.X}, off the window");
        Assert.True(first.RewardButton.Owner.Rect!.WorldBounds().X >= 0);
    }

    [Fact]
    public void The_player_marker_near_the_start_is_not_cut_by_the_window_edge()
    {
        Progress(7, 7);
        Map.Open();
        _demo.Tick();
        Assert.Equal("Max 7", Map.HeadLabel);
        // Stage 7 lies so near the start that a pill centred on the player could reach past x = 0.
        Assert.True(Map.HeadPill.Rect!.WorldBounds().X >= 0, $"the Max pill begins at {Map.HeadPill.Rect!.WorldBounds().X}");
    }

    [Fact]
    public void Tapping_a_claimable_pin_claims_its_reward_and_pops_it_over_the_map()
    {
        Progress(6, 6);
        Map.Open();
        _demo.Tick();
        var marker = Map.GetMapStage(5)!;
        // The balance is read before the click, so the test depends on the gain of 31 and not on
        // what the demo starts with.
        var gems = _demo.Root.Game.CurrencyModel.GetCurrencyAmount(QuillMoor.Game.GameCurrencyId.Gem);
        _demo.Click(marker.PinButton.Owner);
        Assert.Equal(CampaignMapRewardState.Claimed, marker.RewardState);
        Assert.Equal(gems + 31, _demo.Root.Game.CurrencyModel.GetCurrencyAmount(QuillMoor.Game.GameCurrencyId.Gem));

        // The reward pops on the flying rewards' canvas, which must draw over the map and its figures.
        var figureTop = marker.BossContainer.Figure!.Owner.GetComponentsInChildren<Brix.Engine.Rendering.SpriteRenderer>(true).Max(r => r.SortingOrder);
        Assert.True(figureTop < ScreenKit.FlyingTextsSorting - 10, $"a figure sorts at {figureTop}, over the flying rewards");
        Assert.Equal(CampaignMapBehaviour.SortingOrder, Map.Owner.GetComponentInParent<Brix.Engine.Ui.Canvas>()!.SortingOrder);

        // Claimed, the pin pokes the enemy figure instead.
        _demo.Click(marker.PinButton.Owner);
        Assert.Equal("basicAttack", marker.BossContainer.LastPlayed);
        Assert.Equal(gems + 31, _demo.Root.Game.CurrencyModel.GetCurrencyAmount(QuillMoor.Game.GameCurrencyId.Gem));
    }

    [Fact]
    public void Markers_on_screen_show_their_enemy_figure_and_give_it_back_when_scrolled_out()
    {
        Progress(300, 300);
        Map.Open();
        _demo.Tick();
        var boss = Map.GetMapStage(300)!;
        Assert.NotNull(boss.BossContainer.Figure);
        Assert.Equal("BossLich", boss.BossContainer.Figure!.Id);
        Assert.All(Map.ShownMarkers, m => Assert.NotNull(m.BossContainer.Figure));
        Assert.All(Map.ShownMarkers, m => Assert.NotEqual(FightViewTemplates.DummyHero, m.BossContainer.Figure!.Id));
        var shown = Map.ShownMarkers.Count;
        // The idle count is taken while stage 300 is still on screen, so a rise after the drag
        // shows that its figure was returned.
        var idle = Map.Figures.Pools.PooledRigs("BossLich");

        Drag(1200);
        Assert.DoesNotContain(Map.ShownMarkers, m => m.Stage == 300);
        Assert.True(Map.Figures.Pools.PooledRigs("BossLich") > idle, "no figure went back to the pool");
        // Stops are not spread evenly against the view's edges, so the count may differ by up to
        // three.
        Assert.InRange(Map.ShownMarkers.Count, shown - 3, shown + 3);
    }

    [Fact]
    public void Boss_figures_come_from_the_shared_fight_pools_and_all_go_back_when_the_map_closes()
    {
        Progress(300, 300);
        Map.Open();
        _demo.Tick();
        var first = Map.GetMapStage(300)!.BossContainer.Figure!;
        // Markers may share a figure id, and ToDictionary below throws on a repeated key, so the
        // ids are made distinct first.
        var ids = Map.ShownMarkers.Select(m => m.BossContainer.Figure!.Id).Distinct().ToList();
        Map.Close();
        _demo.Tick();
        Assert.Equal(0, Map.Figures.Shown);
        var idle = ids.ToDictionary(id => id, Map.Figures.Pools.PooledRigs);
        Assert.All(idle, p => Assert.True(p.Value > 0, p.Key + " did not go back to the pool"));

        // Reopened, the map takes the same figures again; closed, every one is back.
        Map.Open();
        _demo.Tick();
        var again = Map.GetMapStage(300)!.BossContainer.Figure!;
        Assert.Same(first, again);
        Assert.Equal("BossLich", again.Id);
        Assert.True(Map.Figures.Pools.PooledRigs("BossLich") < idle["BossLich"]);
        Map.Close();
        _demo.Tick();
        // The dictionaries compare by key and count, so one rig lost or added by the second
        // opening fails here.
        Assert.Equal(idle, ids.ToDictionary(id => id, Map.Figures.Pools.PooledRigs));
    }
}
