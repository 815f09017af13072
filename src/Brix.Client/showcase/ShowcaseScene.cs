/*
 * Builds a demo scene in one pass: orbs and a comet in world space, and a canvas with three
 * panels. Build makes the camera, calls Orbs, then passes each object returned by Panel to
 * Languages, Buttons or Heroes, which place their content by fixed coordinates inside it. No code
 * here runs per frame: movement comes from the attached Motion, ButtonFeedback and Caret
 * components, and later changes come from the click and text listeners, whose closures hold the
 * labels, the click count and the rows. Art from ShowcaseArt is optional, and skin shapes replace
 * what is missing.
 */
using System.Numerics;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Audio;
using Brix.Engine.Core;
using Brix.Engine.Layout;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Rendering.Skin;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Showcase;

/// <summary>
/// What the game shows until its screens exist: the engine drawing images, text in the game's languages, buttons
/// that react to the mouse, a scrolling list and animated sprites.
/// </summary>
internal static class ShowcaseScene
{
    /// <summary>
    /// SceneCatalog lists the scene under this name, so changing it changes the name the scene is
    /// opened by.
    /// </summary>
    public const string Name = "Showcase";

    private static readonly Rgba Ink = Ui.Hex("#F4F0FF");
    private static readonly Rgba Muted = Ui.Hex("#B9AEDD");
    /// <summary>
    /// Also painted over the middle of the ring in Buttons, so the hole matches the panel behind
    /// it.
    /// </summary>
    private static readonly Rgba PanelColour = Ui.Hex("#2B2446");

    /// <summary>
    /// Japanese is not in this table because its row needs a font of its own; Languages adds it
    /// after the loop.
    /// </summary>
    private static readonly (string Language, string Sample)[] LanguageSamples =
    [
        ("English", "The quick brown fox jumps over the lazy dog."),
        ("Čeština", "Příliš žluťoučký kůň úpěl ďábelské ódy."),
        ("Polski", "Zażółć gęślą jaźń, pchnąć w tę łódź jeża."),
        ("Русский", "Съешь же ещё этих мягких французских булок."),
        ("Українська", "Ґава ґелґоче, їжак їсть яблуко, Євген співає."),
        ("Deutsch", "Zwölf Boxkämpfer jagen Viktor quer über den Sylter Deich."),
        ("Français", "Voix ambiguë d’un cœur qui au zéphyr préfère les jattes de kiwis."),
        ("Türkçe", "Pijamalı hasta yağız şoföre çabucak güvendi."),
    ];

    /// <summary>
    /// Each name is row label, search text and sprite key at once: without its spaces it must match
    /// a portrait in the atlas, or the row shows a circle.
    /// </summary>
    private static readonly string[] HeroNames =
    [
        "Alchemist", "Archer", "Bard", "Berserker", "Cleric", "Dark Knight", "Druid", "Dwarf", "Frost Mage", "Gladiator",
        "Hunter", "Knight", "Monk", "Ninja", "Oracle", "Paladin", "Priestess", "Samurai", "Scout", "Slinger", "Sorceress",
        "Stormcaller", "Warlock", "Wizard",
    ];

    /// <summary>
    /// One material shared by the captions of the three buttons, so a change to it shows on all of
    /// them.
    /// </summary>
    private static readonly Material CaptionOutline = new("CaptionOutline") { OutlineWidth = 2, OutlineColour = Ui.Hex("#2B1D1AC0") };

    private static readonly FontAsset Japanese = new("M+ 1", "fonts/Mplus1-Regular.ttf");

    private static readonly Rgba[] ElementColours = [Ui.Hex("#FF7A59"), Ui.Hex("#4FC3F7"), Ui.Hex("#81C784"), Ui.Hex("#FFD54F"), Ui.Hex("#BA68C8")];

    /// <summary>
    /// Creates new objects on each call and keeps no reference to them, so the scene owns the
    /// result.
    /// </summary>
    public static void Build(Scene scene, UiSkin skin)
    {
        var cameraObject = new SceneObject("Main Camera", scene);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Background = Ui.Hex("#17132A");
        Orbs(scene, skin);

        // The raycaster belongs with the canvas: the buttons, the search field and the list below
        // all depend on pointer hits.
        var root = new SceneObject("Canvas", scene, rect: true);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
        // Anchored from 45% of the height to the top across the full width, with no extra size, so
        // it follows the canvas when that is resized. It is the first child, ahead of the text and
        // panels.
        var glow = Ui.Box("Backdrop", root, new Vector2(0, 0.45f), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        Ui.Picture(glow, skin.Fade, Ui.Hex("#3A2C6E"));

        var title = Ui.At("Title", root, 80, 40, 700, 140);
        var label = Ui.Text(title, "Brix", 112, Ink, TextAlignment.MiddleLeft, Ui.Title);
        label.Material = new Material("TitleOutline") { OutlineWidth = 3, OutlineColour = Ui.Hex("#0B0818") };
        var subtitle = Ui.At("Subtitle", root, 84, 172, 1100, 50);
        Ui.Text(subtitle, "The engine in a window: images, text, buttons, a list and moving sprites", 30, Muted);

        // The panels are 560 wide with a gap of 40, which gives the left edges 80, 680 and 1280.
        Languages(Panel(root, skin, "Languages", 80), skin);
        Buttons(Panel(root, skin, "Buttons and fills", 680), skin);
        Heroes(Panel(root, skin, "Heroes", 1280), skin);
    }

    /// <summary>
    /// Makes the frame shared by the three columns and returns the panel itself, so callers place
    /// children relative to it. The heading and rule end at 95, so content has to start below that;
    /// 496 is the width left between margins of 32.
    /// </summary>
    private static SceneObject Panel(SceneObject root, UiSkin skin, string heading, float x)
    {
        // Created before the panel so that it lies beneath it, and shifted 6 across and 10 down so
        // that its edge shows. It is a sibling of the panel, so moving the panel alone would leave
        // it behind.
        var shadow = Ui.At(heading + " Shadow", root, x + 6, 250 + 10, 560, 770);
        Ui.Picture(shadow, skin.Panel, new Rgba(0, 0, 0, 0.35f), ImageType.Sliced);
        var panel = Ui.At(heading, root, x, 250, 560, 770);
        Ui.Picture(panel, skin.Panel, PanelColour, ImageType.Sliced);
        var head = Ui.At("Heading", panel, 32, 24, 496, 60);
        Ui.Text(head, $"<b>{heading}</b>", 38, Ink, TextAlignment.MiddleLeft, Ui.Title);
        var rule = Ui.At("Rule", panel, 32, 92, 496, 3);
        Ui.Picture(rule, skin.White, new Rgba(1, 1, 1, 0.12f));
        return panel;
    }

    private static void Languages(SceneObject panel, UiSkin skin)
    {
        // Rows differ in height with their wrapping, so each one reports where the next begins
        // instead of using a fixed step.
        var y = 116f;
        foreach (var (language, sample) in LanguageSamples)
        {
            y = LanguageRow(panel, language, sample, null, y);
        }

        // The last row, so the position it returns is not needed.
        LanguageRow(panel, "日本語", "いろはにほへと ちりぬるを わかよたれそ", Japanese, y);
    }

    /// <summary>
    /// Adds one row at y and returns the y for the next. A null font leaves the choice to the text
    /// helper.
    /// </summary>
    private static float LanguageRow(SceneObject panel, string language, string sample, FontAsset? font, float y)
    {
        var row = Ui.At(language, panel, 32, y, 496, 60);
        var text = Ui.Text(row, $"<color=#FFC66D><b>{language}</b></color>  {sample}", 22, Ink, TextAlignment.UpperLeft, font);
        // The 60 given above is only provisional. The text is measured at the row's width and the
        // row then takes that height, so a sample wrapping onto a second line pushes the rest
        // down: a height of 56 at y 116 puts the next row at 116 + 56 + 14 = 186.
        var height = text.PreferredHeight(496);
        row.Rect!.SetSize(1, height);
        return y + height + 14;
    }

    private static void Buttons(SceneObject panel, UiSkin skin)
    {
        // One audio source on the panel serves all three buttons.
        var speaker = panel.AddComponent<AudioSource>();
        var counter = Ui.At("Counter", panel, 32, 112, 496, 44);
        var count = Ui.Text(counter, "Click a button", 28, Muted);
        (string Text, string Colour, string Art)[] buttons = [("Play", "#2BB39A", "ButtonGreen"), ("Shop", "#F08A3C", "ButtonYellow"), ("Quests", "#D9558C", "ButtonRed")];
        var widgets = ShowcaseArt.Widgets();
        var clicks = 0;
        for (var i = 0; i < buttons.Length; i++)
        {
            var (text, colour, art) = buttons[i];
            // The pivot is the centre, so ButtonFeedback scales the button evenly about its
            // middle. The position is therefore a centre too: 32 + 248 is half of 496 past the
            // margin, and the centres lie 196, 292 and 388 below the top, leaving 20 between
            // buttons 76 high.
            var button = Ui.Box(text + " Button", panel, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f, 0.5f),
                new Vector2(32 + 248, -(196 + i * 96)), new Vector2(496, 76));
            // Stays null when the atlas or the sprite is missing. Both states are required: with
            // only one of them the button falls back to the tinted panel.
            var up = widgets?.GetSprite(art);
            var down = widgets?.GetSprite(art + "Pressed");
            var image = up != null && down != null
                ? Ui.Picture(button, up, Rgba.White, ImageType.Sliced)
                : Ui.Picture(button, skin.Panel, Ui.Hex(colour), ImageType.Sliced);
            var face = Ui.Fill("Text", button);
            var caption = Ui.Text(face, $"<b>{text}</b>", 34, Rgba.White, TextAlignment.MiddleCentre, Ui.Title);
            caption.Material = CaptionOutline;
            var feedback = button.AddComponent<ButtonFeedback>();
            feedback.Target = image;
            // Copied after the picture is made, since the feedback shades from this colour: white
            // for a sprite, the button's own colour for the plain panel.
            feedback.Normal = image.Colour;
            // Setting Down is what switches ButtonFeedback from darkening the colour to swapping
            // sprites, so the pair is set together or not at all.
            if (up != null && down != null)
            {
                feedback.Up = up;
                feedback.Down = down;
            }
            var click = button.AddComponent<Button>();
            click.TargetGraphic = image;
            // The three listeners share the counter, its label and the speaker, while text is
            // declared inside the loop and so belongs to one button. Clicking Play and then Shop
            // shows "Shop clicked · 2 in all".
            click.OnClick.AddListener(() =>
            {
                count.Text = $"<b>{text}</b> clicked · {++clicks} in all";
                speaker.PlayOneShot(ShowcaseArt.Click);
            });
        }

        // A ring filling radially, a bar filling across, and the same orb in colour and in greyscale.
        var ringBack = Ui.At("Ring Back", panel, 40, 470, 200, 200);
        Ui.Picture(ringBack, skin.Circle, new Rgba(1, 1, 1, 0.08f));
        var ring = Ui.At("Ring", panel, 40, 470, 200, 200);
        var ringImage = Ui.Picture(ring, skin.Circle, Ui.Hex("#7C6CFF"), ImageType.Filled);
        ringImage.FillMethod = FillMethod.Radial360;
        // Only the fill is set, so Motion leaves position, rotation and scale alone. With its
        // default of 4 seconds a turn, the ring is a quarter full after one second and starts
        // again from empty after four.
        ring.AddComponent<Motion>().FillTarget = ringImage;
        // Shares the ring's centre, 75 + 65 = 40 + 100, and covers its middle, which leaves a band
        // 35 wide.
        var hole = Ui.At("Hole", panel, 75, 505, 130, 130);
        Ui.Picture(hole, skin.Circle, PanelColour);
        Ui.Text(Ui.At("Ring Text", panel, 75, 505, 130, 130), "<b>Fill</b>", 26, Ink, TextAlignment.MiddleCentre);

        var barBack = Ui.At("Bar Back", panel, 280, 500, 248, 36);
        Ui.Picture(barBack, skin.Panel, new Rgba(1, 1, 1, 0.1f), ImageType.Sliced);
        // Inset by 6 on each side of its backing, so a border stays visible even when the bar is
        // full.
        var bar = Ui.At("Bar", panel, 286, 506, 236, 24);
        var barImage = Ui.Picture(bar, skin.White, Ui.Hex("#FFC66D"), ImageType.Filled);
        var barMotion = bar.AddComponent<Motion>();
        barMotion.FillTarget = barImage;
        barMotion.FillSeconds = 3;

        var colourOrb = Ui.At("Orb", panel, 300, 570, 90, 90);
        Ui.Picture(colourOrb, skin.Glow, Ui.Hex("#FF7A59"));
        Ui.Picture(Ui.At("Orb Core", colourOrb, 25, 25, 40, 40), skin.Circle, Ui.Hex("#FFD54F"));
        var greyOrb = Ui.At("Grey Orb", panel, 420, 570, 90, 90);
        // The same sprite and tint as the coloured orb, so the greyscale flag alone makes the
        // difference. The core needs the flag as well, being an image of its own.
        Ui.Picture(greyOrb, skin.Glow, Ui.Hex("#FF7A59")).Greyscale = true;
        Ui.Picture(Ui.At("Grey Core", greyOrb, 25, 25, 40, 40), skin.Circle, Ui.Hex("#FFD54F")).Greyscale = true;
        Ui.Text(Ui.At("Grey Caption", panel, 280, 670, 248, 40), "colour · greyscale", 22, Muted, TextAlignment.UpperCentre);
    }

    private static void Heroes(SceneObject panel, UiSkin skin)
    {
        var search = Ui.At("Search", panel, 32, 112, 496, 60);
        var searchBack = Ui.Picture(search, skin.Panel, Ui.Hex("#1E1936"), ImageType.Sliced);
        // The typed text and the hint fill the same inset area, so the hint sits exactly where
        // typing begins.
        var typed = Ui.Text(Ui.Fill("Text", search, 18), "", 26, Ink, TextAlignment.MiddleLeft);
        var hint = Ui.Text(Ui.Fill("Placeholder", search, 18), "Search heroes…", 26, Muted with { A = 0.6f }, TextAlignment.MiddleLeft);
        var field = search.AddComponent<TextField>();
        field.TargetGraphic = searchBack;
        field.TextLabel = typed;
        field.Placeholder = hint;
        field.CharacterLimit = 16;
        // A child of the typed label, anchored and pivoted at its left middle, because Caret sets
        // its position to the label's text width plus 4, measured from that edge.
        var bar = Ui.Box("Caret", typed.Owner, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(3, 32));
        var caret = search.AddComponent<Caret>();
        caret.Field = field;
        caret.Bar = Ui.Picture(bar, skin.White, Ink);
        // Keeps the bar from taking pointer hits meant for the field.
        caret.Bar.RaycastTarget = false;

        var list = VerticalScrollList.Create(Ui.At("Viewport", panel, 24, 188, 512, 560), 10, new Padding(8, 8, 4, 4), TextAlignment.UpperLeft);
        // The layout sets the size of the rows: they stretch to the list's width and take the
        // height their LayoutElement asks for, so the position given to each row below is only a
        // starting value.
        list.Layout!.ControlChildWidth = true;
        list.Layout.ControlChildHeight = true;
        list.Layout.ExpandChildWidth = true;
        list.View!.ScrollSensitivity = 60;
        var content = list.Content;
        var rows = new List<(string Name, SceneObject Row)>();
        var portraits = ShowcaseArt.Portraits();
        for (var i = 0; i < HeroNames.Length; i++)
        {
            var row = Ui.At(HeroNames[i], content, 0, 0, 496, 72);
            row.AddComponent<LayoutElement>().PreferredHeight = 72;
            // Row pictures ignore the pointer, so they do not stand between it and the list that
            // scrolls.
            Ui.Picture(row, skin.Panel, i % 2 == 0 ? Ui.Hex("#3A315E") : Ui.Hex("#342B55"), ImageType.Sliced).RaycastTarget = false;
            var element = ElementColours[i % ElementColours.Length];
            Ui.Picture(Ui.At("Glow", row, 4, 0, 72, 72), skin.Glow, element with { A = 0.6f }).RaycastTarget = false;
            // "Dark Knight" looks up "PortraitDarkKnight". A missing atlas and a missing sprite
            // both give null and lead to the circle.
            if (portraits?.GetSprite("Portrait" + HeroNames[i].Replace(" ", "")) is { } portrait)
            {
                var face = Ui.Picture(Ui.At("Portrait", row, 8, 2, 68, 68), portrait, Rgba.White);
                face.PreserveAspect = true;
                face.RaycastTarget = false;
            }
            else
            {
                Ui.Picture(Ui.At("Icon", row, 20, 16, 40, 40), skin.Circle, element).RaycastTarget = false;
            }

            Ui.Text(Ui.At("Name", row, 88, 0, 260, 72), $"<b>{HeroNames[i]}</b>", 28, Ink, TextAlignment.MiddleLeft);
            // Multiplication and remainder bind before the addition, so levels climb by 3 from 12
            // and wrap: row 15 gives 12 + 45 = 57, row 16 gives 12 + 48 % 47 = 13.
            Ui.Text(Ui.At("Level", row, 340, 0, 136, 72), $"Lv. {12 + i * 3 % 47}", 24, Muted, TextAlignment.MiddleRight);
            rows.Add((HeroNames[i], row));
        }
        // Rows are hidden and shown again, never rebuilt. Empty or blank text matches every name
        // and brings the full list back, while " kn " is trimmed and leaves Dark Knight and
        // Knight.
        field.OnValueChanged.AddListener(text =>
        {
            foreach (var (name, row) in rows)
            {
                row.SetActive(name.Contains(text.Trim(), StringComparison.CurrentCultureIgnoreCase));
            }

            // A filtered list can be much shorter than the old scroll position, so it starts again
            // from the top.
            list.ScrollToTop();
        });
    }

    private static void Orbs(Scene scene, UiSkin skin)
    {
        var colours = new[] { Ui.Hex("#7C6CFF"), Ui.Hex("#2BB39A"), Ui.Hex("#F08A3C"), Ui.Hex("#D9558C") };
        for (var i = 0; i < colours.Length; i++)
        {
            var orb = new SceneObject("Orb " + i, scene);
            // Motion takes this as the point to bob around when it starts, so it has to be set
            // before then. The orbs stand at x 2.4, 4.1, 5.8 and 7.5.
            orb.Transform.LocalPosition = new Vector3(2.4f + i * 1.7f, 3.9f, 0);
            orb.Transform.LocalScale = new Vector3(2f, 2f, 1);
            var halo = orb.AddComponent<SpriteRenderer>();
            halo.Sprite = skin.Glow;
            halo.Colour = colours[i];
            var motion = orb.AddComponent<Motion>();
            motion.BobHeight = 0.18f;
            motion.Pulse = 0.12f;
            // Shifts each orb's clock by another 0.8 seconds, so they rise and swell one after
            // another instead of together.
            motion.Phase = i * 0.8f;
            // A child of the orb, so it bobs and pulses along with it while its own Motion only
            // adds the spin, from 90 up to 165 degrees per second.
            var core = new SceneObject("Core", orb);
            core.Transform.LocalScale = new Vector3(0.62f, 0.62f, 1);
            var coreSprite = core.AddComponent<SpriteRenderer>();
            coreSprite.Sprite = skin.Panel;
            coreSprite.Colour = Rgba.Lerp(colours[i], Rgba.White, 0.55f);
            coreSprite.SortingOrder = 1;
            core.AddComponent<Motion>().DegreesPerSecond = 90 + i * 25;
        }

        // A comet circling the orbs: a trail behind it and sparks falling from it.
        var comet = new SceneObject("Comet", scene);
        // 4.95 is the midpoint of the orbs' x positions, (2.4 + 7.5) / 2. With a radius of 3.3 the
        // comet swings from 1.65 to 8.25, just past the outer orbs' centres.
        comet.Transform.LocalPosition = new Vector3(4.95f, 3.75f, 0);
        comet.AddComponent<Motion>().Orbit = new Vector2(3.3f, 0.55f);
        var head = comet.AddComponent<SpriteRenderer>();
        head.Sprite = skin.Glow;
        head.Colour = Ui.Hex("#FFE3A3");
        head.SortingOrder = 3;
        comet.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        var trail = comet.AddComponent<TrailRenderer>();
        trail.Width = 0.09f;
        // With the default orbit of 6 seconds, the trail covers about an eighth of a turn.
        trail.Lifetime = 0.7f;
        trail.Colour = Ui.Hex("#FFC66D");
        trail.SortingOrder = 2;
        var sparks = comet.AddComponent<ParticleEmitter>();
        sparks.Sprite = skin.Circle;
        // At 40 a second, each living 0.9 seconds, about 36 sparks are alive at once; raising
        // either number raises that count.
        sparks.RatePerSecond = 40;
        sparks.Lifetime = 0.9f;
        sparks.Speed = 0.9f;
        sparks.Direction = 270;
        sparks.Spread = 70;
        sparks.Gravity = new Vector2(0, -0.6f);
        sparks.StartSize = 0.22f;
        sparks.EndSize = 0.04f;
        sparks.StartColour = Ui.Hex("#FFD54F");
        sparks.EndColour = Ui.Hex("#FF7A5900");
        // Sparks come below the trail at 2 and the comet's head at 3, on the same level as the orb
        // cores.
        sparks.SortingOrder = 1;
    }
}
