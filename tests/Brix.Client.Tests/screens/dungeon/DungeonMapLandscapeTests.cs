using System.Numerics;
using Brix.Client.Screens.Dungeon;

namespace Brix.Client.Tests.Screens.Dungeon;

/// <summary>The landscape behind the dungeon map's pages.</summary>
[Collection(DungeonTestbed.Collection)]
public sealed class DungeonMapLandscapeTests
{
    [Fact]
    public void Each_layer_keeps_its_own_size_and_height_behind_the_pages()
    {
        using var bed = new DungeonTestbed(beaten: 3);
        var background = bed.Screen.Background!;
        Assert.Contains(background.Page1!.Landscape, DungeonMapPages.Pages.Select(p => p.Landscape));
        LandscapeChecks.KeepTheirOwnSizes(bed.Host, background, DungeonMapPages.PageHeight);
        LandscapeChecks.CoverTheView(background, bed.Screen.MapRoot!, bed.Screen.Camera!);
    }

    [Theory]
    [InlineData(1, -700)]
    [InlineData(1, -2600)]
    [InlineData(15, 900)]
    public void Dragging_moves_the_road_layer_with_the_stages_and_farther_layers_slower(int beaten, float dragX)
    {
        using var bed = new DungeonTestbed(beaten);
        var (background, root, camera) = (bed.Screen.Background!, bed.Screen.MapRoot!, bed.Screen.Camera!);
        var before = LandscapeChecks.InView(background, root, camera);
        var from = camera.LocalPosition.X;
        var centre = bed.ScreenPoint(bed.Screen.MapViewport!);
        for (var done = 0f; Math.Abs(done) < Math.Abs(dragX); done += Math.Sign(dragX) * 500)
        {
            var step = Math.Sign(dragX) * Math.Min(500, Math.Abs(dragX - done));
            bed.Drag(centre - new Vector2(step / 2, 0), centre + new Vector2(step / 2, 0));
        }

        bed.Seconds(2);
        LandscapeChecks.FollowByDepth(background, before, LandscapeChecks.InView(background, root, camera), camera.LocalPosition.X - from);
        LandscapeChecks.CoverTheView(background, root, camera);
    }
}
