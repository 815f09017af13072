/*
 * Checks the layout arithmetic of RectTransform and the conversions between local and world space.
 * The rect tests place a child under the 400 x 200 rect from Parent and read sizes, positions and
 * corners without a tick, so the results must follow each change at once. Scene objects are made
 * without naming a host, yet the reparenting test finds them in the active scene of _host, so that
 * field is needed even where a test does not mention it.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Engine.Tests.Core;

public class RectTransformTests
{
    private readonly EngineHost _host = new();

    private RectTransform Parent()
    {
        var p = new SceneObject("p", rect: true).Rect!;
        // Without a parent rect the size delta is the size itself. The origin lies in the centre,
        // so the edges are at x = -200 and 200, y = -100 and 100.
        p.SizeDelta = new Vector2(400, 200);
        return p;
    }

    /// <summary>
    /// The size is the anchor span times the parent size plus the size delta; the position is the
    /// anchor point plus the anchored position. For the bottom bar that is 1 * 400 - 20 = 380 wide
    /// and 0 * 200 + 40 = 40 high, at y = -100 + 5 = -95.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPos, sizeDelta -> width, height, local position
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 100, 50, 0, 0)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0, 0, 0, 0, 400, 200, 0, 0)]          // stretch, zero offsets
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10, -20, 80, 30, 80, 30, -190, 80)]       // list cell: top-left anchor
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0, 5, -20, 40, 380, 40, 0, -95)]        // bottom bar stretched in x
    [InlineData(1f, 0.5f, 1f, 0.5f, 1f, 0.5f, -10, 0, 50, 50, 50, 50, 190, 0)]
    public void Anchor_model(float aminX, float aminY, float amaxX, float amaxY, float pX, float pY, float apX, float apY,
        float sdX, float sdY, float w, float h, float lx, float ly)
    {
        var child = new SceneObject("c", Parent().Owner, rect: true).Rect!;
        child.Place(new(aminX, aminY), new(amaxX, amaxY), new(pX, pY), new(apX, apY), new(sdX, sdY));
        Assert.Equal(w, child.Width, 3);
        Assert.Equal(h, child.Height, 3);
        Assert.Equal(lx, child.LocalPosition.X, 3);
        Assert.Equal(ly, child.LocalPosition.Y, 3);
    }

    [Fact]
    public void Offsets_and_world_corners_follow_parent_changes()
    {
        var parent = Parent();
        var child = new SceneObject("c", parent.Owner, rect: true).Rect!;
        child.FitParent();
        // The offsets move the lower left and upper right corners relative to the anchors: 400 -
        // 10 - 30 = 360 wide and 200 - 20 - 40 = 140 high.
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);
        Assert.Equal(new Vector2(360, 140), child.Size);

        parent.LocalPosition = new Vector3(1000, 500, 0);
        // The scale doubles the parent's half size and the child's offsets alike, so the left edge
        // is at 1000 - 400 + 20 = 620.
        parent.LocalScale = new Vector3(2, 2, 1);
        var corners = child.GetWorldCorners();
        // bottom-left, top-left, top-right, bottom-right
        Assert.Equal(new Vector2(1000 - 400 + 20, 500 - 200 + 40), corners[0]);
        Assert.Equal(new Vector2(1000 - 400 + 20, 500 + 200 - 80), corners[1]);
        Assert.Equal(new Vector2(1000 + 400 - 60, 500 + 200 - 80), corners[2]);

        parent.SizeDelta = new Vector2(500, 200);
        Assert.Equal(460, child.Width, 3);
    }

    [Fact]
    public void Pivot_change_keeps_place_and_size_per_axis_ignores_anchors()
    {
        var child = new SceneObject("c", Parent().Owner, rect: true).Rect!;
        child.Place(new(0, 0), new(1, 0), new(0.5f, 0.5f), new(0, 0), new(-100, 60));
        var before = child.WorldBounds();
        child.SetPivotKeepingPlace(new Vector2(0, 1));
        Assert.Equal(before, child.WorldBounds());
        child.SetSize(0, 120);
        Assert.Equal(120, child.Width, 3);
        // The anchors span the full 400 in x, so a width of 120 needs a delta of 120 - 400 = -280.
        Assert.Equal(-280, child.SizeDelta.X, 3);
    }

    [Fact]
    public void Reparenting_keeps_world_position_or_local_values()
    {
        var a = new SceneObject("a");
        a.Transform.LocalPosition = new Vector3(10, 20, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 1);
        var b = new SceneObject("b");
        b.Transform.LocalPosition = new Vector3(5, 5, 0);
        b.SetParent(a, keepWorld: true);
        Assert.Equal(new Vector3(5, 5, 0), b.Transform.Position);
        // The parent's offset is taken away and its scale divided out: (5 - 10) / 2 = -2.5 and (5
        // - 20) / 2 = -7.5.
        Assert.Equal(new Vector3(-2.5f, -7.5f, 0), b.Transform.LocalPosition);
        b.SetParent(null, keepWorld: false);
        Assert.Equal(new Vector3(-2.5f, -7.5f, 0), b.Transform.Position);
        Assert.Equal(2, _host.Scenes.ActiveScene.RootObjects.Count);
    }

    [Fact]
    public void World_rotation_and_point_conversions_round_trip()
    {
        var a = new SceneObject("a");
        a.Transform.LocalRotation = 90;
        a.Transform.LocalPosition = new Vector3(1, 0, 0);
        var b = new SceneObject("b", a);
        b.Transform.LocalPosition = new Vector3(1, 0, 2);
        // Angles are in degrees, anticlockwise: the child's (1, 0) turns to (0, 1), and adding the
        // parent's (1, 0) gives (1, 1). The rotation leaves z alone.
        var p = b.Transform.Position;
        Assert.Equal(1, p.X, 4);
        Assert.Equal(1, p.Y, 4);
        Assert.Equal(2, p.Z, 4);
        var local = a.Transform.InverseTransformPoint(new Vector2(1, 1));
        Assert.Equal(1, local.X, 4);
        Assert.Equal(0, local.Y, 4);
    }
}
