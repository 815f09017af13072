/*
 * Builds the template from which guild map pages are made. Register stores a builder under the
 * address; when it runs, Build lays out the edge markers, the footsteps, the level slots and a
 * hidden icon template, and hands them to a GuildDungeonMapBehaviour. That behaviour later copies
 * the icon into the slots and fills it with levels. Places are worked out in map units and
 * multiplied by MapUnits.PixelsPerUnit, while icon parts are sized directly in pixels.
 */
using System.Numerics;
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// The guild dungeon's map page asset "GuildDungeonMap": a castle landscape two screens wide with eight boss slots
/// along a winding road, no bonus slots, and the boss icon every slot receives.
/// </summary>
public static class GuildDungeonMapPage
{
    public const string Address = "GuildDungeonMap";
    /// <summary>
    /// GuildDungeonMapBehaviour takes its level count from the icons in these slots: page 0 holds
    /// levels 1 to 8, page 1 levels 9 to 16.
    /// </summary>
    public const int LevelsPerPage = 8;
    public const float PageWidth = 20f;
    public const float PageHeight = 7f;
    /// <summary>
    /// Eight slots at 2.5 units fill the page width of 20. The first lies at -8.75 and the last at
    /// 8.75, each 1.25 from its edge, so the gap across two pages is 2.5 as well. Change these
    /// numbers and the -8.75 in SlotPlace together.
    /// </summary>
    public const float SlotSpacing = 2.5f;

    /// <summary>The map position (units) of slot i on a page: left to right, up and down.</summary>
    public static Vector2 SlotPlace(int i) => new(-8.75f + (i * SlotSpacing), i % 2 == 0 ? -1.1f : 0.6f);

    public static void Register(EngineHost host, ScreenKit kit)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.Templates.Contains(Address))
        {
            host.Templates.Register(Address, root => Build(root, kit), rect: true);
        }
    }

    private static void Build(SceneObject root, ScreenKit kit)
    {
        root.Centre(new Vector2(PageWidth, PageHeight) * MapUnits.PixelsPerUnit);
        var page = root.AddComponent<GuildDungeonMapBehaviour>();
        page.Landscape = "BgCastle";

        // The markers sit on the page's edges, at -10 and 10 units. The page throws when either is
        // asked for and missing.
        page.Start = new SceneObject("Start", root, rect: true).Centre(Vector2.Zero, new Vector2(-PageWidth / 2, 0) * MapUnits.PixelsPerUnit);
        page.End = new SceneObject("End", root, rect: true).Centre(Vector2.Zero, new Vector2(PageWidth / 2, 0) * MapUnits.PixelsPerUnit);
        var road = new SceneObject("Road", root, rect: true).Centre(Vector2.Zero);
        for (var i = 0; i < LevelsPerPage; i++)
        {
            // Footsteps lead from each boss to the next, and over the page edge to the next page's first.
            var from = SlotPlace(i);
            // For the last slot, at (8.75, 0.6), the target is (11.25, -1.1), the first slot moved
            // one page to the right.
            var to = i + 1 < LevelsPerPage ? SlotPlace(i + 1) : SlotPlace(0) + new Vector2(PageWidth, 0);
            for (var step = 1; step <= 3; step++)
            {
                // Steps fall at a quarter, a half and three quarters of the way, which leaves both
                // ends free for the boss icons. The last slot's steps are at x = 9.375, 10 and
                // 10.625, so the trail runs over the edge.
                var at = Vector2.Lerp(from, to, step / 4f) * MapUnits.PixelsPerUnit;
                kit.Picture(new SceneObject("Step", road, rect: true).Centre(new Vector2(30, 30), at), kit.Widget("MapFootstep"), new Rgba(1, 1, 1, 0.85f)).RaycastTarget = false;
            }
        }

        page.NormalLevelIcons = new SceneObject("NormalLevelIcons", root, rect: true).Centre(Vector2.Zero);
        for (var i = 0; i < LevelsPerPage; i++)
        {
            // Creation order is level order: SetPage picks an icon by the level's distance from
            // the page's first level, and GetIconTransform picks a slot by child index.
            new SceneObject("Slot" + (i + 1), page.NormalLevelIcons, rect: true).Centre(new Vector2(150, 150), SlotPlace(i) * MapUnits.PixelsPerUnit);
        }

        var template = BuildIcon(new SceneObject("LevelIconTemplate", root, rect: true), kit);
        // The template itself stays hidden; SetPage switches on the copies that have a level to
        // show.
        template.Owner.SetActive(false);
        page.GuildDungeonMapLevelIcon = template;
    }

    private static GuildDungeonMapLevelIconBehaviour BuildIcon(SceneObject o, ScreenKit kit)
    {
        o.Centre(new Vector2(150, 150));
        var icon = o.AddComponent<GuildDungeonMapLevelIconBehaviour>();
        var glow = new SceneObject("Current", o, rect: true).Centre(new Vector2(240, 240));
        kit.Picture(glow, kit.Widget("MapMarkerGlow"), new Rgba(1f, 0.85f, 0.4f, 1f)).RaycastTarget = false;
        icon.Current = glow;
        icon.Outline = kit.Picture(new SceneObject("Outline", o, rect: true).Centre(new Vector2(170, 170)), kit.Widget("GlowWhite"), Rgba.White);
        icon.Outline.RaycastTarget = false;
        kit.Picture(new SceneObject("Plate", o, rect: true).Centre(new Vector2(140, 140)), kit.Widget("ButtonRound"), new Rgba(0.16f, 0.11f, 0.1f, 0.9f));
        // Has no sprite yet; the icon's Refresh picks one by whether the level is odd or even.
        icon.Icon = kit.Picture(new SceneObject("Icon", o, rect: true).Centre(new Vector2(118, 118)), null, Rgba.White);
        icon.Icon.RaycastTarget = false;
        icon.LevelIcon = kit.Sprite("icons/portraits", "PortraitBossOgreKing");
        // Both looks use the plain portrait as the damaged one, so a beaten boss differs by its
        // tint, its smaller scale and the check.
        icon.LevelIconDamaged = icon.LevelIcon;
        icon.LevelBIcon = kit.Sprite("icons/portraits", "PortraitBossLich");
        icon.LevelBIconDamaged = icon.LevelBIcon;
        icon.OutlineIcon = kit.Widget("GlowWhite");
        icon.OutlineBIcon = kit.Widget("GlowWhite");
        icon.Lock = kit.Picture(new SceneObject("Lock", o, rect: true).Centre(new Vector2(60, 60), new Vector2(44, 44)), kit.Sprite("icons/badges", "BadgeLock"), Rgba.White).Owner;
        // Shares its place with the lock. They do not collide, because the lock shows for a locked
        // level and the check for a beaten one.
        icon.Check = kit.Picture(new SceneObject("Check", o, rect: true).Centre(new Vector2(60, 60), new Vector2(44, 44)), kit.Sprite("icons/badges", "BadgeCheck"), Rgba.White).Owner;
        var plate = new SceneObject("TextBgSprite", o, rect: true).Centre(new Vector2(170, 54), new Vector2(0, -92));
        kit.Picture(plate, kit.Widget("Ribbon"), Rgba.White, sliced: true).RaycastTarget = false;
        icon.TextBgSprite = plate;
        // Centred on the ribbon at the same offset, so move the two together; Refresh puts in the
        // level's title.
        icon.Text = kit.Title(new SceneObject("Text", o, rect: true).Centre(new Vector2(160, 46), new Vector2(0, -92)), string.Empty, 28);
        return icon;
    }
}
