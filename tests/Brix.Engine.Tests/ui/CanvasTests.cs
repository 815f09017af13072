/*
 * Checks how a canvas is fitted to the window and how its contents reach the draw list. The window
 * size is set on the host, the canvas and scaler are added, and a tick then computes the scale
 * factor and the canvas rectangle and fills the draw list. Window pixels divided by the scale give
 * the canvas size in reference units, based on 1920x1080.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Ui;

namespace Brix.Engine.Tests.Ui;

public class CanvasTests
{
    [Theory]
    [InlineData(1920, 1080, 1f, 1f)]
    [InlineData(1280, 720, 1f, 0.6666667f)]
    [InlineData(2560, 1080, 1f, 1f)]       // wider than 16:9 with height matching: the canvas gets wider
    [InlineData(2560, 1080, 0f, 1.3333334f)]
    [InlineData(1440, 1080, 0.5f, 0.8660254f)]
    public void Scaler_matches_width_or_height(int w, int h, float match, float expected)
    {
        var host = new EngineHost();
        host.Screen.Set(w, h);
        var obj = new SceneObject("canvas");
        var canvas = obj.AddComponent<Canvas>();
        obj.AddComponent<CanvasScaler>().MatchWidthOrHeight = match;
        host.Tick(0.01f);
        // Match 0 takes the width ratio, 1 the height ratio, and values between blend them
        // geometrically: 1440x1080 has ratios 0.75 and 1, so 0.5 gives the square root of 0.75,
        // about 0.866, and not the average 0.875.
        Assert.Equal(expected, canvas.ScaleFactor, 4);
        Assert.Equal(w / expected, obj.Rect!.Width, 2);
        Assert.Equal(h / expected, obj.Rect.Height, 2);
    }

    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 0.6666667f)]
    [InlineData(1440, 1080, 0.75f)]        // 4:3: the width is matched, the canvas grows taller than 1080
    [InlineData(2400, 1000, 0.9259259f)]   // 12:5: the height is matched, the canvas grows wider than 1920
    [InlineData(800, 1280, 0.4166667f)]    // portrait
    public void By_default_the_whole_reference_resolution_stays_in_a_window_of_any_shape(int w, int h, float expected)
    {
        var host = new EngineHost();
        host.Screen.Set(w, h);
        var obj = new SceneObject("canvas");
        var canvas = obj.AddComponent<Canvas>();
        obj.AddComponent<CanvasScaler>();
        host.Tick(0.01f);
        // Without a match value the smaller ratio wins: 2400x1000 has 1.25 and 0.926, so the
        // height decides and the width grows to 2592 units.
        Assert.Equal(expected, canvas.ScaleFactor, 4);
        Assert.True(obj.Rect!.Width >= 1920 - 0.01f && obj.Rect.Height >= 1080 - 0.01f, obj.Rect.Width + "x" + obj.Rect.Height);

        // A resized window is fitted again at the next frame.
        host.Screen.Set(h, w);
        host.Tick(0.01f);
        // With the sides swapped, 1280x720 becomes 720x1280: the scale drops to 0.375, the width
        // stays at 1920 and the height grows to about 3413.
        Assert.True(obj.Rect.Width >= 1920 - 0.01f && obj.Rect.Height >= 1080 - 0.01f, obj.Rect.Width + "x" + obj.Rect.Height);
    }

    [Fact]
    public void Overlay_canvas_maps_reference_units_to_window_pixels_y_down()
    {
        var host = new EngineHost();
        host.Screen.Set(1280, 720);
        var root = new SceneObject("canvas");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        var box = new SceneObject("box", root, rect: true);
        // Anchors and pivot are at the parent's top-left corner and y grows upwards here, so -150
        // means 150 below the top edge.
        box.Rect!.Place(new(0, 1), new(0, 1), new(0, 1), new(300, -150), new(600, 300));
        box.AddComponent<Image>();
        host.Tick(0.01f);
        var item = Assert.Single(host.DrawList.Items.ToArray());
        // Index 1 is the top-left corner and 3 the bottom-right. The latter is at (900, 450) in
        // reference units, which becomes (600, 300) in pixels.
        Span<Vector2> c = stackalloc Vector2[4];
        item.GetScreenCorners(c);
        // Reference (300,150) from the top-left, 600x300, at scale 2/3.
        Assert.Equal(200, c[1].X, 3);
        Assert.Equal(100, c[1].Y, 3);
        Assert.Equal(600, c[3].X, 3);
        Assert.Equal(300, c[3].Y, 3);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_into_children()
    {
        var host = new EngineHost();
        var root = new SceneObject("canvas");
        root.AddComponent<Canvas>();
        var panel = new SceneObject("panel", root, rect: true);
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = new SceneObject("inner", panel, rect: true);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = inner.AddComponent<Image>();
        image.Colour = new(1, 0, 0, 0.8f);
        host.Tick(0.01f);
        // The image's own 0.8 is multiplied by the group beside it and the group on its parent:
        // 0.8 * 0.5 * 0.5 = 0.2.
        Assert.Equal(0.2f, host.DrawList[0].Colour.A, 4);
    }
}
