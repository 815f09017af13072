/*
 * Builds the hero list from a scroll view, a light and a dark row template, and an example
 * component whose source supplies each item's height. When the widget asks for a cell to be
 * updated, the handler looks up the item by index, fills the row's texts and sprites and then
 * sizes the portrait frame to the item's height. The handler does not touch the number badge,
 * whose label is handed to ScrollRectExampleIcon.
 */
using System.Globalization;
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;

namespace Brix.Client.Screens.Framework.Scroll.Demo;

/// <summary>The demonstration list of 100 heroes with rows of varied heights from two alternating templates.</summary>
internal static class HeroesColumn
{
    public static ScrollRectWidget Build(DemoKit kit, DemoHeroes heroes, SceneObject window, SceneObject templates, float width, float height)
    {
        var view = DemoLists.Make(kit, window, 30, 110, width, height, vertical: true);
        // The 24 is the left padding of 12 and an equal gap on the right, so a 580 wide list has
        // 556 wide rows.
        var light = Template(kit, templates, "HeroRowLight", "PanelInset", width - 24);
        var dark = Template(kit, templates, "HeroRowDark", "PanelInsetDark", width - 24);
        var widget = view.Owner.AddComponent<ScrollRectWidget>()
            .Cells(light, new Vector2(width - 24, 110), new Vector2(0, 8), new ScrollRectPadding { Left = 12, Top = 12, Bottom = 12 });
        widget.VariableCellSize = true;
        widget.PrefabSources = [new ScrollRectPool(light), new ScrollRectPool(dark)];
        var example = view.Owner.AddComponent<ScrollRectExample>();
        example.ItemWidth = width - 24;
        example.MinHeight = 110;
        example.MaxHeight = 190;
        widget.UpdateCellRequest += (cell, index) =>
        {
            var row = cell.Owner.GetComponent<HeroRowCell>()!;
            // The source is read when a cell updates, not while building, so it must be set before
            // the first update.
            var item = example.Source!.GetDataAtIndex(index);
            // Scatters levels over 1 to 120: index 4 gives 148 % 120 = 28, so level 29. As 37 and
            // 120 share no factor, no level repeats within 120 rows.
            var level = 1 + (index * 37 % 120);
            DemoLists.FillHero(kit, heroes, row, index, heroes.Name(index), "Level " + level.ToString(CultureInfo.InvariantCulture), level / 120f);
            // Taller rows are the featured ones: their frame grows with the row.
            DemoLists.SetFrameSize(row, Math.Min(item.Height - 24, 132));
        };
        return widget;
    }

    private static ScrollRectExampleIcon Template(DemoKit kit, SceneObject templates, string name, string background, float width)
    {
        var row = DemoLists.Row(kit, templates, name, background, new Vector2(width, 110));
        var badge = DemoKit.Anchored("Number", row.Owner, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(60, 60));
        DemoKit.Picture(badge, kit.Sprite("ui/widgets", "Badge"), Rgba.White);
        var icon = row.Owner.AddComponent<ScrollRectExampleIcon>();
        icon.Text = DemoKit.Text(DemoKit.Fill("Text", badge), "", 22, DemoKit.Cream, TextAlignment.MiddleCentre, DemoKit.Title, outline: true);
        return icon;
    }
}
