/*
 * Checks how cameras convert between world, window and viewport points, and how they stay in step
 * with canvases. World and viewport y grow upwards while window y grows downwards, so the
 * conversions flip it. The view widens beyond the orthographic size when the window is narrower
 * than the design shape. Window size, camera and canvas are set up before anything is measured,
 * and canvas tests tick once first.
 */
using System.Numerics;
using Brix.Engine.Ui;
using static Brix.Engine.Tests.UiFixture;

namespace Brix.Engine.Tests.Rendering;

public class CameraTests
{
    [Fact]
    public void World_screen_and_viewport_conversions_round_trip()
    {
        var host = Host();
        var cam = Camera("cam", 0);
        // Half the view's height in world units: 1080 / (2 x 5.4) = 100.
        cam.OrthographicSize = 5.4f; // 100 px per unit on 1080 px
        cam.Transform.LocalPosition = new Vector3(10, 5, 0);
        Assert.Equal(new Vector2(960, 540), cam.WorldToScreenPoint(new Vector2(10, 5)));
        // One unit right and one up from the camera's centre at (960, 540): x gains 100 and y
        // loses 100.
        Assert.Equal(new Vector2(1060, 440), cam.WorldToScreenPoint(new Vector2(11, 6)));
        var viewport = cam.WorldToViewportPoint(new Vector2(11, 6));
        Assert.Equal(1060f / 1920, viewport.X, 4);
        Assert.Equal(1 - 440f / 1080, viewport.Y, 4);
        // Converting back must give the starting point (11, 6), which also proves that the
        // camera's offset is undone.
        var back = cam.ViewportToWorldPoint(viewport);
        Assert.Equal(11, back.X, 3);
        Assert.Equal(6, back.Y, 3);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1200, 500)]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void World_points_and_canvas_points_stay_together_at_any_window_shape(int width, int height)
    {
        // One canvas unit per world centimetre at the reference: a label placed over a unit stays on it.
        var host = Host();
        host.Screen.Set(width, height);
        var cam = Camera("cam", 0);
        cam.OrthographicSize = 5.4f;
        var canvasObject = new Brix.Engine.Core.SceneObject("canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        host.Tick(0.01f);
        // Both sides are window pixels per world unit. At 1280 x 720 that is 720 / 10.8 = 66.7, at
        // a canvas scale of 2/3. At 1024 x 768 the width decides: 1024 / 19.2 = 53.3.
        Assert.Equal(canvas.ScaleFactor * 100, 1 / cam.UnitsPerPixel, 3);

        // The design frame (19.2 x 10.8 units) is always in view.
        var view = cam.WorldView;
        Assert.True(view.Width >= 19.2f - 0.001f && view.Height >= 10.8f - 0.001f, view.Width + "x" + view.Height);
    }

    [Fact]
    public void Without_a_design_aspect_the_camera_shows_exactly_its_orthographic_size()
    {
        var host = Host();
        host.Screen.Set(1024, 768);
        var cam = Camera("cam", 0);
        cam.OrthographicSize = 5.4f;
        // Showing 19.2 units across 1024 pixels takes 19.2 x 768 / 1024 = 14.4 units of height,
        // half of which is 7.2.
        Assert.Equal(7.2f, cam.ShownOrthographicSize, 4);
        // Zero turns the widening off, so the height is 2 x 5.4 = 10.8 whatever the window's
        // shape.
        cam.DesignAspect = 0;
        Assert.Equal(5.4f, cam.ShownOrthographicSize, 4);
        Assert.Equal(10.8f, cam.WorldView.Height, 4);
    }

    [Fact]
    public void Camera_canvas_fills_the_view_and_is_hit_in_window_pixels()
    {
        var host = Host();
        var cam = Camera("cam", 0);
        // Moved off the origin, so the canvas must follow the camera for the box to stay at the
        // same window pixels.
        cam.Transform.LocalPosition = new Vector3(-3, 2, 0);
        var canvas = Canvas("popup", camera: cam);
        var box = Box("close", canvas, 1800, 20, 100, 60);
        var clicks = 0;
        box.Owner.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        // The middle of the box, which covers 1800 to 1900 across and 20 to 80 down.
        host.Input.Click(P(1850, 50));
        host.Tick(0.01f);
        Assert.Equal(1, clicks);
        Assert.True(ScreenSpace.ScreenToLocal(box.RectTransform, P(1800, 20), null, out var local));
        // The box's upper left pixel must map to the left edge and YMax, its top, because local y
        // grows upwards.
        Assert.Equal(box.RectTransform.LocalRect.X, local.X, 2);
        Assert.Equal(box.RectTransform.LocalRect.YMax, local.Y, 2);
    }
}
