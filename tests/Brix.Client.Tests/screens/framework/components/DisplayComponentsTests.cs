using System.Numerics;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Layout;
using Brix.Engine.Mathematics;
using Brix.Engine.Platform;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Screens.Framework.Components;

[Collection(Brix.Client.Tests.Screens.Framework.ScreensCollection.Name)]
public sealed class DisplayComponentsTests
{
    /// <summary>
    /// Takes the place of the platform shell and reports each link as opened without leaving the
    /// test. The remaining calls do nothing.
    /// </summary>
    private sealed class RecordingShell : IPlatformShell
    {
        public List<string> Opened { get; } = [];

        public bool OpenUrl(string url)
        {
            Opened.Add(url);
            return true;
        }

        public void MoveToBackground()
        {
        }

        public void SetClipboardText(string text)
        {
        }

        public void Quit()
        {
        }
    }

    /// <summary>
    /// Begin sets the base class's active flag directly, and InternalUpdate counts how often the
    /// base class lets an update through.
    /// </summary>
    private sealed class Fade : LocalTween
    {
        public int Steps { get; private set; }

        public void Begin() => _active = true;

        protected override void InternalUpdate(float deltaTime) => Steps++;
    }

    [Fact]
    public void Grey_scale_switches_materials_and_alpha_once_and_back()
    {
        // The grey material is the presentation asset model's.
        using var bed = new ScreensTestbed();
        var o = new SceneObject("Icon", rect: true);
        var grey = o.AddComponent<GrayScaleBehaviour>();
        var portrait = new SceneObject("Portrait", o, rect: true).AddComponent<Image>();
        var frame = new SceneObject("Frame", o, rect: true).AddComponent<Image>();
        grey.GrayScaleImages = [portrait];
        grey.AlphaImages = [frame];
        grey.GreyScale(true);
        // The alpha is moved away from what greying set, as a marker: if the second call applied
        // the effect again, it would overwrite the 0.9.
        frame.Colour = Rgba.White with { A = 0.9f };
        grey.GreyScale(true); // no change the second time
        Assert.Same(bed.Context.AssetModel!.GetMaterialBlocking("GrayscaleSprite"), portrait.Material);
        Assert.Equal(MaterialKind.Greyscale, portrait.Material!.Kind);
        Assert.Equal(0.9f, frame.Colour.A);
        grey.GreyScale(false);
        Assert.Null(portrait.Material);
        // Switching back gives opaque white and not the 0.9 marker, and the portrait returns to
        // having no material of its own.
        Assert.Equal(Rgba.White, frame.Colour);
    }

    [Fact]
    public void A_click_opens_only_the_link_under_the_pointer_on_the_screen()
    {
        var host = new EngineHost();
        host.Screen.Set(1920, 1080);
        var shell = new RecordingShell();
        host.Shell = shell;
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        var o = new SceneObject("Text", canvas, rect: true);
        o.Rect!.Place(new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(800, 100));
        var label = o.AddComponent<Label>();
        label.FontSize = 40;
        label.Text = "<link=https://forum.example/help>Help</link> and more words";
        o.AddComponent<RichTextLink>();
        host.Tick(1 / 30f);

        // The first click falls on the linked word at the start of the label. The second is still
        // within the label's width of 800 but beyond the link, so it must open nothing. Each click
        // gets its own tick to be handled.
        host.Input.Click(new(20, 20));
        host.Tick(1 / 30f);
        host.Input.Click(new(700, 20));
        host.Tick(1 / 30f);
        Assert.Equal(["https://forum.example/help"], shell.Opened);
    }

    [Theory]
    [InlineData(0, 3, 3, 0.5f, 3)] // 9 children: the column count climbs to 4, wraps, and settles at 3 by 3, centred
    [InlineData(1, 9, 1, 0f, 4)] // one row at most: 9 columns, anchored left, sized for 4 and a half cell
    public void The_grid_container_grows_with_its_children(int maxRows, int columns, int rows, float anchor, int sizedColumns)
    {
        var host = new EngineHost();
        var content = new SceneObject("Content", rect: true).Rect!;
        content.SizeDelta = new Vector2(300, 50);
        content.AnchoredPosition = new Vector2(0, -7);
        var o = new SceneObject("Grid", content.Owner, rect: true);
        var grid = o.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 120);
        grid.Spacing = new Vector2(10, 20);
        var resize = o.AddComponent<ResizeContentToFitGridLayout>();
        resize.Content = content;
        resize.MaxCellsInRow = 4;
        resize.MaxRows = maxRows;
        resize.ContentPadding = new Vector2(16, 24);
        // This tick runs while the content is still at -7, the position that is expected back
        // after the later move to -99.
        host.Tick(1 / 30f);
        for (var i = 0; i < 9; i++)
        {
            new SceneObject("Cell" + i, o, rect: true);
        }

        content.AnchoredPosition = new Vector2(0, -99);
        host.Tick(1 / 30f);
        Assert.Equal(columns, grid.ColumnCount);
        Assert.Equal(new Vector2(anchor, 1), o.Rect!.AnchorMin);
        Assert.Equal(new Vector2(anchor, 1), o.Rect.Pivot);
        // A grid anchored left adds half a cell, 50, to the width. With one row that gives 50 + 16
        // + 110 * 4 = 506 by 24 + 50 = 74; with 3 by 3 it is 16 + 110 * 3 = 346 by 24 + 140 * 2 +
        // 50 = 354. The last 50 equals the starting height of the content.
        var offset = anchor == 0 ? 50 : 0;
        Assert.Equal(new Vector2(offset + 16 + 110 * sizedColumns, 24 + 140 * (rows - 1) + 50), content.SizeDelta);
        Assert.Equal(new Vector2(0, -7), content.AnchoredPosition);
    }

    [Fact]
    public void An_inactive_local_tween_ignores_updates()
    {
        var fade = new Fade();
        fade.Update(0.5f);
        Assert.Equal((0, 0f), (fade.Steps, fade.TimeElapsed));
        fade.Begin();
        fade.Update(0.5f);
        fade.Update(0.25f);
        // The first half second is not counted, because the tween was not active then: 0.5 + 0.25
        // gives 0.75.
        Assert.Equal((2, 0.75f), (fade.Steps, fade.TimeElapsed));
    }

    [Fact]
    public void World_art_inside_a_canvas_is_lifted_above_it_and_templates_come_on_the_object_layer()
    {
        var host = new EngineHost();
        var canvasObject = new SceneObject("Popup", rect: true) { Layer = 5 };
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = 300;
        var art = new SceneObject("Art", canvasObject, rect: true);
        var shown = new SceneObject("Chest", art).AddComponent<SpriteRenderer>();
        shown.SortingOrder = 2;
        var hidden = new SceneObject("Sparkle", art).AddComponent<SpriteRenderer>();
        hidden.Owner.SetActive(false);
        art.AddComponent<SortOrderNormalizer>();

        var holder = new SceneObject("Templates");
        holder.SetActive(false);
        var template = new SceneObject("Glow", holder);
        new SceneObject("Inner", template);
        art.AddComponent<InstantiatePrefab>().Prefab = template;
        host.Tick(1 / 30f);

        // The canvas order of 300 is added to each renderer's own order, so 2 becomes 302 and 0
        // becomes 300. The hidden one is lifted too, so it is right when it is shown later.
        Assert.Equal((302, 300), (shown.SortingOrder, hidden.SortingOrder));
        var copy = art.Find("Glow")!;
        // Layer 5 is set only on the canvas object, yet both the copy and its child end up on it.
        Assert.Equal((5, 5), (copy.Layer, copy.Children[0].Layer));
    }
}
