/*
 * Measures in world units what the camera shows and what the sprites cover, and compares the two
 * rectangles. One test plays whole campaign stages and looks at the fighters at each fight's first
 * frame; the other checks that a zoomed-out view is still covered by its background. Both build
 * their rectangles with Union, which takes in just the sprites that are really drawn.
 */
using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Fight;

/// <summary>Every fighter the camera frames at a fight's start is drawn whole inside the screen, on every wave.</summary>
[Collection(FightSceneCollection.Name)]
public sealed class FightFramingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Every_fighter_is_drawn_inside_the_camera_view_when_each_fight_begins(int stageId)
    {
        var fight = new FightSceneHost(FightLoop.Campaign);
        // Each stage has a fixed seed of its own, so stage 7 runs on 107.
        fight.StartCampaignStage(stageId, 100 + stageId);
        var camera = fight.Root.Parts.OfType<CameraComponent>().Single().Camera!;
        var fightsChecked = 0;
        var wasFighting = false;
        // The loop ticks by hand instead of using TickUntil because it has to see every start of a
        // fight up to the stage's end, not just the first.
        for (var frame = 0; frame < 3000 && fight.State != FightState.End; frame++)
        {
            fight.Host.Tick(FightSceneHost.Frame);
            var fighting = fight.State == FightState.Fight;
            // True only on the frame where the state turns to Fight, so a fight lasting many
            // frames is measured once, before its units have moved far.
            if (fighting && !wasFighting)
            {
                var view = camera.WorldView;
                // Views that are switched off, directly or through a parent, draw nothing and are
                // left out.
                var fighters = fight.Root.UnitsComponent!.ViewsInCurrentFight.Where(v => v.Owner.ActiveInHierarchy).ToList();
                Assert.NotEmpty(fighters);
                foreach (var unit in fighters)
                {
                    var drawn = DrawnRect(unit, camera);
                    Assert.True(drawn.X >= view.X && drawn.XMax <= view.XMax && drawn.Y >= view.Y && drawn.YMax <= view.YMax,
                        $"stage {stageId} fight {fightsChecked + 1}: {unit.Id} (left {unit.IsLeftTeam}) drawn at {drawn} outside the view {view}");
                }

                fightsChecked++;
            }

            wasFighting = fighting;
        }

        Assert.True(fightsChecked >= 1, $"stage {stageId} began no fight");
    }

    [Fact]
    public void A_wide_layout_zooms_out_and_its_background_still_fills_the_view_top_to_bottom()
    {
        var fight = new FightSceneHost(FightLoop.Campaign);
        fight.StartCampaignStage(10, 110);
        var camera = fight.Root.Parts.OfType<CameraComponent>().Single().Camera!;
        fight.TickUntilState(FightState.Fight);

        // Guards the premise: if this stage no longer zoomed out, the background check below would
        // prove nothing about wide layouts.
        Assert.True(camera.OrthographicSize > FightSceneBuilder.CameraSize, "the boss layout's back slots need more than the design frame");
        var backgrounds = fight.Root.Owner.GetComponentInChildren<BackgroundComponent>()!;
        // The layers behind the units reach the view through the background picture, which covers the view exactly.
        var drawn = Union(backgrounds.Owner.GetComponentsInChildren<SpriteRenderer>(), camera, BackgroundPicture.Layer);
        var view = camera.WorldView;
        // The containment runs the other way round from the fighters' test: here the drawn
        // rectangle must enclose the view.
        Assert.True(drawn.Y <= view.Y && drawn.YMax >= view.YMax && drawn.X <= view.X && drawn.XMax >= view.XMax, $"background {drawn} leaves part of the view {view} bare");
    }

    internal static RectF DrawnRect(UnitView unit, Camera camera)
    {
        var drawn = Union(unit.UnitAnimator!.Rig.Renderers.Values, camera);
        // With no visible sprite Union never moves its start values, and the width comes out
        // negative. Without this check such a unit would give a meaningless rectangle.
        Assert.True(drawn.Width >= 0, unit.Id + " draws no sprite");
        return drawn;
    }

    // The union of the world corners of the visible sprites.
    private static RectF Union(IEnumerable<SpriteRenderer> renderers, Camera camera, int pictureLayer = -1)
    {
        // The bounds start inside out, so the first corner replaces both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var renderer in renderers)
        {
            // pictureLayer lets in one more layer that the camera does not see itself; the
            // background test needs it because those layers are shown through a picture.
            if (renderer.Sprite == null || !renderer.Enabled || !renderer.Owner.ActiveInHierarchy || !(camera.SeesLayer(renderer.Owner.Layer) || renderer.Owner.Layer == pictureLayer))
            {
                continue;
            }

            var b = renderer.LocalBounds;
            // All four corners are transformed, since for a turned sprite two opposite ones would
            // not give the full extent.
            foreach (var corner in new[] { new Vector2(b.X, b.Y), new Vector2(b.XMax, b.Y), new Vector2(b.X, b.YMax), new Vector2(b.XMax, b.YMax) })
            {
                var p = renderer.Transform.TransformPoint(corner);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }

        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
