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
    public void A_label_takes_the_language_font_translates_with_its_params_and_follows_a_language_without_a_font_back_to_its_own()
    {
        var (localization, previous) = English();
        try
        {
            using var bed = new ScreensTestbed(start: false, texts: localization);
            bed.Context.Start();
            var label = NewLabel(bed, "Level");
            label.Owner.AddComponent(new TranslateBehaviour { LocaCode = "BLD020", LocaParams = ["2h"] });
            bed.Frames(1);
            Assert.Equal("Free in 2h", label.Text);
            Assert.Equal("Noto Sans", label.Font!.Name);

            localization.ChangeLanguage(new LanguageFile("Localization/FR/game", new MapLoader(new() { ["BLD020"] = "Gratuit dans {0}" })));
            bed.App.RaiseLanguageChanged();
            Assert.Equal("Gratuit dans 2h", label.Text);
            Assert.Same(OwnFont, label.Font);
        }
        finally
        {
            LocalizationProvider.SetActiveInstance(previous);
        }
    }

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
    public void With_translation_off_only_the_font_changes()
    {
        var (localization, previous) = English();
        try
        {
            using var bed = new ScreensTestbed(start: false, texts: localization);
            bed.Context.Start();
            var label = NewLabel(bed, "Close");
            label.Owner.AddComponent(new TranslateBehaviour { Translate = false, LocaCode = "BLD020" });
            bed.Frames(1);
            Assert.Equal(("Close", "Noto Sans"), (label.Text, label.Font!.Name));
        }
        finally
        {
            LocalizationProvider.SetActiveInstance(previous);
        }
    }

    [Theory]
    [InlineData(1, "Second")]
    [InlineData(-1, "Default")]
    public void The_material_follows_the_font_the_label_ends_up_with(int matching, string material)
    {
        var (localization, previous) = English();
        try
        {
            using var bed = new ScreensTestbed(start: false, texts: localization);
            bed.Context.Start();
            var label = NewLabel(bed, "Close");
            var languageFont = localization.GetCurrentLanguageDefaultFont()!;
            var fonts = new[] { OwnFont, new FontAsset("Other", "fonts/NotoSans-Bold.ttf") };
            if (matching >= 0)
            {
                fonts[matching] = languageFont;
            }

            label.Owner.AddComponent(new TranslateWithMaterialBehaviour
            {
                DefaultMaterial = new Material("Default"),
                MaterialsPerFont = [new(fonts[0], new Material("First")), new(fonts[1], new Material("Second"))],
                Translate = false,
            });
            bed.Frames(1);
            Assert.Equal(material, label.Material!.Name);
        }
        finally
        {
            LocalizationProvider.SetActiveInstance(previous);
        }
    }

    private static Label NewLabel(ScreensTestbed bed, string text)
    {
        var label = new SceneObject("Label", bed.App.RootObject, rect: true).AddComponent<Label>();
        label.Font = OwnFont;
        label.Text = text;
        return label;
    }

    private static (Brix.Client.App.Localization.Localization Localization, Brix.Client.App.Localization.Localization? Previous) English()
    {
        var previous = LocalizationProvider.GetActiveInstance();
        var english = new LanguageFile("Localization/EN/game", new EngineDictionaryLoader { Resources = new DataResources(Tests.App.ShellHarness.DataRoot) });
        return (new Brix.Client.App.Localization.Localization(english, false, false, false), previous);
    }

    private sealed class MapLoader(Dictionary<string, string> map) : DictionaryLoaderBase
    {
        public override Dictionary<string, string> LoadDictionary(string path) => new(map);
    }
}
