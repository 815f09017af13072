/*
 * Lays out each shown skill's tooltip text in two real labels, the skill row and the tooltip
 * popup, and checks font size, width and height against the label's box. The constructor loads the
 * fonts into an atlas, the test gives the host a measurer built on them, and AssertFits puts one
 * text after another into the same labels. Fonts and atlas belong to the test instance and are
 * released in Dispose.
 */
using Brix.Client.Screens.Heroes;
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Raylib;
using Brix.Engine.Raylib.Graphics;
using Brix.Engine.Raylib.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Screens.Heroes;

/// <summary>Every shown skill's description laid out in the skills page row and the skill tooltip, measured with the game's real fonts.</summary>
[Collection(ScreensCollection.Name)]
public sealed class SkillTextFitTests : IDisposable
{
    private readonly AtlasPages _atlas = new(1024);
    private readonly FontLibrary _library;

    /// <summary>
    /// Field initialisers run before the constructor body, so the atlas already exists when the
    /// library takes it.
    /// </summary>
    public SkillTextFitTests() => _library = new FontLibrary(AssetPaths.Locate(), _atlas);

    public void Dispose()
    {
        // Released in reverse order of creation: the library was built on the atlas and goes
        // first.
        _library.Dispose();
        _atlas.Dispose();
    }

    [Fact]
    public void Every_shown_description_fits_the_skill_row_and_the_tooltip()
    {
        using var bed = new HeroesTestbed(heroes: 1, screens: true);
        // Set before the page is opened, so that its labels are measured with these fonts from the
        // start.
        bed.Host.TextMeasurer = new RaylibTextMeasurer(_library);
        var hero = bed.Game.HeroModel.PlayerHeroesReadOnly[0];
        var page = bed.OpenDetailPage<SkillsTabBehaviour>(hero, 3);
        var row = page.HeroSkillsWidget!.HeroSkills[0];
        // The tooltip is opened once by a real click; the loop below only swaps the text of its
        // label.
        bed.Click(row.SkillIcon!.Owner);
        bed.Frames(5);
        var tooltip = bed.Popup<SkillTooltipBehaviour>();

        var shown = bed.Game.DefinitionsModel.SkillsDefModel.GetDefinitions().Where(s => s.show_in_ui).ToList();
        foreach (var skill in shown)
        {
            var text = SkillTexts.Tooltip(row, skill);
            AssertFits(row.UnlockText!, text, 20, skill.id + " in its row");
            AssertFits(tooltip.DescriptionText!, text, 22, skill.id + " in the tooltip");
        }

        // Guards against an empty or badly filtered list, with which the loop would pass without
        // checking anything.
        Assert.True(shown.Count > 100);
    }

    private static void AssertFits(Label label, string text, float minimum, string what)
    {
        // The layout is read after the text is set, and its font size may have shrunk to fit. A
        // minimum of 20 in the row or 22 in the tooltip stops a text from fitting only by becoming
        // too small.
        label.Text = text;
        var layout = label.Layout;
        var box = label.RectTransform.LocalRect;

        Assert.True(layout.FontSize >= minimum && layout.Height <= box.Height + 0.01f && layout.Width <= box.Width + 0.01f,
            $"{what}: {layout.Lines.Count} lines at {layout.FontSize} take {layout.Width}x{layout.Height} of {box.Width}x{box.Height}: {text}");
    }
}
