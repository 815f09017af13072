/*
 * Builds a demo pager in a window: a horizontal scroll view, one page per entry of the offer
 * table, and a row of dots. Build makes the view and pages first, hands both to a
 * ScrollPanelsBehaviour, then ties the dots to its page changes and opens page 0. The index into
 * the offer table serves as page id and dot index alike, so the three must keep the same order and
 * length.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Scroll.Demo;

/// <summary>Five market offers swiped one at a time, endlessly, with page dots under them.</summary>
internal static class MarketColumn
{
    /// <summary>
    /// Title and Rarity are also parts of sprite names: the first entry needs "PortraitKnight" and
    /// "HeroFrameLegendary". A new or renamed offer therefore needs matching sprites.
    /// </summary>
    private static readonly (string Title, string Rarity, int Price)[] Offers =
    [
        ("Knight", "Legendary", 1200), ("Sorceress", "Epic", 800), ("Ninja", "Rare", 450), ("Druid", "Epic", 780), ("Golem", "Legendary", 1350),
    ];

    public static ScrollPanelsBehaviour Build(DemoKit kit, SceneObject window, float width, float height)
    {
        var view = DemoLists.Make(kit, window, 30, 110, width, height, vertical: false);
        // Endless paging needs content that may move past its ends, and without inertia no glide
        // is left to carry on after a swipe.
        view.MovementType = MovementTypeID.Unrestricted;
        view.Inertia = false;
        var content = view.Content!;
        content.SetSize(1, 0);
        var panels = new IPanelObject[Offers.Length];
        for (var i = 0; i < Offers.Length; i++)
        {
            panels[i] = Panel(kit, content.Owner, i, width, height);
        }

        var paging = view.Owner.AddComponent<ScrollPanelsBehaviour>();
        paging.PanelWidth = width;
        paging.Content = content;
        paging.SetPanels(panels);
        var dots = Dots(kit, window, width, height);
        // Subscribed before OpenPanel(0), so a change raised by that first call reaches the dots
        // too.
        paging.OnPanelChangeEvent += (_, id) =>
        {
            for (var d = 0; d < dots.Length; d++)
            {
                dots[d].Colour = d == id ? DemoKit.Hex("#FFD34D") : DemoKit.Hex("#FFFFFF70");
            }
        };
        paging.OpenPanel(0);
        return paging;
    }

    private static MarketPanel Panel(DemoKit kit, SceneObject content, int id, float width, float height)
    {
        var (title, rarity, price) = Offers[id];
        var o = DemoKit.Anchored("Offer" + id, content, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(width, height));
        var panel = o.AddComponent<MarketPanel>();
        var card = DemoKit.Fill("Card", o, 18);
        DemoKit.Picture(card, kit.Sprite("ui/widgets", "Panel"), Rgba.White, ImageType.Sliced);
        var ribbon = DemoKit.At("Ribbon", card, 40, 24, width - 116, 76);
        DemoKit.Picture(ribbon, kit.Sprite("ui/widgets", "Ribbon"), Rgba.White, ImageType.Sliced);
        DemoKit.Text(DemoKit.Fill("Text", ribbon), title, 34, DemoKit.Cream, TextAlignment.MiddleCentre, DemoKit.Title, outline: true);
        // The card is inset by 18 on each side, hence width - 36: at width 500 it is 464 wide and
        // the 300 frame starts at 82.
        var frame = DemoKit.At("Frame", card, (width - 36 - 300) / 2, 120, 300, 300);
        DemoKit.Picture(frame, kit.Sprite("ui/widgets", "HeroFrame" + rarity), Rgba.White, ImageType.Sliced);
        DemoKit.Picture(DemoKit.Fill("Portrait", frame, 26), kit.Sprite("icons/portraits", "Portrait" + title), Rgba.White).PreserveAspect = true;
        DemoKit.Text(DemoKit.At("Rarity", card, 0, 440, width - 36, 40), rarity, 28, DemoKit.Ink, TextAlignment.MiddleCentre, DemoKit.Title);
        var buy = DemoKit.At("Buy", card, (width - 36 - 260) / 2, height - 36 - 130, 260, 96);
        var image = DemoKit.Picture(buy, kit.Sprite("ui/widgets", "ButtonGreen"), Rgba.White, ImageType.Sliced, raycast: true);
        // MarketPanel switches this button in OnParentInteractivity and skips a null one, so an
        // unassigned Buy would ignore the paging state.
        panel.Buy = buy.AddComponent<Button>();
        panel.Buy.TargetGraphic = image;
        var gem = DemoKit.At("Gem", buy, 30, 22, 52, 52);
        DemoKit.Picture(gem, kit.Sprite("icons/currencies", "Gem"), Rgba.White).PreserveAspect = true;
        DemoKit.Text(DemoKit.At("Price", buy, 90, 0, 150, 96), price.ToString(System.Globalization.CultureInfo.InvariantCulture), 34, DemoKit.Cream, TextAlignment.MiddleCentre, DemoKit.Title, outline: true);
        return panel;
    }

    private static Image[] Dots(DemoKit kit, SceneObject window, float width, float height)
    {
        var dots = new Image[Offers.Length];
        // The 30 here and the 110 below repeat the view's position from Build and must move with
        // it. Five slots of 34 take 170, so at width 500 the first dot is at 195 and the last at
        // 331.
        var start = 30 + (width - Offers.Length * 34) / 2;
        for (var i = 0; i < dots.Length; i++)
        {
            var dot = DemoKit.At("Dot" + i, window, start + i * 34, 110 + height + 18, 22, 22);
            dots[i] = DemoKit.Picture(dot, kit.Sprite("ui/widgets", "Badge"), DemoKit.Hex("#FFFFFF70"));
        }

        return dots;
    }
}
