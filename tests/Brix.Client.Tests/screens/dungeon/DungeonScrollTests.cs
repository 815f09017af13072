/*
 * Tests DungeonScroll and DungeonMapCamera without the dungeon screen, on a scene holding only a
 * canvas, a viewport and a map root. The constructor builds that scene, limits the camera to 0 to
 * 40 units and records the positions the scroll reports. Tests place the camera directly, feed in
 * drags or moves, and step time either through the host, for tweens, or through the scroll's own
 * Update, for coasting.
 */
using System.Numerics;
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Client.Tests.Screens.Dungeon;

/// <summary>The map camera's drag, rubber band, inertia and flights over a bare 19.2 x 10.8 unit viewport.</summary>
[Collection(DungeonTestbed.Collection)]
public sealed class DungeonScrollTests : IDisposable
{
    private const float Frame = 1f / 30f;
    private readonly EngineHost _host;
    private readonly DungeonMapCamera _camera;
    private readonly DungeonScroll _scroll;
    /// <summary>
    /// Positions received from OnCameraMovedEvent in order, so the last entry is the newest report.
    /// </summary>
    private readonly List<Vector3> _moves = new();

    public DungeonScrollTests()
    {
        _host = new EngineHost();
        _host.MakeCurrent();
        _host.Screen.Set(1920, 1080, 160);
        _host.Scenes.Register("Scroll", scene =>
        {
            var canvas = new ScreenKit(scene.Host).Canvas(scene, "Canvas", 0);
            var viewport = new SceneObject("Viewport", canvas, rect: true).Fill();
            var root = new SceneObject("MapRoot", viewport, rect: true).Centre(Vector2.Zero);
            // The scene callback can only hand the camera out through the property, so the
            // constructor reads it after Load has run the callback.
            Camera = new DungeonMapCamera(viewport, root);
        });
        _host.Scenes.Load("Scroll");
        _host.Refresh();
        _camera = Camera!;
        _scroll = new DungeonScroll(_camera);
        _scroll.SetCameraMin(0);
        _scroll.SetCameraMax(40);
        _scroll.OnCameraMovedEvent += p => _moves.Add(p);
    }

    private DungeonMapCamera? Camera { get; set; }

    [Fact]
    public void Dragging_outward_four_units_past_a_bound_moves_the_camera_by_a_twenty_fifth_of_the_finger()
    {
        // The camera starts 4 units outside the minimum of 0. A step of -1 then moves it by only
        // -0.04, to -4.04.
        _camera.LocalPosition = new Vector3(-4, 0, 0);
        // The drag has to begin first: outside a drag the same move would be clamped to the bounds
        // instead of being resisted.
        _scroll.OnBeginDrag(new Vector2(900, 500));
        _scroll.MoveCamera(new Vector3(-1, 0, 0), 1, false);
        Assert.Equal(-4.04f, _camera.LocalPosition.X, 4);

        // Inward the finger is followed one to one.
        _scroll.MoveCamera(new Vector3(1, 0, 0), 1, false);
        Assert.Equal(-3.04f, _camera.LocalPosition.X, 4);
        Assert.Equal(2, _moves.Count);
    }

    [Fact]
    public void A_drag_follows_the_finger_and_a_move_outside_a_drag_is_clamped_into_the_bounds()
    {
        _camera.LocalPosition = new Vector3(10, 0, 0);
        _scroll.OnBeginDrag(new Vector2(1000, 500));
        // The finger goes 200 pixels left, which is 2 units at 100 pixels a unit, and the camera
        // goes the other way, from 10 to 12.
        _scroll.OnDrag(new Vector2(800, 500));
        Assert.Equal(12f, _camera.LocalPosition.X, 3);
        Assert.False(_scroll.CanClick);
        _scroll.OnEndDrag();

        // Without a drag, 12 - 30 would be -18 and is held at 0; then 0 + 100 is held at 40.
        _scroll.MoveCamera(new Vector3(-30, 0, 0), 1, false);
        Assert.Equal(0f, _camera.LocalPosition.X, 3);
        _scroll.MoveCamera(new Vector3(100, 0, 0), 1, false);
        Assert.Equal(40f, _camera.LocalPosition.X, 3);
        Assert.Equal(_camera.LocalPosition.X, _moves[^1].X, 3);
    }

    [Fact]
    public void Releasing_two_units_past_the_left_end_tweens_back_in_a_fifth_of_a_second()
    {
        _camera.LocalPosition = new Vector3(-2, 0, 0);
        _scroll.OnBeginDrag(new Vector2(900, 500));
        _scroll.OnEndDrag();
        Assert.True(_scroll.IsAutoScroll);
        Assert.Equal(0, _scroll.Velocity.X);
        // Five frames are about 0.17 seconds, so the tween still runs; two more make about 0.23,
        // past its fifth of a second.
        _host.TickFrames(5, Frame);
        Assert.True(_scroll.IsAutoScroll);
        _host.TickFrames(2, Frame);
        Assert.False(_scroll.IsAutoScroll);
        Assert.Equal(0f, _camera.LocalPosition.X, 3);
    }

    [Fact]
    public void Coasting_decays_by_the_deceleration_rate_per_second_and_stops_below_one_unit_per_second()
    {
        _camera.LocalPosition = new Vector3(10, 0, 0);
        _scroll.OnBeginDrag(new Vector2(1000, 500));
        for (var i = 0; i < 30; i++)
        {
            // Moving the camera by hand during the drag gives Update a speed to measure: 0.5 units
            // in a thirtieth of a second is 15 units per second. The range below leaves room for a
            // measured speed that has not quite got there.
            _camera.LocalPosition += new Vector3(0.5f, 0, 0);
            _scroll.Update(Frame);
        }

        _scroll.OnEndDrag();
        var released = _scroll.Velocity.X;
        Assert.InRange(released, 10, 15.01f);
        _scroll.Update(Frame);
        // One frame keeps 0.135 to the power 1/30, about 0.935, of the speed: 15 would become
        // about 14.03.
        Assert.Equal(released * MathF.Pow(0.135f, Frame), _scroll.Velocity.X, 3);
        // The frame limit keeps the test from hanging if the speed never reaches zero.
        for (var i = 0; i < 90 && _scroll.Velocity.X != 0; i++)
        {
            Assert.True(_scroll.Velocity.X >= 1);
            _scroll.Update(Frame);
        }

        Assert.Equal(0, _scroll.Velocity.X);
        // The hand-made moves alone bring the camera from 10 to 25, so coasting may only add to
        // that, up to the right bound.
        Assert.InRange(_camera.LocalPosition.X, 25, 40);
    }

    [Fact]
    public void A_flight_blocks_drags_and_clicks_until_it_lands()
    {
        _scroll.ScrollToMaxDungeon(true, new Vector3(20, 0, 0));
        Assert.False(_scroll.CanClick);
        // This drag is refused because the flight is still under way.
        _scroll.OnBeginDrag(new Vector2(900, 500));
        Assert.False(_scroll.IsDragging);
        // Sixteen frames are about 0.53 seconds, by which time the flight must have landed.
        _host.TickFrames(16, Frame);
        Assert.True(_scroll.CanClick);
        Assert.Equal(20f, _camera.LocalPosition.X, 3);
        Assert.NotEmpty(_moves);
    }

    public void Dispose()
    {
        // Scenes and roots are copied before the loops, so destroying a root cannot disturb the
        // enumeration.
        foreach (var scene in _host.Scenes.LoadedScenes.ToList())
        {
            foreach (var root in scene.RootObjects.ToList())
            {
                root.Destroy(now: true);
            }
        }
    }
}
