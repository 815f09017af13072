/*
 * Builds the scroll panel and row template that the hero and leaderboard lists share, and fills
 * rows while the lists run. Make creates the clipped panel, and Row lays out a template and
 * records its parts in a HeroRowCell. FillHero and SetFrameSize later write to those parts without
 * null checks, so they need a cell whose parts are all set as Row sets them.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Scroll.Demo;

/// <summary>The scroll object of a demo list: a clipped inset panel with its view, scroller and content.</summary>
internal static class DemoLists
{
    /// <summary>
    /// Width of a full bar: the 130 wide background less 2 on each side. Row and FillHero both use
    /// it, so they agree on what full means.
    /// </summary>
    private const float BarFill = 126;

    public static ScrollRectView Make(DemoKit kit, SceneObject parent, float x, float y, float w, float h, bool vertical)
    {
        var o = DemoKit.At("List", parent, x, y, w, h);
        // The panel takes the pointer itself, because the pictures and labels in the rows are made
        // with raycasts off.
        DemoKit.Picture(o, kit.Sprite("ui/widgets", "PanelInsetDark"), DemoKit.Hex("#FFFFFFD0"), ImageType.Sliced, raycast: true);
        return ScrollList.View(o, vertical);
    }

    /// <summary>A row template: an inset background, a framed portrait, a title, a detail line and a bar.</summary>
    public static HeroRowCell Row(DemoKit kit, SceneObject templates, string name, string background, Vector2 size)
    {
        var row = new SceneObject(name, templates, rect: true);
        row.Rect!.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        DemoKit.Picture(DemoKit.Fill("Background", row, 4), kit.Sprite("ui/widgets", background), Rgba.White, ImageType.Sliced);
        var cell = row.AddComponent<HeroRowCell>();
        var frame = DemoKit.Anchored("Frame", row, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(78, 78));
        cell.Frame = DemoKit.Picture(frame, null, Rgba.White, ImageType.Sliced);
        cell.Portrait = DemoKit.Picture(DemoKit.Fill("Portrait", frame, 8), null, Rgba.White);
        cell.Portrait.PreserveAspect = true;
        var element = DemoKit.Anchored("Element", frame, new Vector2(1, 0), new Vector2(1, 0), new Vector2(0.5f, 0.5f), new Vector2(-6, 6), new Vector2(30, 30));
        cell.Element = DemoKit.Picture(element, null, Rgba.White);
        // The anchors span the row, so the width is relative: a 556 wide row gives 556 - 190 =
        // 366. The left edge at 106 is the frame's 14 margin, its 78 width and another 14.
        var title = DemoKit.Anchored("Title", row, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 0), new Vector2(106, 2), new Vector2(-190, 40));
        cell.Title = DemoKit.Text(title, "", 28, DemoKit.Cream, Brix.Engine.Text.TextAlignment.LowerLeft, DemoKit.Title, outline: true);
        var detail = DemoKit.Anchored("Detail", row, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 1), new Vector2(106, -4), new Vector2(-190, 30));
        // Only the exact name "PanelInset" gets dark ink; any other background is treated as dark
        // and gets light text.
        var ink = background == "PanelInset" ? DemoKit.Ink : DemoKit.Hex("#F3E2C0");
        cell.Detail = DemoKit.Text(detail, "", 20, ink, Brix.Engine.Text.TextAlignment.UpperLeft, DemoKit.Body);
        var bar = DemoKit.Anchored("Bar", row, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 1), new Vector2(292, -10), new Vector2(130, 18));
        DemoKit.Picture(bar, kit.Sprite("ui/widgets", "BarBackground"), Rgba.White, ImageType.Sliced);
        // Pinned to the bar's left edge, so a change of width moves only the right end. The height
        // is relative too: 18 - 4 = 14.
        var fill = DemoKit.Anchored("Fill", bar, new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(2, 0), new Vector2(BarFill, -4));
        cell.Bar = DemoKit.Picture(fill, kit.Sprite("ui/widgets", "BarFillYellow"), Rgba.White, ImageType.Sliced);
        return cell;
    }

    /// <summary>Sizes the portrait frame and moves the texts beside it.</summary>
    public static void SetFrameSize(HeroRowCell cell, float size)
    {
        cell.Frame!.Rect!.SizeDelta = new Vector2(size, size);
        // Must match the offsets in Row: size 78 gives 106 for the texts and 106 + 186 = 292 for
        // the bar. Size 132 gives 160 and 346.
        var x = 14 + size + 14;
        cell.Title!.Rect!.AnchoredPosition = new Vector2(x, 2);
        cell.Detail!.Rect!.AnchoredPosition = new Vector2(x, -4);
        // Bar refers to the fill, so its parent, the bar background, is what moves and carries the
        // fill along.
        cell.Bar!.Owner.Parent!.Rect!.AnchoredPosition = new Vector2(x + 186, -10);
    }

    /// <summary>Fills a row with hero <paramref name="hero"/>.</summary>
    public static void FillHero(DemoKit kit, DemoHeroes heroes, HeroRowCell cell, int hero, string title, string detail, float bar)
    {
        // The element name becomes part of two sprite names, so each element needs both a frame
        // and a small icon in the atlases, or the lookup throws. The hero number must not be
        // negative, since it indexes the portraits by remainder.
        var element = heroes.Element(hero);
        cell.Frame!.Sprite = kit.Sprite("ui/widgets", "HeroIconFrame" + element);
        cell.Portrait!.Sprite = kit.Sprite("icons/portraits", heroes.Portrait(hero));
        cell.Element!.Sprite = kit.Sprite("icons/elements", element + "Small");
        cell.Title!.Text = title;
        cell.Detail!.Text = detail;
        // The lower limit keeps a sliver visible: 0 is drawn 126 * 0.04, about 5 units wide, and
        // anything above 1 stays at 126.
        cell.Bar!.Rect!.SizeDelta = new Vector2(BarFill * Math.Clamp(bar, 0.04f, 1), -4);
    }
}
