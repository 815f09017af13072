/*
 * Provides the scrolling grid of hero cells, the element filter bar and the tab button that hero
 * screens build from. Grid copies its cells from the registered hero cell template, so that
 * template has to exist first. ElementFilter creates its toggles, then links them so that at most
 * one stays on after a click, and reports the clicked button to the returned widget. TabButton
 * stacks two looks and leaves the choice between them to its element component.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.Heroes;

/// <summary>Builders of the parts hero lists share: the pooled grid of hero cells and the element filter bar.</summary>
public static class HeroListParts
{
    /// <summary>
    /// The order here is the order of the buttons on the bar. Each name also forms a sprite name,
    /// as in "FireSmall", so a new entry needs a sprite to match.
    /// </summary>
    public static readonly ElementType[] Elements = [ElementType.Fire, ElementType.Water, ElementType.Metal, ElementType.Sun, ElementType.Moon];

    /// <summary>A clipped, scrolling grid of hero cells filling <paramref name="area"/>, its cells copied from the cell template.</summary>
    public static ScrollRectWidget Grid(HeroScreenServices s, SceneObject area, int columns, bool vertical = true, float cell = HeroWidgets.CellSize, float spacing = 14)
    {
        // Both lookups are assumed to succeed: without a registered template that carries a hero
        // cell, building the grid throws.
        var template = area.Host.Templates.Get(HeroIconSlot.Template)!.GetComponent<HeroIconSlot>()!;
        var padding = new ScrollRectPadding { Left = 16, Top = 16, Bottom = 16, Right = 16 };
        return ScrollList.Make(s.Kit, new SceneObject("Grid", area, rect: true).Fill(), 0.55f, vertical)
            .Cells(template, new Vector2(cell, cell), new Vector2(spacing, spacing), padding, columns);
    }

    /// <summary>One toggle per element, lit while on; switching one on switches the others off.</summary>
    public static FilterWidget ElementFilter(HeroScreenServices s, SceneObject parent, float size = 72)
    {
        var bar = new SceneObject("ElementFilter", parent, rect: true);
        var group = bar.AddComponent<Brix.Engine.Layout.HorizontalLayoutGroup>();
        group.Spacing = 10;
        group.ChildAlignment = Brix.Engine.Text.TextAlignment.MiddleCentre;
        var widget = bar.AddComponent<FilterWidget>();
        var buttons = new List<ElementFilterButtonBehaviour>();
        foreach (var element in Elements)
        {
            var o = new SceneObject("Filter" + element, bar, rect: true).Sized(new Vector2(size, size));
            var back = s.Kit.Picture(o, s.Kit.Widget("ButtonRound"), Rgba.White);
            // The negative inset lets the glow stand out 10 on every side of the button.
            var selected = new SceneObject("Selected", o, rect: true).Fill(-10);
            s.Kit.Picture(selected, s.Kit.Widget("Glow"), new Rgba(1f, 0.9f, 0.4f, 0.9f)).RaycastTarget = false;
            s.Kit.Icon(o, "Icon", s.Assets.GetSprite(element + "Small"), new Vector2(size * 0.7f, size * 0.7f));
            var button = o.AddComponent<ElementFilterButtonBehaviour>();
            button.ElementType = element;
            button.SelectedImage = selected;
            var toggle = o.AddComponent<Toggle>();
            toggle.TargetGraphic = back;
            button.Toggle = toggle;
            selected.SetActive(false);
            buttons.Add(button);
        }

        foreach (var button in buttons)
        {
            // The loop variable is new on each pass, so every listener keeps its own button.
            button.Toggle!.OnValueChanged.AddListener(on =>
            {
                // Say Fire is on and Water is switched on: Fire is turned off silently, then the
                // widget hears once, about Water. Switching Water off again skips this block, so
                // no element stays selected, and the widget is still told.
                if (on)
                {
                    foreach (var other in buttons.Where(b => b != button && b.IsOn))
                    {
                        other.Toggle!.SetIsOnWithoutNotify(false);
                        // The silent change raises no event, so the glow has to be refreshed by
                        // hand.
                        other.RefreshSelected();
                    }
                }

                widget.OnFilterClick(button);
            });
        }

        widget.Buttons = [.. buttons];
        return widget;
    }

    /// <summary>A tab button with its selected and unselected looks; <paramref name="onClick"/> only for scene-built bars (templates bind per copy).</summary>
    public static HeroTabButtonElement TabButton(ScreenKit kit, SceneObject bar, string name, string label, float fontSize, Action? onClick = null)
    {
        var o = new SceneObject(name, bar, rect: true).Sized(new Vector2(230, 72));
        var off = new SceneObject("Off", o, rect: true).Fill();
        kit.Picture(off, kit.Widget("TabOff"), Rgba.White, sliced: true);
        // Created after the unselected look, so it covers that one when both are active; the label
        // comes last and stays readable over either.
        var on = new SceneObject("On", o, rect: true).Fill();
        kit.Picture(on, kit.Widget("TabOn"), Rgba.White, sliced: true);
        kit.Title(new SceneObject("Label", o, rect: true).Fill(10, 4, 10, 4), label, fontSize);
        var button = o.AddComponent<HeroTabButtonElement>();
        button.SelectedPanel = on;
        button.UnSelectedPanel = off;
        if (onClick != null)
        {
            button.OnClickEvent.AddListener(onClick);
        }

        return button;
    }
}
