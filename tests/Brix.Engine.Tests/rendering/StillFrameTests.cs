/*
 * Guards what keeps an unchanged screen cheap: a tick that allocates no managed memory, and a
 * sorting stamp on the host that moves only when something that affects sorting changes. The first
 * test measures allocation around a run of ticks, the second compares the stamp before and after
 * single changes.
 */
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using static Brix.Engine.Tests.UiFixture;

namespace Brix.Engine.Tests.Rendering;

public class StillFrameTests
{
    private static readonly Texture Pixels = new("t.png", 10, 10);

    [Fact]
    public void A_frame_of_a_still_screen_allocates_nothing()
    {
        var host = Host();
        var screen = Canvas("screen", 0);
        Box("panel", screen, 0, 0, 200, 100);
        var popup = Canvas("popup", 20);
        Box("popupPanel", popup, 10, 10, 50, 50);
        var figure = new SceneObject("figure", popup);
        figure.AddComponent<SortingGroup>().SortingOrder = 21;
        var part = new SceneObject("part", figure).AddComponent<SpriteRenderer>();
        part.Sprite = Sprite.Whole("part", Pixels);
        var hookRuns = 0;
        host.Frame.Add(() => hookRuns++);
        // These ticks warm up the host, so that first-time work and growing buffers stay out of
        // the measurement.
        host.TickFrames(5);

        // Counts the bytes of this thread only. Nothing but the ticks may stand between the two
        // readings, so the checks below, which allocate themselves, come after them.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.TickFrames(50);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 5 warm-up ticks and 50 measured ones, proof that the frames really ran.
        Assert.Equal(55, hookRuns);
        Assert.Equal(new[] { "panel", "popupPanel", "part" }, host.DrawList.Items.ToArray().Select(i => i.Source.Owner.Name));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_sorting_stamp_moves_with_what_a_sorting_depends_on_and_not_with_placement()
    {
        var host = Host();
        var low = Canvas("low", 0);
        var high = Canvas("high", 10);
        var item = new SceneObject("item", low, rect: true);

        // Returns how far the stamp moved during one change. No tick follows the change, so the
        // stamp must move at once; by how much does not matter.
        long Step(Action change)
        {
            var before = host.SortingStamp;
            change();
            return host.SortingStamp - before;
        }

        // The steps share their objects and build on each other, so their order counts: item moves
        // under high before high is switched off, and gets its canvas while inactive.
        Assert.Equal(0, Step(() => item.Transform.LocalPosition = new(5, 5, 0)));
        Assert.Equal(0, Step(() => host.TickFrames(2)));
        Assert.NotEqual(0, Step(() => low.GetComponent<Canvas>()!.SortingOrder = 30));
        Assert.NotEqual(0, Step(() => high.GetComponent<Canvas>()!.OverrideSorting = true));
        Assert.NotEqual(0, Step(() => item.SetParent(high)));
        Assert.NotEqual(0, Step(() => high.SetActive(false)));
        Assert.NotEqual(0, Step(() => low.GetComponent<Canvas>()!.Enabled = false));
        Assert.NotEqual(0, Step(() => item.AddComponent<Canvas>()));
    }
}
