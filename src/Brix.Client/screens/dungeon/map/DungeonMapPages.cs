/*
 * Registers a builder for each dungeon page address and assembles the page's object tree when that
 * builder runs. Register has to come before DungeonMapPageLoader looks an address up, because an
 * unknown one arrives as null. BuildPage lays out the edge markers, footsteps and placeholders and
 * keeps the references on the page component. BuildIcon makes the single hidden icon that
 * DungeonMapPageIcons.Build copies into active placeholders. Positions are worked out in map units
 * and scaled by MapUnits.PixelsPerUnit, while icon sizes are given directly in pixels.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// The map page assets of the dungeons, one per schedule row's background address: a landscape of the dungeon's
/// element two and a half screens wide with ten stage placeholders along a winding road and two bonus
/// placeholders above it, and the stage icon every placeholder receives.
/// </summary>
public static class DungeonMapPages
{
    /// <summary>
    /// StagePlace sets stages 2.5 units apart, so ten run from x -11.3 to 11.2, inside the page
    /// edges at -12.8 and 12.8. An eleventh would land at 13.7, off the page, so raising this means
    /// changing that spacing too.
    /// </summary>
    public const int StagesPerPage = 10;
    /// <summary>
    /// In map units, so 2560 pixels; the edge markers and the footsteps after the last stage derive
    /// from it.
    /// </summary>
    public const float PageWidth = 25.6f;
    public const float PageHeight = 10.8f;

    /// <summary>The address of each page asset and the landscape it is painted from.</summary>
    public static readonly (string Address, string Landscape)[] Pages =
    [
        ("DungeonFire", "BgVolcano"), ("DungeonWater", "BgBeach"), ("DungeonMetal", "BgCave"), ("DungeonSunMoon", "BgCastle"),
    ];

    /// <summary>
    /// BuildIcon walks this table to give the icon one tinted backing and one entry in Looks per
    /// row; an element without a row gets neither.
    /// </summary>
    private static readonly (ElementType Element, string Colour, string Icon)[] Elements =
    [
        (ElementType.Fire, "#FF7A3D", "fireiconBig"), (ElementType.Water, "#4FC3FF", "watericonBig"), (ElementType.Metal, "#C9D3DC", "metaliconBig"),
        (ElementType.Sun, "#FFD84A", "suniconBig"), (ElementType.Moon, "#B48CFF", "mooniconBig"),
    ];

    /// <summary>The map position (units) of stage placeholder i on a page: left to right, rising and falling.</summary>
    public static Vector2 StagePlace(int i) => new(-11.3f + (i * 2.5f), (i % 2 == 0 ? -1.9f : -0.4f) + (MathF.Sin(i * 0.9f) * 0.6f));

    /// <summary>
    /// Addresses already in the store are skipped, so calling this again adds nothing and an
    /// earlier registration under the same address wins.
    /// </summary>
    public static void Register(EngineHost host, ScreenKit kit)
    {
        foreach (var (address, landscape) in Pages)
        {
            if (!host.Templates.Contains(address))
            {
                host.Templates.Register(address, root => BuildPage(root, kit, landscape), rect: true);
            }
        }
    }

    private static void BuildPage(SceneObject root, ScreenKit kit, string landscape)
    {
        root.Centre(new Vector2(PageWidth, PageHeight) * MapUnits.PixelsPerUnit);
        var page = root.AddComponent<DungeonMapBehaviour>();
        page.Landscape = landscape;

        // Start and End sit on the page's left and right edges, 1280 pixels either side of its
        // centre, which makes them exactly one page width apart.
        page.Start = new SceneObject("Start", root, rect: true).Centre(Vector2.Zero, new Vector2(-PageWidth / 2, 0) * MapUnits.PixelsPerUnit);
        page.End = new SceneObject("End", root, rect: true).Centre(Vector2.Zero, new Vector2(PageWidth / 2, 0) * MapUnits.PixelsPerUnit);
        var road = new SceneObject("Road", root, rect: true).Centre(Vector2.Zero);
        for (var i = 0; i < StagesPerPage; i++)
        {
            // Footsteps lead from each stage to the next, and over the page edge to the next page.
            var from = StagePlace(i);
            // The last stage has no successor here, so its target is stage 0 moved one page right:
            // from x 11.2 to 14.3. Its dots fall at 11.975, 12.75 and 13.525, the third already
            // past the edge at 12.8.
            var to = i + 1 < StagesPerPage ? StagePlace(i + 1) : StagePlace(0) + new Vector2(PageWidth, 0);
            for (var step = 1; step <= 3; step++)
            {
                // Quarter points 1 to 3 leave out both ends, so no dot lies under a stage icon's
                // centre.
                var at = Vector2.Lerp(from, to, step / 4f) * MapUnits.PixelsPerUnit;
                var dot = new SceneObject("Step", road, rect: true).Centre(new Vector2(34, 34), at);
                kit.Picture(dot, kit.Widget("MapFootstep"), new Rgba(1, 1, 1, 0.85f));
            }
        }

        // DungeonMapPageIcons.Build treats each active child of its slot parent as a stage slot,
        // in child order. Keep other objects out of this parent and add the places in stage order.
        page.NormalLevelIcons = new SceneObject("NormalLevelIcons", root, rect: true).Centre(Vector2.Zero);
        for (var i = 0; i < StagesPerPage; i++)
        {
            new SceneObject("Place" + (i + 1), page.NormalLevelIcons, rect: true).Centre(new Vector2(150, 150), StagePlace(i) * MapUnits.PixelsPerUnit);
        }

        var bonus = new SceneObject("BonusLevelIcons", root, rect: true).Centre(Vector2.Zero);
        foreach (var (name, x) in new[] { ("Bonus1", -3.8f), ("Bonus2", 8.6f) })
        {
            // List order matters, since copied bonus icons follow it; the first lands at (-380,
            // 230) pixels.
            page.BonusLevelIcons.Add(new SceneObject(name, bonus, rect: true).Centre(new Vector2(150, 150), new Vector2(x, 2.3f) * MapUnits.PixelsPerUnit));
        }

        var template = BuildIcon(new SceneObject("LevelIconTemplate", root, rect: true), kit);
        // The template stays a child of the page but inactive, or it would show at the page's
        // centre. Copies are switched on, centred in their slot and reset to scale one by
        // DungeonMapPageIcons.
        template.Owner.SetActive(false);
        page.DungeonMapLevelIconBehaviour = template;
    }

    private static DungeonMapLevelIconBehaviour BuildIcon(SceneObject o, ScreenKit kit)
    {
        o.Centre(new Vector2(150, 150));
        var icon = o.AddComponent<DungeonMapLevelIconBehaviour>();
        var glow = new SceneObject("Current", o, rect: true).Centre(new Vector2(230, 230));
        icon.Current = kit.Picture(glow, kit.Widget("MapMarkerGlow"), Rgba.White);
        icon.Outline = kit.Picture(new SceneObject("Outline", o, rect: true).Centre(new Vector2(172, 172)), kit.Widget("GlowWhite"), Rgba.White);
        var plate = new SceneObject("Plate", o, rect: true).Centre(new Vector2(140, 140));
        kit.Picture(plate, kit.Widget("ButtonRound"), new Rgba(0.16f, 0.11f, 0.1f, 0.85f));
        // This picture, the heroic one and both eyes start without a sprite; one must be assigned
        // before they can show any art.
        icon.Icon = kit.Picture(new SceneObject("Icon", o, rect: true).Centre(new Vector2(112, 112)), null, Rgba.White);
        icon.IconHeroic = kit.Picture(new SceneObject("IconHeroic", o, rect: true).Centre(new Vector2(112, 112)), null, new Rgba(1f, 0.55f, 0.85f, 1));
        icon.IconLocked = kit.Picture(new SceneObject("IconLocked", o, rect: true).Centre(new Vector2(112, 112)), kit.Widget("ButtonRound"), new Rgba(0.45f, 0.45f, 0.5f, 1));
        icon.Lock = kit.Picture(new SceneObject("Lock", o, rect: true).Centre(new Vector2(64, 64)), kit.Sprite("icons/badges", "BadgeLock"), Rgba.White).Owner;
        icon.Check = kit.Picture(new SceneObject("Check", o, rect: true).Centre(new Vector2(64, 64), new Vector2(44, 44)), kit.Sprite("icons/badges", "BadgeCheck"), Rgba.White).Owner;
        icon.EyeLeft = kit.Picture(new SceneObject("EyeLeft", o, rect: true).Centre(new Vector2(44, 44), new Vector2(-30, 58)), null, Rgba.White);
        icon.EyeRight = kit.Picture(new SceneObject("EyeRight", o, rect: true).Centre(new Vector2(44, 44), new Vector2(30, 58)), null, Rgba.White);
        // Boss and bonus marks share one size and spot, so they overlap if both are active.
        icon.Boss = kit.Picture(new SceneObject("Boss", o, rect: true).Centre(new Vector2(70, 70), new Vector2(0, 86)), kit.Sprite("icons/badges", "BadgeBoss"), Rgba.White).Owner;
        icon.Bonus = kit.Picture(new SceneObject("BonusMark", o, rect: true).Centre(new Vector2(70, 70), new Vector2(0, 86)), kit.Sprite("icons/badges", "BadgeGift"), Rgba.White).Owner;
        var number = new SceneObject("Text", o, rect: true).Centre(new Vector2(160, 56), new Vector2(0, -84));
        kit.Picture(number, kit.Widget("Ribbon"), Rgba.White, sliced: true);
        icon.Text = kit.Title(new SceneObject("Label", number, rect: true).Fill(8, 4, 8, 4), string.Empty, 30);
        icon.TextPlate = number;
        var variants = new SceneObject("Elements", o, rect: true).Centre(Vector2.Zero);
        var looks = new Dictionary<ElementType, DungeonMapLevelIconBehaviour.ElementLook>();
        foreach (var (element, colour, sprite) in Elements)
        {
            // A colour that fails to parse falls back to white rather than stopping the page from
            // being built.
            var rgba = Rgba.TryParseHex(colour, out var c) ? c : Rgba.White;
            var variant = new SceneObject("Bonus" + element, variants, rect: true).Centre(new Vector2(150, 150));
            kit.Picture(variant, kit.Widget("Glow"), rgba with { A = 0.35f });
            looks[element] = new DungeonMapLevelIconBehaviour.ElementLook(rgba, kit.Sprite("icons/elements", sprite), kit.Sprite("icons/elements", sprite), kit.Sprite("icons/badges", "BadgeSkull"));
            switch (element)
            {
                case ElementType.Fire:
                    icon.BonusFire = variant;
                    break;
                case ElementType.Water:
                    icon.BonusWater = variant;
                    break;
                case ElementType.Metal:
                    icon.BonusMetal = variant;
                    break;
                case ElementType.Sun:
                    icon.BonusSun = variant;
                    break;
                // Moon is the only table row that reaches this case. A new element needs its own
                // case, or its variant would replace Moon's.
                default:
                    icon.BonusMoon = variant;
                    break;
            }
        }

        // Built last but moved to the first child position, so the backings precede the glow,
        // outline and plate in sibling order.
        variants.SetAsFirstSibling();
        icon.Looks = looks;
        return icon;
    }
}
