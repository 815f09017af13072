/*
 * Checks the layered landscape behind the dungeon map: the size of its layers, how they follow the
 * camera and when they are painted. The first two tests leave the geometry to LandscapeChecks,
 * comparing views taken before and after a drag. The last one reads the host's draw list frame by
 * frame to tell a reused picture from a repainted one.
 */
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

    /// <summary>
    /// The sign gives the direction of the drag: negative pulls the map left from near its start,
    /// positive pulls it right from stage sixteen.
    /// </summary>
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
        // Long drags are split into strokes of at most 500 pixels, each centred on the viewport.
        // For -2600 that makes five strokes of -500 and one of -100; for 900 it makes 500 and 400.
        for (var done = 0f; Math.Abs(done) < Math.Abs(dragX); done += Math.Sign(dragX) * 500)
        {
            var step = Math.Sign(dragX) * Math.Min(500, Math.Abs(dragX - done));
            bed.Drag(centre - new Vector2(step / 2, 0), centre + new Vector2(step / 2, 0));
        }

        bed.Seconds(2);
        // The layers are compared with the distance the camera really moved, not with dragX, since
        // the two need not be equal.
        LandscapeChecks.FollowByDepth(background, before, LandscapeChecks.InView(background, root, camera), camera.LocalPosition.X - from);
        LandscapeChecks.CoverTheView(background, root, camera);
    }

    [Fact]
    public void A_still_map_draws_its_landscape_once_into_the_picture_and_a_drag_draws_it_again()
    {
        using var bed = new DungeonTestbed(beaten: 3);
        bed.Seconds(1);
        var landscape = bed.Screen.Background!.Landscape!;
        var picture = landscape.Picture!;
        Assert.Same(bed.Screen.MapViewport, picture.Owner.Parent);
        // Being the viewport's first child places the picture before its other children, the map
        // content among them.
        Assert.Equal(0, picture.Owner.SiblingIndex);
        // This count is the baseline for both halves of the test: it must stay the same over still
        // frames and grow after the drag.
        var redraws = picture.Redraws;
        Assert.True(redraws > 0);

        // The window draws the picture, never a layer's tile; still frames draw no picture pass.
        var passes = 0;
        for (var i = 0; i < 20; i++)
        {
            bed.Seconds(1f / 30);
            var list = bed.Host.DrawList;
            // Picture passes are recognised by the name of their camera's owner. The drag half
            // relies on the same name, so a changed name leaves drawnTiles empty and fails the
            // final check.
            passes += Enumerable.Range(0, list.PassCount).Count(p => list.PassAt(p).TargetCamera?.Owner.Name == "LandscapePainter");
            Assert.Contains(list.Items.ToArray(), item => item.Source == picture.Owner.GetComponent<Brix.Engine.Ui.Image>());
            Assert.DoesNotContain(list.Items.ToArray(), item => landscape.Layers.Any(l => item.Source.Owner.Parent == l.Owner));
        }

        Assert.Equal(redraws, picture.Redraws);
        Assert.Equal(0, passes);

        // A drag moves the layers: the picture is drawn again, its pass holding every layer's tiles.
        var centre = bed.ScreenPoint(bed.Screen.MapViewport!);
        bed.Host.Refresh();
        // The drag goes straight to the host's input and frames are ticked singly, because the
        // draw list has to be examined after each one to catch the repainting passes.
        bed.Host.Input.Drag(centre + new Vector2(250, 0), centre - new Vector2(250, 0), 8);
        var drawnTiles = new HashSet<Brix.Engine.Core.SceneObject>();
        for (var i = 0; i < 10; i++)
        {
            bed.Host.TickFrames(1);
            var list = bed.Host.DrawList;
            foreach (var pass in Enumerable.Range(0, list.PassCount).Select(list.PassAt).Where(p => p.TargetCamera?.Owner.Name == "LandscapePainter"))
            {
                foreach (var item in pass.Items.ToArray())
                {
                    // A tile's parent is its layer's owner, so collecting parents shows which
                    // layers were painted, whichever frame they appeared in.
                    drawnTiles.Add(item.Source.Owner.Parent!);
                }
            }
        }

        Assert.True(picture.Redraws > redraws);
        Assert.All(landscape.Layers, l => Assert.Contains(l.Owner, drawnTiles));
    }
}
