/*
 * Checks that the city's background is kept as one picture instead of being drawn layer by layer,
 * and that the campaign fight behind the city draws nothing while it is covered. Each test builds
 * a CityTestbed, lets it run for a second, then compares the host's draw list and the picture's
 * Redraws counter before and after an input. The helpers at the end find the picture, count the
 * passes aimed at its painter camera and list the scenes that draw something visible. Tests share
 * no state, since each one disposes its own bed.
 */
using System.Numerics;
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.City;
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Rendering;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.City;

[Collection(ScreensCollection.Name)]
public sealed class CityBackgroundPictureTests
{
    [Fact]
    public void A_still_city_draws_its_layers_once_and_a_pan_draws_them_again_where_they_moved()
    {
        using var bed = new CityTestbed();
        bed.Seconds(1);
        var picture = Picture(bed);
        // Taken after the first second, so the draws made while the city opens are not counted
        // against the still frames below.
        var redraws = picture.Redraws;
        Assert.True(redraws > 0);

        // Frames of a still city draw no picture pass; the window shows the picture, not the layers.
        var passes = 0;
        for (var i = 0; i < 20; i++)
        {
            // Passes are summed over all 20 frames, because the draw list is read anew each time
            // and a stray pass in a single frame would be missed by one look at the end.
            bed.Seconds(1f / 30);
            passes += PainterPasses(bed.Host.DrawList);
        }

        Assert.Equal(redraws, picture.Redraws);
        Assert.Equal(0, passes);
        Assert.Contains(bed.Host.DrawList.Items.ToArray(), item => item.Source == picture.Owner.GetComponent<Brix.Engine.Ui.Image>());
        // The scene test comes first and the walk up the parents second; together they prove that
        // no layer reaches the window's list directly.
        Assert.DoesNotContain(bed.Host.DrawList.Items.ToArray(), item => item.Source.Owner.Scene == picture.Layers.Scene && IsUnder(item.Source.Owner, picture.Layers));

        // A pan places the layers anew: the picture is drawn again with them where they now stand.
        var sky = bed.Camera.Layers[0];
        var before = sky.Owner.Rect!.AnchoredPosition.X;
        bed.Drag(new Vector2(1400, 700), new Vector2(900, 700));
        Assert.NotEqual(before, sky.Owner.Rect!.AnchoredPosition.X);
        Assert.True(picture.Redraws > redraws);
        bed.Seconds(1);
        // Read only after a second at rest, so any movement that follows the drag is over; one
        // more frame must then neither redraw nor hold a painter pass.
        var settled = picture.Redraws;
        bed.Host.TickFrames(1);
        var pass = Enumerable.Range(0, bed.Host.DrawList.PassCount).Select(bed.Host.DrawList.PassAt).ToList();
        Assert.Equal(settled, picture.Redraws);
        Assert.DoesNotContain(pass, p => p.TargetCamera?.Owner.Name == "CityBackgroundPainter");
    }

    /// <summary>
    /// The extra height follows from a canvas 1920 units wide: 1440x1080 gives 1920 * 1080 / 1440 =
    /// 1440, which is 360 above 1080, and 1080x1920 gives 3413.33, which is 2333.33 above. At 16:9
    /// or wider nothing is left to fill.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f)]
    [InlineData(2560, 1080, 0f)]
    [InlineData(1440, 1080, 360f)]
    [InlineData(1080, 1920, 2333.33f)]
    public void On_a_window_narrower_than_sixteen_by_nine_clouded_sky_fills_the_height_above_the_sky_and_pans_with_it(int width, int height, float extra)
    {
        using var bed = new CityTestbed(width: width, height: height);
        bed.Seconds(1);
        var picture = Picture(bed);
        bed.Host.Refresh();
        var layers = picture.Layers.Rect!;
        var sky = bed.Camera.Layers[0].Owner;
        var high = picture.Layers.FindDeep("highsky")!;
        var image = high.GetComponent<Brix.Engine.Ui.Image>()!;
        Assert.NotNull(image.Sprite);

        // Canvas units: from the sky's top to the window's top, nothing is left to the flat colour behind.
        Assert.Equal(extra, high.Rect!.Size.Y, 0.5f);
        Assert.Equal(1080 + extra, layers.Size.Y, 0.5f);
        var top = sky.Rect!.WorldBounds().YMax;
        if (extra > 0)
        {
            Assert.Equal(top, high.Rect.WorldBounds().Y, 0.5f);
            Assert.Equal(layers.WorldBounds().YMax, high.Rect.WorldBounds().YMax, 0.5f);
        }

        // The gap between the two is compared rather than their positions, so the check holds
        // however far the drag moves the sky.
        var shift = high.Rect.AnchoredPosition.X - sky.Rect.AnchoredPosition.X;
        bed.Drag(new Vector2(width * 0.7f, height * 0.8f), new Vector2(width * 0.45f, height * 0.8f));
        Assert.Equal(shift, high.Rect.AnchoredPosition.X - sky.Rect.AnchoredPosition.X, 0.5f);
    }

    [Fact]
    public void The_campaign_behind_the_city_draws_nothing_until_the_city_steps_aside()
    {
        using var bed = new CityTestbed();
        bed.Seconds(1);
        // Inactive objects are searched too, and Single fails the test unless exactly one campaign
        // fight is loaded behind the city.
        var campaign = bed.Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).SelectMany(o => o.GetComponentsInChildren<CampaignFightBehaviour>(true)).Single();

        // Not shown: its view is off, fade and all, while the fight goes on.
        Assert.False(campaign.IsViewActive);
        Assert.False(campaign.Camera!.Enabled);
        Assert.False(campaign.Canvas!.Enabled);
        Assert.False(campaign.FadeCanvas!.Enabled);
        Assert.DoesNotContain(CampaignScene.Name, DrawnScenes(bed));

        // The frame that steps the city aside draws the fight whole again.
        bed.Click(bed.Location(CoreLoop.Campaign).Owner.FindDeep("Picture")!);
        Assert.False(bed.City.IsShown);
        Assert.False(campaign.IsBehindScreen);
        Assert.True(campaign.Camera.Enabled && campaign.Canvas.Enabled && campaign.FadeCanvas.Enabled);
        Assert.Contains(CampaignScene.Name, DrawnScenes(bed));

        bed.Seconds(1);
        bed.Click(bed.Find("CityButton"));
        Assert.True(bed.City.IsShown);
        Assert.False(campaign.IsViewActive);
        Assert.False(campaign.Camera.Enabled || campaign.Canvas.Enabled || campaign.FadeCanvas.Enabled);
        Assert.DoesNotContain(CampaignScene.Name, DrawnScenes(bed));
    }

    private static CityBackgroundPicture Picture(CityTestbed bed) => bed.City.Owner.GetComponentInChildren<CityBackgroundPicture>()!;

    /// <summary>
    /// The painter is known by its camera's name; a pass without a target camera compares as null
    /// and is not counted.
    /// </summary>
    private static int PainterPasses(DrawList list) =>
        Enumerable.Range(0, list.PassCount).Count(i => list.PassAt(i).TargetCamera?.Owner.Name == "CityBackgroundPainter");

    /// <summary>
    /// An object counts as under itself, since the walk starts at the object and not at its parent.
    /// </summary>
    private static bool IsUnder(Brix.Engine.Core.SceneObject o, Brix.Engine.Core.SceneObject root)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p == root)
            {
                return true;
            }
        }

        return false;
    }

    // The scenes whose items the window's list draws with some colour.
    private static List<string> DrawnScenes(CityTestbed bed)
    {
        // The list is rebuilt first, so it shows the state right after a click without a frame
        // having to pass; items with zero alpha do not count as drawn.
        bed.Host.Refresh();
        return bed.Host.DrawList.Items.ToArray().Where(i => i.Colour.A > 0).Select(i => i.Source.Owner.Scene.Name).Distinct().ToList();
    }
}
