/*
 * Checks how translated labels pick their text, font and material as the language changes. Most
 * tests run inside InEnglish, which starts a testbed over the real English dictionary and hands
 * over its localization. They then switch to in-memory languages, with or without a font, and read
 * the label again. A switch takes two calls in order: ChangeLanguage on the localization, then
 * RaiseLanguageChanged on the app, which updates labels that already exist.
 */
using Brix.Client.App.Localization;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Screens.Framework;

[Collection(ScreensCollection.Name)]
public sealed class TranslateBehaviourTests
{
    private static readonly FontAsset OwnFont = new("Own", "fonts/Comfortaa-Bold.ttf");

    [Fact]
    public void A_label_keeps_its_own_font_in_english_takes_a_language_font_and_gets_its_own_back_in_a_language_without_one() => InEnglish((bed, localization) =>
        {
            var label = NewLabel(bed, "Level");
            // The English text for this code has one placeholder, so the parameter "2h" gives
            // "Free in 2h". The same parameter must be filled in again after each language change.
            label.Owner.AddComponent(new TranslateBehaviour { LocaCode = "BLD020", LocaParams = ["2h"] });
            bed.Frames(1);
            Assert.Equal(("Free in 2h", OwnFont), (label.Text, label.Font));

            using var japanese = TestLanguage.WithItsOwnFont(new() { ["BLD020"] = "{0}で無料" });
            localization.ChangeLanguage(japanese.File);
            bed.App.RaiseLanguageChanged();
            // The language file creates its own font object, so the font is compared by path. No
            // frame is run after the change: the label is updated within the call.
            Assert.Equal(("2hで無料", TestLanguage.FontFile), (label.Text, label.Font!.Path));

            // This loader names no font, which is the case where the label must get back the very
            // object it started with.
            localization.ChangeLanguage(new LanguageFile("Localization/FR/game", new MapLoader(new() { ["BLD020"] = "Gratuit dans {0}" })));
            bed.App.RaiseLanguageChanged();
            Assert.Equal("Gratuit dans 2h", label.Text);
            Assert.Same(OwnFont, label.Font);
        });

    /// <summary>
    /// The label has text but no code. The markers, including the trailing space, belong to the
    /// expected text in the first two presets.
    /// </summary>
    [Theory]
    [InlineData("Dev", "!! Close !! ")]
    [InlineData("Local", "!! Close !! ")]
    [InlineData("Prod", "Close")]
    public void A_label_without_a_code_is_marked_outside_production(string preset, string shown)
    {
        using var bed = new ScreensTestbed(start: false, preset: preset);
        bed.Context.Start();
        var label = NewLabel(bed, "Close");
        label.Owner.AddComponent(new TranslateBehaviour());
        bed.Frames(1);
        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void With_translation_off_only_the_font_changes() => InEnglish((bed, localization) =>
        {
            using var japanese = TestLanguage.WithItsOwnFont(new() { ["BLD020"] = "{0}で無料" });
            // The language is changed before the label exists, so the font must come from the
            // behaviour's first run and not from a change event.
            localization.ChangeLanguage(japanese.File);
            var label = NewLabel(bed, "Close");
            // The code has a translation in this dictionary, so "Close" surviving shows that the
            // switch wins over a valid code.
            label.Owner.AddComponent(new TranslateBehaviour { Translate = false, LocaCode = "BLD020" });
            bed.Frames(1);
            Assert.Equal(("Close", TestLanguage.FontFile), (label.Text, label.Font!.Path));
        });

    /// <summary>
    /// The number is the slot of the font list that gets the language's font; -1 leaves it out of
    /// the list. With 1 the second material is chosen, with -1 the default. In both cases slot 0
    /// still holds the label's own font, so choosing by the font it began with would wrongly give
    /// "First".
    /// </summary>
    [Theory]
    [InlineData(1, "Second")]
    [InlineData(-1, "Default")]
    public void The_material_follows_the_font_the_label_ends_up_with(int matching, string material) => InEnglish((bed, localization) =>
        {
            using var japanese = TestLanguage.WithItsOwnFont(new());
            localization.ChangeLanguage(japanese.File);
            var label = NewLabel(bed, "Close");

            // The screens name a shipped font by its own asset, not by the object the language file read.
            var fonts = new[] { OwnFont, new FontAsset("Other", "fonts/NotoSans-Bold.ttf") };
            if (matching >= 0)
            {
                fonts[matching] = new FontAsset("M+ 1", TestLanguage.FontFile);
            }

            label.Owner.AddComponent(new TranslateWithMaterialBehaviour
            {
                DefaultMaterial = new Material("Default"),
                MaterialsPerFont = [new(fonts[0], new Material("First")), new(fonts[1], new Material("Second"))],
                Translate = false,
            });
            bed.Frames(1);
            Assert.Equal(material, label.Material!.Name);
        });

    [Fact]
    public void A_window_title_follows_the_language_and_wears_the_outline_that_goes_with_the_font_it_ends_up_with() => InEnglish((bed, localization) =>
        {
            var kit = new ScreenKit(bed.Host);
            var window = kit.Window(bed.App.RootObject, "Window", new System.Numerics.Vector2(800, 600));
            var title = kit.Header(window, "", code: "TRW001");
            bed.Frames(1);
            // Kept as the reference for the rest of the test: the title must return to this same
            // material whenever it wears the title font.
            var outline = title.Material!;
            Assert.Equal(("Daily rewards", ScreenKit.TitleFont), (title.Text, title.Font));
            Assert.True(outline.OutlineWidth > 0);

            localization.ChangeLanguage(new LanguageFile("Localization/FR/game", new MapLoader(new() { ["TRW001"] = "Récompenses du jour" })));
            bed.App.RaiseLanguageChanged();
            Assert.Equal(("Récompenses du jour", ScreenKit.TitleFont, outline), (title.Text, title.Font, title.Material));

            using var japanese = TestLanguage.WithItsOwnFont(new() { ["TRW001"] = "デイリー報酬" });
            localization.ChangeLanguage(japanese.File);
            bed.App.RaiseLanguageChanged();
            Assert.Equal(("デイリー報酬", TestLanguage.FontFile), (title.Text, title.Font!.Path));
            Assert.Equal(outline.OutlineColour, title.Material!.OutlineColour);
            // With the language's font the outline keeps its colour but must be thinner than the
            // title font's, yet at least 1 wide.
            Assert.InRange(title.Material.OutlineWidth, 1, outline.OutlineWidth - 0.01f);

            localization.ChangeLanguage(new LanguageFile("Localization/FR/game", new MapLoader(new() { ["TRW001"] = "Récompenses du jour" })));
            bed.App.RaiseLanguageChanged();
            Assert.Equal((ScreenKit.TitleFont, outline), (title.Font, title.Material));
        });

    private static Label NewLabel(ScreensTestbed bed, string text)
    {
        var label = new SceneObject("Label", bed.App.RootObject, rect: true).AddComponent<Label>();
        label.Font = OwnFont;
        label.Text = text;
        return label;
    }

    /// <summary>Runs a started presentation over the real English dictionary and font, then restores the active translator.</summary>
    private static void InEnglish(Action<ScreensTestbed, Brix.Client.App.Localization.Localization> test)
    {
        // The active translator is shared by the whole process. The testbed is declared inside the
        // try block, so it is disposed before the finally block puts the earlier translator back,
        // even when a test fails.
        var previous = LocalizationProvider.GetActiveInstance();
        try
        {
            var english = new LanguageFile("Localization/EN/game", new EngineDictionaryLoader { Resources = new DataResources(Tests.App.ShellHarness.DataRoot) });
            var localization = new Brix.Client.App.Localization.Localization(english, false, false, false);
            // The bed is created unstarted with the localization passed in, so its presentation
            // starts with these texts.
            using var bed = new ScreensTestbed(start: false, texts: localization);
            bed.Context.Start();
            test(bed, localization);
        }
        finally
        {
            LocalizationProvider.SetActiveInstance(previous);
        }
    }

    /// <summary>
    /// Answers any path with a new copy of the map, so a change to a loaded dictionary does not
    /// reach the map given by the test.
    /// </summary>
    private sealed class MapLoader(Dictionary<string, string> map) : DictionaryLoaderBase
    {
        public override Dictionary<string, string> LoadDictionary(string path) => new(map);
    }
}
