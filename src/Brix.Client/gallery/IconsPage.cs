/*
 * Draws a sheet of icon panels, one per entry in Sets, each sized to the number of sprite names
 * found for it. Build collects the names, calls Pack with smaller and smaller icons until the
 * panels fit, then draws each panel at the place Pack gave it. Pack returns its panels in the
 * order of its input, so names and places are matched by index.
 */
using Brix.Client.Screens.FightView;
using Brix.Client.Showcase;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Gallery;

/// <summary>The icon atlases on wooden panels: currencies, items, weapons, skills, buffs, buildings, badges, buttons, portraits.</summary>
internal static class IconsPage
{
    public const string Name = "GalleryIcons";

    private static readonly (string Atlas, string Title, int Size)[] Sets =
    [
        ("icons/currencies", "Currencies", 52), ("icons/items", "Items", 52), ("icons/weapons", "Weapons", 56),
        ("icons/skills", "Skills", 50), ("icons/buffs", "Buffs", 44), ("icons/buildings", "Buildings", 56),
        ("icons/badges", "Badges", 50), ("icons/buttons", "Buttons", 50), ("icons/professions", "Professions and elements", 50),
        ("icons/portraits", "Portraits", 46),
    ];

    /// <summary>The lowest stage line a panel may reach.</summary>
    public const float Bottom = 1070;

    /// <summary>
    /// Panels of the given icon counts and sizes in three columns from the heading down, each into the column that
    /// ends highest: every panel's place, height, icon size and icons per row, and the lowest panel edge.
    /// </summary>
    public static ((float X, float Y, float Height, float Size, int PerRow)[] Panels, float Bottom) Pack((int Count, float Size)[] sets)
    {
        // Panels are drawn 620 wide, so these columns touch each other and leave 30 free at either
        // side of the 1920 stage.
        float[] columnX = [30, 650, 1270];
        float[] columnY = [170, 170, 170];
        var panels = new (float, float, float, float, int)[sets.Length];
        for (var s = 0; s < sets.Length; s++)
        {
            var (count, size) = sets[s];
            var perRow = (int)(580 / (size + 6));
            // Rounds up so that a part-filled last row still gets its height: 23 icons of size 52
            // give 580 / 58 = 10 per row, 3 rows and a height of 62 + 3 * 58 + 14 = 250.
            var rows = (count + perRow - 1) / perRow;
            var height = 62 + rows * (size + 6) + 14;
            // IndexOf returns the first match, so columns of equal height fill from the left.
            var c = Array.IndexOf(columnY, columnY.Min());
            panels[s] = (columnX[c], columnY[c], height, size, perRow);
            columnY[c] += height + 12;
        }

        // Takes off the gap that was added below the lowest panel.
        return (panels, columnY.Max() - 12);
    }

    public static void Build(Scene scene, ArtLibrary art)
    {
        GalleryKit.Camera(scene, "#5A8AB0");
        GalleryKit.Background(art, scene, "BgMeadow");
        var canvas = GalleryKit.Canvas(scene);
        GalleryKit.Heading(art, canvas, "Icons", "Icon glyphs by game-icons.net (CC BY 3.0), coloured and outlined in the house style");
        var sets = Sets.Select(set => (set.Atlas, set.Title, set.Size, Names: Names(art, set.Atlas))).ToArray();

        // Icons shrink together until the shortest-column packing ends above the stage's bottom edge.
        var scale = 1f;
        // The lower limit on scale ends the loop even if the panels still pass Bottom. Only the
        // icons shrink, not the title space or the gaps, but smaller icons can also fit more to a
        // row and so save whole rows.
        while (scale > 0.5f && Pack(sets.Select(set => (set.Names.Count, set.Size * scale)).ToArray()).Bottom > Bottom)
        {
            scale -= 0.05f;
        }

        var placed = Pack(sets.Select(set => (set.Names.Count, set.Size * scale)).ToArray()).Panels;
        for (var s = 0; s < sets.Length; s++)
        {
            var (atlas, title, _, names) = sets[s];
            var (x, y, height, size, perRow) = placed[s];
            var panel = Ui.At(title, canvas, x, y, 620, height);
            Ui.Picture(panel, art.Sprite("ui/widgets", "Panel"), Rgba.White, ImageType.Sliced);
            Ui.Text(Ui.At("Title", panel, 26, 16, 560, 40), "<b>" + title + "</b>", 26, GalleryKit.Ink, TextAlignment.MiddleLeft, GalleryKit.Title);
            for (var i = 0; i < names.Count; i++)
            {
                // The names that Names appends from the elements atlas all end in "Full", and that
                // suffix is what sends them back to their own atlas here.
                var spriteAtlas = atlas == "icons/professions" && names[i].EndsWith("Full", StringComparison.Ordinal) ? "icons/elements" : atlas;
                // With 10 icons of size 52 per row, icon 12 is in column 2 of row 1, at x 22 + 2 *
                // 58 = 138 and y 60 + 58 = 118.
                var o = Ui.At(names[i], panel, 22 + i % perRow * (size + 6), 60 + i / perRow * (size + 6), size, size);
                Ui.Picture(o, art.Sprite(spriteAtlas, names[i]), Rgba.White).PreserveAspect = true;
            }
        }
    }

    private static List<string> Names(ArtLibrary art, string atlas)
    {
        var names = art.Atlas(atlas).SpriteNames.Order(StringComparer.Ordinal).ToList();
        if (atlas == "icons/professions")
        {
            names = [.. names, .. art.Atlas("icons/elements").SpriteNames.Where(n => n.EndsWith("Full", StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
        }

        return names;
    }
}
