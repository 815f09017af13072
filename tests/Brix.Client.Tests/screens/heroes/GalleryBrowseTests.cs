/*
 * Drives the heroes gallery through simulated input: a tap on a hero tile has to open the card
 * browser on that same hero, with paging and closing working from there. Both tests enter through
 * OpenGallery, which registers the browser's scene before opening the heroes loop, then pick a
 * tile with Tile and click its owner. Clicks are followed by a run of frames, so the popup or page
 * turn has settled before the asserts read it.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Tests.Screens.Framework;
using Brix.Tests.Support;

namespace Brix.Client.Tests.Screens.Heroes;

[Collection(ScreensCollection.Name)]
public sealed class GalleryBrowseTests
{
    [Fact]
    public void A_gallery_tile_opens_the_card_browser_on_that_hero_and_paging_wraps_both_ways()
    {
        using var bed = new HeroesTestbed(heroes: 4, screens: true);
        var gallery = OpenGallery(bed);
        // With more than two heroes the last index is neither 0 nor 1, so the wrap asserted below
        // cannot pass as an ordinary step.
        Assert.True(gallery.ShownHeroes.Count > 2);
        var tile = Tile(gallery, gallery.ShownHeroes[1].def_id);

        bed.Click(tile.Owner);
        bed.Frames(20);

        var browser = (NewHeroesBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.NewHeroes);
        Assert.True(browser.IsActive);
        Assert.Equal(1, browser.Index);
        Assert.Equal(gallery.ShownHeroes[1].def_id, browser.Shown!.GetDefinition().def_id);
        Assert.Equal("Level 40", browser.LevelText!.Text);
        Assert.True(browser.CloseButton!.Owner.ActiveSelf);
        Assert.False(browser.ClaimButton!.ActiveSelf);
        Assert.False(browser.NextButton!.ActiveSelf);

        // Starting at index 1, one step back gives 0, a second wraps to Count - 1, and one step
        // forward wraps to 0 again.
        bed.Click(browser.PrevHeroButton!);
        bed.Frames(30);
        Assert.Equal(0, browser.Index);
        bed.Click(browser.PrevHeroButton!);
        bed.Frames(30);
        Assert.Equal(gallery.ShownHeroes.Count - 1, browser.Index);
        bed.Click(browser.NextHeroButton!);
        bed.Frames(30);
        Assert.Equal(0, browser.Index);
        Assert.Equal(gallery.ShownHeroes[0].def_id, browser.Shown!.GetDefinition().def_id);

        bed.Click(browser.CloseButton.Owner);
        bed.Frames(20);
        Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.NewHeroes.Id));
    }

    [Theory]
    [InlineData(1, "Level 20")]
    [InlineData(2, "Level 40")]
    [InlineData(3, "Level 50")]
    public void A_gallery_hero_stands_at_a_level_its_stars_allow_and_opening_the_gallery_warns_of_no_missing_row(int stars, string level)
    {
        // Capture starts before the testbed exists, so warnings raised while it is built count as
        // well.
        using var log = new LogCapture("has no row");
        using var bed = new HeroesTestbed(heroes: 4, screens: true);
        var gallery = OpenGallery(bed);
        var hero = gallery.ShownHeroes.First(h => h.GetStars() == stars);
        var tile = Tile(gallery, hero.def_id);

        bed.Click(tile.Owner);
        bed.Frames(20);

        var browser = (NewHeroesBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.NewHeroes);
        Assert.Equal(level, browser.LevelText!.Text);
        Assert.Empty(log.Entries);
    }

    /// <summary>The heroes loop opened and its Gallery tab tapped, with the card browser ready to open.</summary>
    private static GalleryTabBehaviour OpenGallery(HeroesTestbed bed)
    {
        bed.Host.Scenes.Register(Popup.NewHeroes.Id, scene => NewHeroesBehaviour.Build(scene, bed.App.Kit));
        var loop = bed.OpenHeroesLoop();
        bed.Click(loop.TabsElement!.Buttons[1].Owner);
        bed.Frames(20);
        return loop.TabsElement!.Tabs.OfType<GalleryTabBehaviour>().Single();
    }

    /// <summary>
    /// Matches by definition id; icons without a hero are passed over, and First throws if no tile
    /// carries the id.
    /// </summary>
    private static HeroIcon Tile(GalleryTabBehaviour gallery, int defId) =>
        gallery.Owner.GetComponentsInChildren<HeroIconSlot>(false).Select(s => s.HeroIcon!).First(i => i.HeroData?.def_id == defId);
}
