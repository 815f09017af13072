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
        cam.OrthographicSize = 5.4f; // 100 px per unit on 1080 px
        cam.Transform.LocalPosition = new Vector3(10, 5, 0);
        Assert.Equal(new Vector2(960, 540), cam.WorldToScreenPoint(new Vector2(10, 5)));
        Assert.Equal(new Vector2(1060, 440), cam.WorldToScreenPoint(new Vector2(11, 6)));
        var viewport = cam.WorldToViewportPoint(new Vector2(11, 6));
        Assert.Equal(1060f / 1920, viewport.X, 4);
        Assert.Equal(1 - 440f / 1080, viewport.Y, 4);
        var back = cam.ViewportToWorldPoint(viewport);
        Assert.Equal(11, back.X, 3);
        Assert.Equal(6, back.Y, 3);
    }

    [Fact]
    public void Camera_canvas_fills_the_view_and_is_hit_in_window_pixels()
    {
        var host = Host();
        var cam = Camera("cam", 0);
        cam.Transform.LocalPosition = new Vector3(-3, 2, 0);
        var canvas = Canvas("popup", camera: cam);
        var box = Box("close", canvas, 1800, 20, 100, 60);
        var clicks = 0;
        box.Owner.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        host.Input.Click(P(1850, 50));
        host.Tick(0.01f);
        Assert.Equal(1, clicks);
        Assert.True(ScreenSpace.ScreenToLocal(box.RectTransform, P(1800, 20), null, out var local));
        Assert.Equal(box.RectTransform.LocalRect.X, local.X, 2);
        Assert.Equal(box.RectTransform.LocalRect.YMax, local.Y, 2);
    }
}
