/*
 * Checks two ways of drawing a hero's stars. The large row switches star objects on and off, using
 * places 0 to 4 for up to five stars and 5 to 9 above that. The compact row keeps five images and
 * swaps their sprites between yellow, purple and empty. Its rule is tested through the static
 * SpriteFor, then once through a hero tile.
 */
using Brix.Client.Screens.Heroes;
using Brix.Client.Tests.Screens.Framework;

namespace Brix.Client.Tests.Screens.Heroes;

[Collection(ScreensCollection.Name)]
public sealed class StarRowsTests
{
    /// <summary>
    /// The marker counts within the visible five, not over all ten: 7 stars show places 5 and 6,
    /// and the newest is marker 1. Eleven stars still show the full second row but mark nothing, as
    /// -1 stands for no marker.
    /// </summary>
    [Theory]
    [InlineData(0, "", -1)]
    [InlineData(3, "0,1,2", 2)]
    [InlineData(5, "0,1,2,3,4", 4)]
    [InlineData(6, "5", 0)]
    [InlineData(7, "5,6", 1)]
    [InlineData(10, "5,6,7,8,9", 4)]
    [InlineData(11, "5,6,7,8,9", -1)]
    public void The_large_row_shows_one_row_of_five_places_and_marks_the_newest_star(int stars, string shown, int marker)
    {
        using var bed = new HeroesTestbed(heroes: 0);
        var row = bed.App.Widgets.LargeStars(bed.Canvas);

        row.ShowStars(stars, showNew: true);

        var visible = Enumerable.Range(0, row.Stars.Length).Where(i => row.Stars[i].ActiveSelf).ToArray();
        Assert.Equal(shown, string.Join(',', visible));
        var markers = Enumerable.Range(0, row.NewStars!.Length).Where(i => row.NewStars[i].ActiveSelf).ToArray();
        Assert.Equal(marker < 0 ? [] : new[] { marker }, markers);

        // The same count without showNew must clear the marker left by the call above.
        row.ShowStars(stars, showNew: false);
        Assert.DoesNotContain(row.NewStars, m => m.ActiveSelf);
    }

    [Fact]
    public void A_hidden_row_is_shown_again_by_the_next_stars()
    {
        using var bed = new HeroesTestbed(heroes: 0);
        var row = bed.App.Widgets.LargeStars(bed.Canvas);
        row.Hide();
        Assert.False(row.Owner.ActiveSelf);

        row.ShowStars(2, false);

        Assert.True(row.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "E,E,E,E,E")]
    [InlineData(2, "Y,Y,E,E,E")]
    [InlineData(5, "Y,Y,Y,Y,Y")]
    [InlineData(6, "P,E,E,E,E")]
    [InlineData(9, "P,P,P,P,E")]
    [InlineData(10, "P,P,P,P,P")]
    public void The_compact_row_recolours_five_places(int stars, string expected)
    {
        // Above five stars the purple ones replace yellow from the left: 6 gives one purple and
        // four empty, with no yellow left.
        var ids = Enumerable.Range(0, 5).Select(i => StarsBehaviour2.SpriteFor(i, stars) switch
        {
            StarsBehaviour2.Yellow => "Y",
            StarsBehaviour2.Purple => "P",
            _ => "E",
        });

        Assert.Equal(expected, string.Join(',', ids));
    }

    [Fact]
    public void The_compact_row_of_a_tile_takes_its_sprites_from_the_badges()
    {
        using var bed = new HeroesTestbed(heroes: 1);
        var icon = bed.Create<HeroIcon>(HeroIcon.Template);
        // Set before the icon is bound, so binding alone must pick it up: 7 stars means two purple
        // and three empty.
        bed.Heroes[0].SetStars(7);

        icon.SetHeroData(bed.Heroes[0], default, false, null, "", false);

        var names = icon.Stars!.StarsImages.Select(i => i.Sprite?.Name ?? "").ToArray();
        Assert.Equal([StarsBehaviour2.Purple, StarsBehaviour2.Purple, StarsBehaviour2.Empty, StarsBehaviour2.Empty, StarsBehaviour2.Empty], names);
    }
}
