/*
 * Loads each gallery page in a headless host and checks that it builds without logged problems,
 * shows enough pictures and keeps its parts inside the stage. The page names come from the
 * gallery's own list, so a page added there is tested without a change here. The credits tests
 * need no host: they turn the shipped credit files into markup and check the text.
 */
using Brix.Client.Gallery;
using Brix.Engine.Rendering;

namespace Brix.Client.Tests.Gallery;

[Collection(GalleryCollection.Name)]
public sealed class GalleryPageTests
{
    /// <summary>
    /// Feeds the theories below through MemberData, which needs a public static member. The
    /// theories run once for each name.
    /// </summary>
    public static TheoryData<string> Pages()
    {
        var data = new TheoryData<string>();
        foreach (var name in GalleryScenes.Names)
        {
            data.Add(name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void Page_builds_from_the_shipped_art_and_plays_three_seconds_cleanly(string page)
    {
        using var gallery = new GalleryHost();
        var scene = gallery.Host.Scenes.Load(page);
        gallery.Host.TickFrames(90);
        Assert.Empty(gallery.Problems.Select(p => p.Kind + ": " + p.Message));
        // Counts renderers and images in the whole tree, hidden objects included. A page that
        // loads cleanly but builds almost nothing fails on the limit of five.
        var sprites = scene.RootObjects.SelectMany(Descendants).SelectMany(o => o.Components).OfType<SpriteRenderer>().Count();
        var images = scene.RootObjects.SelectMany(Descendants).SelectMany(o => o.Components).OfType<Brix.Engine.Ui.Image>().Count();
        Assert.True(sprites + images > 5, $"{page} shows only {sprites} sprites and {images} images");
    }

    [Fact]
    public void Scene_catalog_offers_every_gallery_page()
    {
        // A page registered in the gallery but missing from the showcase catalog fails here.
        Assert.All(GalleryScenes.Names, n => Assert.Contains(n, Showcase.SceneCatalog.Names));
    }

    [Fact]
    public void Credits_page_shows_the_icon_attribution()
    {
        var text = CreditsPage.Markup(File.ReadAllText(Path.Combine(Tests.Art.ArtFiles.Root, "CREDITS.md")));
        Assert.Contains("Icons made by Lorc, Delapouite and contributors (game-icons.net), CC BY 3.0", text);
        Assert.Contains("<b>Fonts</b>", text);
    }

    [Fact]
    public void Credits_page_says_each_heading_once_with_the_font_details_under_fonts()
    {
        var root = Tests.Art.ArtFiles.Root;
        var text = CreditsPage.Compose(File.ReadAllText(Path.Combine(root, "CREDITS.md")), File.ReadAllText(Path.Combine(root, "fonts", "CREDITS.md")));
        // Headings are the lines that start with a bold tag, so bold words inside a line are not
        // counted.
        var headings = text.Split('\n').Where(l => l.StartsWith("<b>", StringComparison.Ordinal)).ToList();
        Assert.Equal(headings.Distinct().Count(), headings.Count);
        Assert.DoesNotContain("<b>Credits</b>", headings);
        var fonts = text.IndexOf("<b>Fonts</b>", StringComparison.Ordinal);
        var details = text.IndexOf("Comfortaa-Regular.ttf", StringComparison.Ordinal);
        var next = text.IndexOf("<b>Everything else</b>", StringComparison.Ordinal);
        // The font details must stand between the two headings. If the file name or the later
        // heading is missing, its position is -1 and the comparison fails.
        Assert.True(fonts < details && details < next, text);
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_panel_and_label_of_a_page_stays_on_its_stage(string page)
    {
        using var gallery = new GalleryHost();
        gallery.Host.Screen.Set(1920, 1080);
        var scene = gallery.Host.Scenes.Load(page);
        gallery.Host.TickFrames(2);
        var stage = scene.RootObjects.SelectMany(Descendants).First(o => o.Name == "Stage");
        // The bounds taken from these corners are widened by one unit on each side, so rounding in
        // the layout does not fail a panel that sits on the edge.
        var edge = stage.Rect!.GetWorldCorners();
        (var minX, var maxX) = (edge.Min(c => c.X) - 1, edge.Max(c => c.X) + 1);
        (var minY, var maxY) = (edge.Min(c => c.Y) - 1, edge.Max(c => c.Y) + 1);
        // Only direct children of the stage are measured, and each must have a rect.
        foreach (var child in stage.Children)
        {
            var corners = child.Rect!.GetWorldCorners();
            Assert.True(corners.All(c => c.X >= minX && c.X <= maxX && c.Y >= minY && c.Y <= maxY), page + ": " + child.Name + " leaves the stage");
        }
    }

    /// <summary>
    /// Lists the object itself first and then everything below it, depth first.
    /// </summary>
    private static IEnumerable<Brix.Engine.Core.SceneObject> Descendants(Brix.Engine.Core.SceneObject o) =>
        o.Children.SelectMany(Descendants).Prepend(o);
}
