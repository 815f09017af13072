/*
 * Drives the showcase scene through simulated pointer and keyboard input and reads the results
 * from its scene objects, without a window. The constructor loads the scene anew for each test and
 * ticks it, because the tests aim at positions taken from the draw list. Input takes effect in the
 * tests only after further ticks, so each action is followed by TickFrames before its assertion.
 */
using System.Numerics;
using Brix.Client.Showcase;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Raylib.Graphics;
using Brix.Engine.Rendering.Skin;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Window;

/// <summary>The showcase scene on a headless engine: its buttons and list answer the pointer.</summary>
public sealed class ShowcaseTests : IDisposable
{
    private readonly AtlasPages _atlas = new(1024);
    private readonly EngineHost _host = new();

    public ShowcaseTests()
    {
        SceneCatalog.Register(_host, new UiSkin());
        _host.Scenes.Load(ShowcaseScene.Name);
        _host.TickFrames(2);
    }

    public void Dispose() => _atlas.Dispose();

    [Fact]
    public void Clicking_a_button_counts_the_click_and_the_button_answers_hover_and_press()
    {
        var button = _host.FindObject("Shop Button")!;
        var image = button.GetComponent<Image>()!;
        var normal = image.Sprite;
        var at = CentreOf(button);
        _host.Input.PointerMove(at);
        _host.TickFrames(1);
        Assert.True(button.Transform.LocalScale.X > 1, "hovering grows the button");
        _host.Input.PointerDown(at);
        _host.TickFrames(1);
        Assert.True(button.Transform.LocalScale.X < 1, "pressing shrinks the button");
        Assert.Equal("ButtonYellowPressed", image.Sprite?.Name);
        _host.Input.PointerUp(at);
        _host.TickFrames(1);
        // Same rather than Equal: the release must bring back the very sprite object held before
        // the press.
        Assert.Same(normal, image.Sprite);
        Assert.Contains("Shop</b> clicked · 1 in all", _host.FindObject("Counter")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_hero_list_scrolls_with_the_wheel_and_springs_back_from_its_ends()
    {
        var viewport = _host.FindObject("Viewport")!;
        var content = _host.FindObject("Content")!.Rect!;
        var at = CentreOf(viewport);
        _host.Input.Scroll(at, new Vector2(0, -2));
        _host.TickFrames(1);
        var down = content.AnchoredPosition.Y;
        Assert.True(down > 50, $"the wheel moved the list by {down}");
        // Scrolls back ten times as far as the first move, well past the start of the list; the 60
        // frames give it time to spring back to 0, compared to one decimal.
        _host.Input.Scroll(at, new Vector2(0, 20));
        _host.TickFrames(60);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Typing_in_the_search_field_keeps_only_the_matching_heroes()
    {
        var search = _host.FindObject("Search")!;
        _host.Input.Click(CentreOf(search));
        _host.TickFrames(1);
        _host.Input.Type("ar");
        _host.TickFrames(2);
        Assert.Equal("ar", search.GetComponent<TextField>()!.Text);
        // The match ignores case and may fall anywhere in the name: "ar" finds Archer at its start
        // and Wizard near its end. The expected list also fixes the order.
        var shown = _host.FindObject("Content")!.Children.Where(c => c.ActiveSelf).Select(c => c.Name);
        Assert.Equal(["Archer", "Bard", "Dark Knight", "Dwarf", "Warlock", "Wizard"], shown);
        // One backspace for each letter typed; the emptied field must show all 24 heroes again.
        _host.Input.PressBackspace();
        _host.Input.PressBackspace();
        _host.TickFrames(2);
        Assert.Equal(24, _host.FindObject("Content")!.Children.Count(c => c.ActiveSelf));
    }

    /// <summary>
    /// Finds where an object was last drawn, from the first draw item it owns itself; items of its
    /// children do not count. An object that draws nothing throws, so a test cannot click at a
    /// meaningless point.
    /// </summary>
    private Vector2 CentreOf(SceneObject o)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (ref readonly var item in _host.DrawList.Items)
        {
            if (item.Source.Owner != o)
            {
                continue;
            }

            item.GetScreenCorners(corners);
            // Corners 0 and 2 are taken as opposite ones, so their midpoint is the centre: (100,
            // 40) and (300, 100) give (200, 70).
            return (corners[0] + corners[2]) / 2;
        }
        throw new InvalidOperationException(o.Name + " is not drawn");
    }
}
