/*
 * Builds a static sheet of the interface art in one pass, with sample texts and values written
 * into the code; only the floating-text styles are read from data. A popup fills the left side, a
 * frames panel and a text panel stand to its right, and a strip of markers runs below. Children
 * are placed relative to their panel, so a panel can move without touching its contents. Most rows
 * walk an array whose strings are also parts of sprite names, so renaming an entry changes which
 * sprite is looked up.
 */
using Brix.Client.Screens.FightView;
using Brix.Client.Showcase;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Gallery;

/// <summary>The UI skin's widgets: panels, a popup, buttons, tabs, bars, toggles, frames per element and quality,
/// map markers, wave markers and every floating-text style.</summary>
internal static class SkinPage
{
    public const string Name = "GallerySkin";

    public static void Build(Scene scene, ArtLibrary art)
    {
        GalleryKit.Camera(scene, "#6FC3F5");
        GalleryKit.Background(art, scene, "BgBeach");
        var canvas = GalleryKit.Canvas(scene);
        GalleryKit.Heading(art, canvas, "Interface", "Panels, popups, buttons, tabs, bars, frames and floating texts in one palette");
        Sprite S(string name) => art.Sprite("ui/widgets", name);

        // The popup spans 40 to 680 across and 180 to 740 down. The right-hand panels start at 720
        // and end at the same 740, and the strip starts at 770, so a change of size here affects
        // all of them.
        var popup = Ui.At("Popup", canvas, 40, 180, 640, 560);
        Ui.Picture(popup, S("Popup"), Rgba.White, ImageType.Sliced);
        // The negative y lifts the ribbon over the popup's top edge, and 90 + 460 + 90 = 640 keeps
        // it centred.
        var ribbon = Ui.At("Popup Header", popup, 90, -30, 460, 96);
        Ui.Picture(ribbon, S("PopupHeader"), Rgba.White, ImageType.Sliced);
        GalleryKit.Outlined(Ui.At("Popup Title", ribbon, 0, 4, 460, 70), "Victory!", 42, GalleryKit.Cream);
        Ui.Picture(Ui.At("Close", popup, 570, -14, 84, 84), art.Sprite("icons/buttons", "ButtonClose"), Rgba.White);
        var tabs = new[] { ("Rewards", true), ("Heroes", false), ("Stats", false) };
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = Ui.At(tabs[i].Item1, popup, 50 + i * 182, 84, 174, 64);
            Ui.Picture(tab, S(tabs[i].Item2 ? "TabOn" : "TabOff"), Rgba.White, ImageType.Sliced);
            var label = Ui.Text(Ui.Fill("Text", tab), "<b>" + tabs[i].Item1 + "</b>", 26, tabs[i].Item2 ? GalleryKit.Ink : GalleryKit.Cream, TextAlignment.MiddleCentre, GalleryKit.Title);
            // Only the unselected tabs, whose text is cream, get an outline; the selected tab's
            // text is already in the dark ink colour.
            if (!tabs[i].Item2)
            {
                label.Material = new Material("TabOutline") { OutlineWidth = 3, OutlineColour = GalleryKit.Outline };
            }
        }
        var inset = Ui.At("Inset", popup, 40, 150, 560, 230);
        Ui.Picture(inset, S("PanelInset"), Rgba.White, ImageType.Sliced);
        // Each name serves as both the slot's object name and its currency sprite. The amounts
        // below are matched by position, so the two lists must keep the same length and order;
        // index 5, the chest, gets the epic frame.
        string[] rewards = ["Gold", "Gem", "Xp", "HeroStone", "GoldenKey", "Chest"];
        for (var i = 0; i < rewards.Length; i++)
        {
            var slot = Ui.At(rewards[i], inset, 22 + i * 88, 24, 82, 82);
            Ui.Picture(slot, S(i == 5 ? "ItemIconFrameEpic" : "ItemIconFrame"), Rgba.White, ImageType.Sliced);
            Ui.Picture(Ui.At("Icon", slot, 10, 8, 62, 62), art.Sprite("icons/currencies", rewards[i]), Rgba.White);
            GalleryKit.Outlined(Ui.At("Amount", slot, 0, 58, 82, 30), new[] { "1.2K", "50", "800", "12", "1", "1" }[i], 20, GalleryKit.Cream, TextAlignment.MiddleCentre, 3);
        }
        // The fill amount and the text are separate arguments, so 0.72 and "72%" have to be
        // changed together.
        Bar(art, inset, 22, 128, 516, "BarFillGreen", 0.72f, "Level 34 · 72%");
        Bar(art, inset, 22, 174, 516, "BarFillYellow", 0.4f, "Heroic progress 4 / 10");
        string[] buttons = ["Green", "Blue", "Red", "Yellow"];
        string[] words = ["Claim", "Replay", "Retreat", "Skip"];
        for (var i = 0; i < buttons.Length; i++)
        {
            // Two columns, filled row by row: button 3 lands at x 40 + 284 = 324 and y 400 + 78 =
            // 478, ending at 548 inside the 560 high popup.
            var b = Ui.At(words[i], popup, 40 + (i % 2) * 284, 400 + (i / 2) * 78, 270, 70);
            Ui.Picture(b, S("Button" + buttons[i]), Rgba.White, ImageType.Sliced);
            GalleryKit.Outlined(Ui.At("Text", b, 0, -3, 270, 70), words[i], 32, GalleryKit.Cream, TextAlignment.MiddleCentre, 3);
        }

        var frames = Ui.At("Frames", canvas, 720, 180, 1160, 300);
        Ui.Picture(frames, S("PanelDark"), Rgba.White, ImageType.Sliced);
        // Every element name must exist in five sprite forms: background, icon frame, small badge
        // and, further down, the hero line, besides naming its objects. Portraits are paired with
        // elements by index.
        string[] elements = ["Water", "Fire", "Metal", "Sun", "Moon"];
        string[] portraits = ["PortraitFrostMage", "PortraitWizard", "PortraitKnight", "PortraitPriestess", "PortraitSorceress"];
        for (var i = 0; i < elements.Length; i++)
        {
            var f = Ui.At(elements[i], frames, 30 + i * 110, 30, 104, 104);
            Ui.Picture(Ui.At("Bg", f, 8, 8, 88, 88), S("ElementBackground" + elements[i]), Rgba.White);
            Ui.Picture(Ui.At("Portrait", f, 8, 6, 88, 88), art.Sprite("icons/portraits", portraits[i]), Rgba.White);
            Ui.Picture(f, S("HeroIconFrame" + elements[i]), Rgba.White, ImageType.Sliced);
            Ui.Picture(Ui.At("Badge", f, 70, -8, 40, 40), art.Sprite("icons/elements", elements[i] + "Small"), Rgba.White);
        }
        string[] qualities = ["Default", "Common", "Rare", "Epic", "Legendary"];
        string[] weapons = ["DummyWeapon", "WeaponAxe", "WeaponBow", "WeaponStaffFire", "WeaponKatana"];
        for (var i = 0; i < qualities.Length; i++)
        {
            // Starts at 600 because the five element frames end at 30 + 4 * 110 + 104 = 574; the
            // last quality frame ends at 1144, just inside the 1160 wide panel.
            var f = Ui.At(qualities[i], frames, 600 + i * 110, 30, 104, 104);
            Ui.Picture(Ui.At("Bg", f, 8, 8, 88, 88), S("WeaponIconBackground" + qualities[i]), Rgba.White);
            Ui.Picture(Ui.At("Weapon", f, 10, 10, 84, 84), art.Sprite("icons/weapons", weapons[i]), Rgba.White);
            Ui.Picture(f, S("WeaponIconFrame" + qualities[i]), Rgba.White, ImageType.Sliced);
        }
        for (var i = 0; i < elements.Length; i++)
        {
            var line = Ui.At(elements[i] + " Line", frames, 30 + i * 224, 160, 214, 56);
            Ui.Picture(line, S(elements[i] + "HeroLineBgBig"), Rgba.White, ImageType.Sliced);
            GalleryKit.Outlined(Ui.Fill("Text", line), elements[i], 24, GalleryKit.Cream, TextAlignment.MiddleCentre, 3);
        }
        string[] markers = ["WaveMarkerDone", "WaveMarkerCurrent", "WaveMarkerNext", "WaveMarkerBoss", "WaveMarkerBossCurrent", "WaveMarkerBossDone",
            "StackPositive", "StackPositiveFull", "StackNegative", "StackNegativeFull", "ToggleOn", "ToggleOff", "CheckboxOn", "CheckboxOff"];
        for (var i = 0; i < markers.Length; i++)
        {
            var sprite = S(markers[i]);
            // Height is fixed and width follows the sprite's shape. Multiplying by the float first
            // keeps the division from being done in whole numbers. Steps are 78 apart, so a sprite
            // wider than about 1.77 times its height would run into the next.
            float h = 44, w = h * sprite.Width / sprite.Height;
            Ui.Picture(Ui.At(markers[i], frames, 30 + i * 78, 232, w, h), sprite, Rgba.White);
        }

        var texts = Ui.At("Texts", canvas, 720, 500, 1160, 240);
        Ui.Picture(texts, S("Panel"), Rgba.White, ImageType.Sliced);
        var styles = art.Json("ui/flyingtexts").GetProperty("styles").EnumerateArray().ToList();
        for (var i = 0; i < styles.Count; i++)
        {
            var s = styles[i];
            // Four styles to a row: style 6 is in column 2 of row 1, at x 28 + 560 = 588 and y 22
            // + 50 = 72. Four rows end at 222 in the 240 high panel, so it holds 16 styles.
            var o = Ui.At("Style " + i, texts, 28 + i % 4 * 280, 22 + i / 4 * 50, 280, 50);
            var label = Ui.Text(o, s.GetProperty("id").GetString()!.Replace("FlyingText ", "", StringComparison.Ordinal), 26,
                Ui.Hex(s.GetProperty("colour").GetString()!), TextAlignment.MiddleLeft, GalleryKit.Title);
            // Each label gets its own material because the outline colour differs from style to
            // style.
            label.Material = new Material("Style") { OutlineWidth = 3.5f, OutlineColour = Ui.Hex(s.GetProperty("outline").GetString()!) };
        }
        string[] map = ["MapMarkerSmall", "MapMarkerBig", "MapMarkerBossAlive", "MapMarkerBossDead", "MapPlayerMarker", "SpeedX1", "SpeedX2", "Badge", "BossSegmentOn", "BossSegmentOff", "LootButton", "BossButton"];
        var strip = Ui.At("Markers", canvas, 40, 770, 1840, 150);
        Ui.Picture(strip, S("PanelDark"), Rgba.White, ImageType.Sliced);
        for (var i = 0; i < map.Length; i++)
        {
            var sprite = S(map[i]);
            // Markers are 148 apart, so at this height a sprite wider than about 1.54 times its
            // height would reach the next one.
            float h = 96, w = h * sprite.Width / sprite.Height;
            var o = Ui.At(map[i], strip, 40 + i * 148, 26, w, h);
            Ui.Picture(o, sprite, Rgba.White);
            if (map[i] is "SpeedX1" or "SpeedX2")
            {
                GalleryKit.Outlined(Ui.Fill("Text", o), map[i] == "SpeedX1" ? "x1" : "x2", 40, GalleryKit.Cream, TextAlignment.MiddleCentre, 3);
            }

            if (map[i] is "LootButton" or "BossButton")
            {
                // The two icons come from different atlases, so atlas and sprite name have to be
                // switched together.
                Ui.Picture(Ui.Fill("Icon", o, 16), art.Sprite(map[i] == "LootButton" ? "icons/buttons" : "icons/badges", map[i] == "LootButton" ? "ButtonLoot" : "BadgeBoss"), Rgba.White);
            }

            if (map[i] == "Badge")
            {
                GalleryKit.Outlined(Ui.Fill("Text", o), "3", 40, GalleryKit.Cream, TextAlignment.MiddleCentre, 3);
            }
        }
    }

    private static void Bar(ArtLibrary art, SceneObject parent, float x, float y, float w, string fill, float amount, string text)
    {
        Ui.Picture(Ui.At("Bar Back", parent, x, y, w, 34), art.Sprite("ui/widgets", "BarBackground"), Rgba.White, ImageType.Sliced);
        // Only the width shrinks with the amount: 0.4 of a 516 wide bar is 206.4. The amount is
        // not clamped, so it should lie between 0 and 1 for the fill to stay within its back.
        Ui.Picture(Ui.At("Bar Fill", parent, x, y, w * amount, 34), art.Sprite("ui/widgets", fill), Rgba.White, ImageType.Sliced);
        GalleryKit.Outlined(Ui.At("Bar Text", parent, x, y - 2, w, 34), text, 20, GalleryKit.Cream, TextAlignment.MiddleCentre, 3);
    }
}
