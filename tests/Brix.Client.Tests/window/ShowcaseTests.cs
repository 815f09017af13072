using System.Numerics;
using Brix.Client.Showcase;
using Brix.Engine.Core;
using Brix.Engine.Raylib.Graphics;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Window;

/// <summary>The showcase scene on a headless engine: its buttons and list answer the pointer.</summary>
public sealed class ShowcaseTests : IDisposable
{
    private readonly AtlasPages _atlas = new(1024);
    private readonly EngineHost _host = new();

    public ShowcaseTests()
    {
        SceneCatalog.Register(_host, new UiSkin(_atlas));
        _host.Scenes.Load(ShowcaseScene.Name);
        _host.TickFrames(2);
    }

    public void Dispose() => _atlas.Dispose();

    [Fact]
    public void Clicking_a_button_counts_the_click_and_the_button_darkens_while_pressed()
    {
        var button = _host.FindObject("Shop Button")!;
        var image = button.GetComponent<Image>()!;
        var normal = image.Colour;
        var at = CentreOf(button);
        _host.Input.PointerMove(at);
        _host.TickFrames(1);
        Assert.True(image.Colour.R > normal.R, "hovering lightens the button");
        _host.Input.PointerDown(at);
        _host.TickFrames(1);
        Assert.True(image.Colour.R < normal.R, "pressing darkens the button");
        _host.Input.PointerUp(at);
        _host.TickFrames(1);
        Assert.Contains("Shop</b> clicked · 1 in all", _host.FindObject("Counter")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_hero_list_scrolls_with_the_wheel_and_stops_at_its_ends()
    {
        var viewport = _host.FindObject("Viewport")!;
        var content = _host.FindObject("Content")!.Rect!;
        var at = CentreOf(viewport);
        _host.Input.Scroll(at, new Vector2(0, -2));
        _host.TickFrames(1);
        Assert.Equal(180, content.AnchoredPosition.Y, 2);
        _host.Input.Scroll(at, new Vector2(0, 50));
        _host.TickFrames(1);
        Assert.Equal(0, content.AnchoredPosition.Y);
        _host.Input.Scroll(at, new Vector2(0, -500));
        _host.TickFrames(1);
        Assert.Equal(content.Height - viewport.Rect!.Height, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Dragging_the_list_up_moves_its_rows_up_and_it_glides_to_a_stop()
    {
        var viewport = _host.FindObject("Viewport")!;
        var content = _host.FindObject("Content")!.Rect!;
        var at = CentreOf(viewport);
        _host.Input.Drag(at, at - new Vector2(0, 120), steps: 6);
        _host.TickFrames(1);
        // 120 window pixels at a canvas scale of 2/3 are 180 canvas units; the release lets it glide on.
        var released = content.AnchoredPosition.Y;
        Assert.InRange(released, 150, 260);
        _host.TickFrames(60);
        var glided = content.AnchoredPosition.Y;
        Assert.True(glided > released, "the list keeps moving after a flick");
        _host.TickFrames(30);
        Assert.Equal(glided, content.AnchoredPosition.Y);
    }

    private Vector2 CentreOf(SceneObject o)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (ref readonly var item in _host.DrawList.Items)
        {
            if (item.Source.Owner != o)
                continue;
            item.GetScreenCorners(corners);
            return (corners[0] + corners[2]) / 2;
        }
        throw new InvalidOperationException(o.Name + " is not drawn");
    }
}
