/*
 * Opens the dungeon map at several window sizes, and resizes one while it is open, to check that
 * the page still fills the height and that the current stage stays centred or can be tapped. Both
 * tests share AssertFilled, which compares the page's corners and the camera's zoom with values
 * worked out from the window size.
 */
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Framework;

namespace Brix.Client.Tests.Screens.Dungeon;

/// <summary>The dungeon map at window shapes other than the 16:9 it is painted for.</summary>
[Collection(DungeonTestbed.Collection)]
public sealed class DungeonMapShapeTests
{
    [Theory]
    [InlineData(960, 600)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(2560, 1440)]
    public void The_pages_fill_the_window_from_top_to_bottom_and_a_tap_on_the_current_stage_opens_it(int width, int height)
    {
        using var bed = new DungeonTestbed(beaten: 3, width: width, height: height);
        AssertFilled(bed, width, height);

        // Three beaten stages make stage 4 the current one.
        bed.Click(bed.StageIcon(4).Owner);
        bed.Seconds(1);
        Assert.True(bed.IsOpen(Popup.DungeonEnterFight));
        Assert.Equal(4, bed.Popup<DungeonEnterFightBehaviour>(Popup.DungeonEnterFight).Shown!.Order);
    }

    [Fact]
    public void A_window_resized_to_four_by_three_fills_again_around_the_current_stage()
    {
        using var bed = new DungeonTestbed(beaten: 14);
        // The view size is read before the resize, as the later check needs the old width to show
        // that the view became narrower.
        var wide = bed.Screen.Camera!.ViewSize;
        bed.Host.Screen.Set(1024, 768, 96);
        bed.Seconds(0.2f);

        AssertFilled(bed, 1024, 768);
        var camera = bed.Screen.Camera!;
        Assert.True(camera.ViewSize.X < wide.X, $"the view still spans {camera.ViewSize.X} units");
        Assert.Equal(DungeonMapPages.PageHeight, camera.ViewSize.Y, 2);
        Assert.Equal(MapUnits.PositionIn(bed.StageIcon(15).Owner, bed.Screen.MapRoot!).X, camera.LocalPosition.X, 2);
        LandscapeChecks.CoverTheView(bed.Screen.Background!, bed.Screen.MapRoot!, camera);
    }

    /// <summary>The page under the view spans the window's height exactly: no band above or below, and no more zoom than that needs.</summary>
    private static void AssertFilled(DungeonTestbed bed, int width, int height)
    {
        bed.Host.Refresh();
        var camera = bed.Screen.Camera!;
        var background = bed.Screen.Background!;
        // Dividing the camera's position by the page width and rounding down gives the page number
        // under the view centre; Single fails unless exactly one page object holds it.
        var page = new[] { background.Page1!, background.Page2! }.Single(p => p.DungeonPage == (int)MathF.Floor(camera.LocalPosition.X / background.DungeonMapSize));
        var corners = page.SceneObject.Rect!.GetWorldCorners();
        // The smaller ratio fits 1920 by 1080 inside the window. At 1024 by 768 it is 0.533, the
        // height becomes 1440 units and the expected zoom is 1440 / 1080, or 1.333. At 2560 by
        // 1080 it is 1, and so is the zoom.
        var scale = Math.Min(width / 1920f, height / 1080f);
        Assert.Equal(0, corners[0].Y, 1);
        Assert.Equal(height, corners[2].Y, 1);
        Assert.Equal(Math.Max(1, height / scale / 1080f), camera.Zoom, 3);
    }
}
