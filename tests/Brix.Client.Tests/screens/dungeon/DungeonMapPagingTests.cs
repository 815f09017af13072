/*
 * Checks how the map's two page objects are assigned to page numbers as the camera moves, and what
 * their icons then show. Page numbers count from zero, so twenty stages fill pages 0 and 1, and
 * page 2 has no stages. The number of beaten stages given to the testbed decides where the camera
 * starts.
 */
using System.Numerics;
using Brix.Client.Screens.Dungeon;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Dungeon;

/// <summary>The two map pages over a twenty-stage dungeon of ten stages a page.</summary>
[Collection(DungeonTestbed.Collection)]
public sealed class DungeonMapPagingTests
{
    [Fact]
    public void Twelve_beaten_stages_centre_on_stage_thirteen_on_the_second_page_with_the_first_page_beside_it()
    {
        using var bed = new DungeonTestbed(beaten: 12);
        var background = bed.Screen.Background!;
        Assert.Equal(DungeonMapPages.PageWidth, background.DungeonMapSize, 3);
        var page1 = bed.Page(1);
        // Page 1 is the second page, so its ten icons carry stages 11 to 20.
        Assert.Equal(Enumerable.Range(11, 10), page1.Icons.Select(i => ((DungeonDefData)i.Data!).Order));
        Assert.Equal(DungeonStageState.Current, bed.StageIcon(13).StageState);
        Assert.Equal(DungeonStageState.Beaten, bed.StageIcon(12).StageState);
        Assert.Equal(DungeonStageState.Locked, bed.StageIcon(15).StageState);
        Assert.Equal(MapUnits.PositionIn(bed.StageIcon(13).Owner, bed.Screen.MapRoot!).X, bed.Screen.Camera!.LocalPosition.X, 2);

        // The view centre leans toward the first page, so it is the neighbour in use.
        Assert.Equal(0, bed.Page(0).DungeonPage);
        var bonus = bed.Page(0).BonusIcons.Where(i => i.Owner.ActiveSelf).Select(i => (DungeonBonusStageDefData)i.Data!).ToList();
        Assert.NotEmpty(bonus);
        // Bonus stages sit on the page of the stage that unlocks them; with twelve beaten, those
        // unlocked by stages 1 to 10 have been reached, hence the bonus trigger below.
        Assert.All(bonus, b => Assert.InRange(b.unlock_stage, 1, 10));
        Assert.All(bed.Page(0).BonusIcons.Where(i => i.Owner.ActiveSelf), i => Assert.Equal(DungeonMapLevelIconBehaviour.TriggerBonus, i.AnimationTrigger));
    }

    [Fact]
    public void Scrolling_to_the_right_end_moves_a_page_ahead_and_a_tap_between_icons_opens_nothing()
    {
        using var bed = new DungeonTestbed(beaten: 1);
        var scroll = bed.Screen.Scroll!;
        // Six leftward drags of 1000 pixels bring the camera to its right limit, which the check
        // on CameraMax confirms.
        for (var i = 0; i < 6; i++)
        {
            bed.Drag(new Vector2(1100, 360), new Vector2(100, 360), 12);
        }

        bed.Seconds(1.5f);
        Assert.Equal(scroll.CameraMax, bed.Screen.Camera!.LocalPosition.X, 2);
        // Either page object may hold either number, so the numbers are sorted before comparing.
        var pages = new[] { bed.Screen.Background!.Page1!.DungeonPage, bed.Screen.Background.Page2!.DungeonPage }.Order().ToArray();
        Assert.Equal([1, 2], pages);
        var page2 = bed.Page(2);
        // This page lies past stage twenty, so its icons have nothing to show and are hidden.
        Assert.All(page2.Icons, i => Assert.False(i.Owner.ActiveSelf));

        bed.Click(bed.Screen.MapViewport!.FindDeep("Road")!);
        Assert.False(bed.IsOpen(Brix.Client.Screens.Framework.Popup.DungeonEnterFight));
    }
}
