/*
 * Paints the UI sprites and writes them as one atlas, followed by two JSON files. Run draws the
 * sprites with SkinPainter, and the local Add collects them with their borders in items.
 * Atlas.Build then takes the whole list at once, after which the bitmaps are disposed and the skin
 * and flying text data written. Many names are joined from a prefix and a loop value, so a text
 * search for ButtonGreenPressed finds no sprite here.
 */
using Brix.ArtTool.Core;
using SkiaSharp;
using static Brix.ArtTool.Skin.SkinPainter;

namespace Brix.ArtTool.Skin;

/// <summary>Writes the UI skin atlas ui/widgets, ui/skin.json (palette, widget styles, fonts) and ui/flyingtexts.json.</summary>
public static class SkinGenerator
{
    public static void Run(AssetWriter writer)
    {
        var items = new List<AtlasItem>();
        // A full borders array wins over border, a single border is copied to four equal insets
        // (40 gives 40, 40, 40, 40), and with neither the item gets null.
        void Add(string name, SKBitmap bmp, int? border = null, int[]? borders = null) =>
            items.Add(new AtlasItem(name, bmp, 0.5f, 0.5f, borders ?? (border is { } b ? [b, b, b, b] : null)));

        Add("Panel", Panel(128, Palette.Paper, Palette.Wood), 40);
        Add("PanelDark", Panel(128, Palette.NavyLight, Palette.Navy), 40);
        Add("PanelInset", Plate(64, 64, 12, Palette.Paper.Darker(0.12f), 2, 0, gloss: false), 18);
        Add("PanelInsetDark", Plate(64, 64, 12, Palette.Navy, 2, 0, gloss: false), 18);
        Add("Popup", Panel(160, Palette.Paper, Palette.WoodDark), 48);
        // In a borders array the first and third numbers are insets along the width, the second
        // and fourth along the height. Here 64 and 64 leave 128 of 256 columns between them, and
        // 20 and 20 leave 40 of 80 rows.
        Add("PopupHeader", Ribbon(256, 80, Palette.Red), borders: [64, 20, 64, 20]);
        Add("Ribbon", Ribbon(256, 80, Palette.Blue), borders: [64, 20, 64, 20]);
        Add("Tooltip", Plate(64, 64, 14, Palette.Navy, 3, 0, gloss: false), 20);
        Add("LoadingPanel", Panel(128, Palette.Navy, Palette.NavyLight), 40);
        Add("InputField", Plate(64, 56, 12, Palette.Cream, 3, 0, gloss: false), 18);
        Add("SpeechBubble", SpeechBubble(), borders: [30, 34, 30, 30]);
        Add("Divider", Bar(128, 10, Palette.Wood, false), borders: [8, 0, 8, 0]);

        var buttons = new (string Name, SKColor Colour)[]
        {
            ("Green", Palette.Green), ("Blue", Palette.Blue), ("Red", Palette.Red), ("Yellow", Palette.Gold),
            ("Purple", Palette.Purple), ("Grey", new SKColor(0x9A, 0x94, 0x9A)), ("Orange", Palette.Orange),
        };
        foreach (var (name, col) in buttons)
        {
            // Both states share size and borders, so a button keeps its layout when pressed;
            // change them together. Vertical insets of 30 and 26 leave 24 of the 80 rows between
            // them.
            Add("Button" + name, Plate(96, 80, 18, col, 3, 7), borders: [28, 30, 28, 26]);
            Add("Button" + name + "Pressed", Plate(96, 80, 18, col.Darker(0.15f), 3, 2), borders: [28, 30, 28, 26]);
        }
        Add("ButtonRound", Circle(96, Palette.Blue));
        Add("ButtonRoundGreen", Circle(96, Palette.Green));
        Add("ButtonRoundRed", Circle(96, Palette.Red));
        Add("TabOn", Plate(96, 72, 16, Palette.Paper, 3, 0), borders: [24, 8, 24, 24]);
        Add("TabOff", Plate(96, 64, 16, Palette.Wood, 3, 4), borders: [24, 8, 24, 24]);
        Add("ToggleOn", Toggle(true));
        Add("ToggleOff", Toggle(false));
        Add("CheckboxOn", Checkbox(true));
        Add("CheckboxOff", Checkbox(false));

        // Insets of half the height, 14 of 28, leave no row between them, only 36 of the 64
        // columns. The other bars with a fill follow the same rule, so a new height needs new
        // insets.
        Add("BarBackground", Bar(64, 28, default, true), borders: [14, 14, 14, 14]);
        foreach (var (name, col) in new[] { ("Green", Palette.Green), ("Red", Palette.Red), ("Blue", Palette.Blue), ("Yellow", Palette.Gold), ("Purple", Palette.Purple), ("White", Palette.Cream) })
        {
            // Matches the size and borders of BarBackground, so a fill lines up with it.
            Add("BarFill" + name, Bar(64, 28, col, false), borders: [14, 14, 14, 14]);
        }

        Add("UnitBarPlate", Plate(96, 36, 10, Palette.Navy, 3, 0, gloss: false), 14);
        Add("UnitBarHp", Bar(48, 16, Palette.Green, false), borders: [8, 8, 8, 8]);
        Add("UnitBarHpEnemy", Bar(48, 16, Palette.Red, false), borders: [8, 8, 8, 8]);
        Add("UnitBarEnergy", Bar(48, 12, new SKColor(0x4F, 0xD8, 0xF0), false), borders: [6, 6, 6, 6]);
        // Same size and borders as the two hp bars, so it can cover either exactly.
        Add("UnitBarFlash", Bar(48, 16, SKColors.White, false), borders: [8, 8, 8, 8]);
        Add("BossBarBackground", Bar(128, 40, default, true), borders: [20, 20, 20, 20]);
        Add("BossBarFill", Bar(128, 40, Palette.Red, false), borders: [20, 20, 20, 20]);
        Add("BossSegmentOn", Diamond(40, Palette.Red));
        Add("BossSegmentOff", Diamond(40, new SKColor(0x5A, 0x52, 0x60)));
        Add("TeamBarFill", Bar(128, 28, Palette.Blue, false), borders: [14, 14, 14, 14]);

        foreach (var e in Palette.Elements)
        {
            var col = Palette.Element(e);
            Add("HeroIconFrame" + e, Frame(128, col, ornate: true), 24);
            // The element comes first in this name, unlike the other three in the loop.
            Add(e + "HeroLineBgBig", Plate(160, 64, 14, col.Darker(0.2f), 3, 0, gloss: true), 24);
            Add("UnitBarElement" + e, Circle(40, col));
            Add("ElementBackground" + e, IconBackground(128, col));
        }
        foreach (var q in Palette.Qualities)
        {
            var col = Palette.Quality(q);
            // Hero and weapon frames are ornate for Epic and Legendary, item frames for Legendary
            // alone, so HeroFrameEpic is ornate and ItemIconFrameEpic is plain.
            Add("HeroFrame" + q, Frame(128, col, q is "Epic" or "Legendary"), 24);
            Add("WeaponIconFrame" + q, Frame(128, col, q is "Epic" or "Legendary"), 24);
            Add("WeaponIconBackground" + q, IconBackground(128, col));
            Add("ItemIconFrame" + q, Frame(128, col, q == "Legendary"), 24);
        }
        Add("ItemIconFrame", Frame(128, Palette.Wood.Lighter(0.2f), false), 24);
        Add("UnknownHeroBackground", IconBackground(128, new SKColor(0x5A, 0x52, 0x60)));
        // These names do not line up with the Palette qualities: Moderate takes the colour of
        // quality Rare, while Rare takes Palette.Blue.
        foreach (var (name, col) in new[] { ("Easy", Palette.Quality("Common")), ("Moderate", Palette.Quality("Rare")), ("Rare", Palette.Blue), ("Epic", Palette.Quality("Epic")), ("Legendary", Palette.Quality("Legendary")) })
        {
            Add("GuildQuestFrame" + name, Frame(128, col, false), 24);
        }

        Add("OfferCardTopGreen", Plate(128, 64, 16, Palette.Green, 3, 0), 24);
        Add("OfferCardRibbonGreen", Ribbon(192, 64, Palette.Green), borders: [48, 16, 48, 16]);

        Add("StackPositive", Circle(24, Palette.Green, false));
        Add("StackPositiveFull", Circle(24, Palette.Gold, true));
        Add("StackNegative", Circle(24, Palette.Red, false));
        Add("StackNegativeFull", Circle(24, Palette.Purple, true));
        var waves = new (string, SKColor)[] { ("Done", Palette.Green), ("Current", Palette.Gold), ("Next", new SKColor(0x8A, 0x80, 0x88)),
            ("Boss", new SKColor(0x8A, 0x3A, 0x3A)), ("BossCurrent", Palette.Red), ("BossDone", Palette.Green.Darker(0.2f)) };
        foreach (var (n, col) in waves)
        {
            // The name picks the shape: a name starting with Boss gets a 48 pixel diamond and the
            // others a 36 pixel circle, so BossDone is a diamond and Done a circle.
            Add("WaveMarker" + n, n.StartsWith("Boss") ? Diamond(48, col) : Circle(36, col));
        }

        Add("SpeedX1", Plate(80, 56, 14, Palette.Blue, 3, 4));
        Add("SpeedX2", Plate(80, 56, 14, Palette.Gold, 3, 4));
        Add("Glow", Glow(128, Palette.Gold.Lighter(0.4f)));
        Add("GlowWhite", Glow(128, SKColors.White));
        Add("MapMarkerSmall", MapMarker(48, Palette.Blue, "small"));
        Add("MapMarkerBig", MapMarker(72, Palette.Gold, "big"));
        // The alive and dead markers are both 80 pixels, so one can replace the other in place.
        Add("MapMarkerBossAlive", MapMarker(80, Palette.Red, "boss"));
        Add("MapMarkerBossDead", MapMarker(80, new SKColor(0x8A, 0x80, 0x88), "dead"));
        Add("MapPlayerMarker", MapMarker(64, Palette.Green, "small"));
        Add("MapMarkerGlow", Glow(96, Palette.Gold));
        Add("MapFootstep", Footstep());
        Add("Badge", Circle(40, Palette.Red));
        // Insets of 20 and 20 leave just 4 of the 44 rows between them, so a lower pill would need
        // smaller ones.
        Add("PricePill", Plate(96, 44, 20, Palette.Navy, 3, 0, gloss: false), borders: [22, 20, 22, 20]);
        Add("CurrencyBar", Plate(128, 52, 24, Palette.Navy, 3, 0, gloss: false), borders: [26, 24, 26, 24]);
        Add("ScrollHandle", Plate(24, 64, 10, Palette.Wood, 2, 0), borders: [10, 16, 10, 16]);
        Add("LootButton", Circle(112, Palette.Gold));
        Add("BossButton", Circle(128, Palette.Red));

        Atlas.Build(writer, "ui/widgets", items, 2048);
        // Comes after Atlas.Build because that call needs the pixels; disposing inside Add would
        // hand it dead bitmaps.
        foreach (var i in items)
        {
            i.Bitmap.Dispose();
        }

        writer.JsonFile("ui/skin", SkinStyle.Build(), "skin");
        writer.JsonFile("ui/flyingtexts", FlyingTextStyles.Build(), "flyingtexts");
    }
}
