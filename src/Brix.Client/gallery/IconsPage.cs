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

    public static void Build(Scene scene, ArtLibrary art)
    {
        GalleryKit.Camera(scene, "#5A8AB0");
        GalleryKit.Background(art, scene, "BgMeadow");
        var canvas = GalleryKit.Canvas(scene);
        GalleryKit.Heading(art, canvas, "Icons", "Icon glyphs by game-icons.net (CC BY 3.0), coloured and outlined in the house style");
        float[] columnX = [30, 650, 1270];
        float[] columnY = [170, 170, 170];
        for (var s = 0; s < Sets.Length; s++)
        {
            var (atlas, title, size) = Sets[s];
            var names = art.Atlas(atlas).SpriteNames.Order(StringComparer.Ordinal).ToList();
            if (atlas == "icons/professions")
            {
                names = [.. names, .. art.Atlas("icons/elements").SpriteNames.Where(n => n.EndsWith("Full", StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
            }

            var perRow = (int)(580 / (size + 6));
            var rows = (names.Count + perRow - 1) / perRow;
            float height = 62 + rows * (size + 6) + 14;
            var c = Array.IndexOf(columnY, columnY.Min());
            var panel = Ui.At(title, canvas, columnX[c], columnY[c], 620, height);
            Ui.Picture(panel, art.Sprite("ui/widgets", "Panel"), Rgba.White, ImageType.Sliced);
            Ui.Text(Ui.At("Title", panel, 26, 16, 560, 40), "<b>" + title + "</b>", 26, GalleryKit.Ink, TextAlignment.MiddleLeft, GalleryKit.Title);
            for (var i = 0; i < names.Count; i++)
            {
                var spriteAtlas = atlas == "icons/professions" && names[i].EndsWith("Full", StringComparison.Ordinal) ? "icons/elements" : atlas;
                var o = Ui.At(names[i], panel, 22 + i % perRow * (size + 6), 60 + i / perRow * (size + 6), size, size);
                Ui.Picture(o, art.Sprite(spriteAtlas, names[i]), Rgba.White).PreserveAspect = true;
            }
            columnY[c] += height + 12;
        }
    }
}
