using Brix.Client.Gallery;
using Brix.Engine.Rendering;

namespace Brix.Client.Tests.Gallery;

[Collection(GalleryCollection.Name)]
public sealed class GalleryPageTests
{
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
        var sprites = scene.RootObjects.SelectMany(Descendants).SelectMany(o => o.Components).OfType<SpriteRenderer>().Count();
        var images = scene.RootObjects.SelectMany(Descendants).SelectMany(o => o.Components).OfType<Brix.Engine.Ui.Image>().Count();
        Assert.True(sprites + images > 5, $"{page} shows only {sprites} sprites and {images} images");
    }

    [Fact]
    public void Scene_catalog_offers_every_gallery_page()
    {
        Assert.All(GalleryScenes.Names, n => Assert.Contains(n, Showcase.SceneCatalog.Names));
    }

    [Fact]
    public void Credits_page_shows_the_icon_attribution()
    {
        var text = CreditsPage.Markup(File.ReadAllText(Path.Combine(Tests.Art.ArtFiles.Root, "CREDITS.md")));
        Assert.Contains("Icons made by Lorc, Delapouite and contributors (game-icons.net), CC BY 3.0", text);
        Assert.Contains("<b>Fonts</b>", text);
    }

    private static IEnumerable<Brix.Engine.Core.SceneObject> Descendants(Brix.Engine.Core.SceneObject o) =>
        o.Children.SelectMany(Descendants).Prepend(o);
}
