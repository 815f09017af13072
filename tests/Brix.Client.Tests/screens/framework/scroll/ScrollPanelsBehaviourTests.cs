/*
 * Drives a paging strip with simulated pointer input and checks which panel it settles on, which
 * events it raises and when it accepts a drag. Pager builds the strip: a 1000 x 600 view, a
 * scroller, one page per panel and the paging behaviour over them. Its Swipe method plays a
 * gesture frame by frame, and Shown works out the visible panel from positions rather than from
 * the behaviour's own index. Slot indices and panel ids are different things here: a looping strip
 * has two more slots than panels.
 */
using System.Numerics;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Screens.Framework.Scroll;

public sealed class ScrollPanelsBehaviourTests
{
    /// <summary>
    /// Records every interactivity message in order, so a test can compare the whole history and
    /// notice a repeated or missing one.
    /// </summary>
    private sealed class Page : Component, IPanelObject
    {
        public List<bool> Told { get; } = [];

        public SceneObject PanelObject => Owner;

        public void OnParentInteractivity(bool interactive) => Told.Add(interactive);
    }

    /// <summary>
    /// Sets up the strip in a fixed order: view and content first, then Content and PanelWidth,
    /// then SetPanels. The event handlers are attached after SetPanels, so Changes and Starts hold
    /// nothing from the setup call itself. The closing tick lets the components run once before a
    /// test acts.
    /// </summary>
    private sealed class Pager
    {
        public Pager(int panels)
        {
            (Host, var canvas) = TestCanvas.Make();
            var o = new SceneObject("Panels", canvas, rect: true);
            o.Rect!.Place(new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(1000, 600));
            o.AddComponent<Image>();
            View = o.AddComponent<ScrollRectView>();
            View.Horizontal = true;
            View.Vertical = false;
            // Unrestricted movement without inertia leaves the settling to the paging and its
            // scroller; the view adds no spring or coasting that would blur the expected
            // positions.
            View.MovementType = MovementTypeID.Unrestricted;
            View.Inertia = false;
            var content = new SceneObject("Content", o, rect: true).Rect!;
            content.Place(new(0, 0), new(0, 1), new(0, 0.5f), Vector2.Zero, Vector2.Zero);
            View.Content = content;
            Scroller = o.AddComponent<ScrollRectScroller>();
            Pages = new Page[panels];
            for (var i = 0; i < panels; i++)
            {
                var p = new SceneObject("Page" + i, content.Owner, rect: true);
                p.Rect!.Place(new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), Vector2.Zero, new(1000, 600));
                Pages[i] = p.AddComponent<Page>();
            }

            Paging = o.AddComponent<ScrollPanelsBehaviour>();
            Paging.Content = content;
            Paging.PanelWidth = 1000;
            Paging.SetPanels(Pages);
            Paging.OnPanelChangeEvent += (_, id) => Changes.Add(id);
            Paging.OnStartDragEvent += () => Starts++;
            Host.Tick(1 / 60f);
        }

        public EngineHost Host { get; }

        public ScrollRectView View { get; }

        public ScrollRectScroller Scroller { get; }

        public Page[] Pages { get; }

        public ScrollPanelsBehaviour Paging { get; }

        public List<int> Changes { get; } = [];

        public int Starts { get; set; }

        /// <summary>The panel id whose page is at the view's left edge.</summary>
        public int Shown()
        {
            // Content shifted to -2000 shows what lies at 2000, hence the sign change. The result
            // is -1 while the strip is between pages, because the tolerance is under one unit.
            var x = -Paging.Content!.AnchoredPosition.X;
            return Array.FindIndex(Pages, p => MathF.Abs(p.Rect!.AnchoredPosition.X - x) < 1);
        }

        /// <summary>A horizontal swipe: begins 11 px in, moves <paramref name="distance"/> more (negative = leftwards).</summary>
        public void Swipe(float distance, bool release = true, int settle = 120)
        {
            // The first 11 px get past the drag threshold and do not count as drag distance.
            // Swipe(-350) therefore goes from 500 to 489, then in five steps of 70 to 139.
            var sign = MathF.Sign(distance);
            Host.Input.PointerDown(new(500, 300));
            Host.Tick(1 / 60f);
            Host.Input.PointerMove(new(500 + 11 * sign, 300));
            Host.Tick(1 / 60f);
            for (var i = 1; i <= 5; i++)
            {
                Host.Input.PointerMove(new(500 + 11 * sign + distance * i / 5, 300));
                Host.Tick(1 / 60f);
            }

            // Without a release the pointer stays down, and the caller has to lift it before
            // another gesture. With one, the default 120 frames give the strip two seconds to
            // settle.
            if (release)
            {
                Host.Input.PointerUp(new(500 + 11 * sign + distance, 300));
                Host.TickFrames(settle, 1 / 60f);
            }
        }
    }

    /// <summary>
    /// Looping adds two slots, so five panels take 7 slots and a content width of 7000. One panel
    /// does not loop and keeps its single slot.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1, 1, 1)]
    [InlineData(2, true, 4, 1, 2)]
    [InlineData(5, true, 7, 2, 4)]
    public void The_strip_has_an_extra_slot_at_each_end_when_it_loops(int panels, bool loop, int slots, int left, int right)
    {
        var p = new Pager(panels);
        Assert.Equal(loop, p.Paging.InfinityLoop);
        Assert.Equal(slots, p.Paging.GetPanelsCount());
        Assert.Equal((left, right), (p.Paging.LeftCheckIndex, p.Paging.RightCheckIndex));
        Assert.Equal(slots * 1000, p.Paging.Content!.Width);
    }

    [Fact]
    public void A_single_panel_refuses_every_drag()
    {
        var p = new Pager(1);
        p.Paging.OpenPanel(0);
        // The finger stays down so that the position is read during the gesture; after a release,
        // a strip that had moved and returned would look the same.
        p.Swipe(-600, release: false);
        Assert.Equal(0, p.Paging.Content!.AnchoredPosition.X);
        Assert.Equal(0, p.Starts);
    }

    /// <summary>
    /// Of a 1000 wide panel, 350 is enough to flip and 250 is not. Dragging right from panel 0 ends
    /// on panel 4, through the loop. The strip must also come to rest on an exact multiple of the
    /// panel width.
    /// </summary>
    [Theory]
    [InlineData(-350, 1)]
    [InlineData(-250, 0)]
    [InlineData(350, 4)]
    [InlineData(250, 0)]
    public void A_drag_past_the_threshold_flips_to_the_neighbour_otherwise_it_returns(float distance, int shown)
    {
        var p = new Pager(5);
        p.Paging.OpenPanel(0);
        Assert.Equal(0, p.Shown());
        p.Swipe(distance);
        Assert.Equal(shown, p.Changes[^1]);
        Assert.Equal(shown, p.Shown());
        Assert.Equal(0, p.Paging.Content!.AnchoredPosition.X % 1000);
    }

    [Fact]
    public void Swiping_on_runs_through_the_panels_endlessly_both_ways()
    {
        var p = new Pager(5);
        p.Paging.OpenPanel(0);
        var forward = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            p.Swipe(-500);
            forward.Add(p.Shown());
            // The slot index has to come back between the two check indices after every swipe; if
            // it drifted outwards, the strip would run out of slots after a few turns.
            Assert.InRange(p.Paging.CurrentIndex, p.Paging.LeftCheckIndex, p.Paging.RightCheckIndex);
        }

        Assert.Equal([1, 2, 3, 4, 0, 1], forward);
        var back = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            p.Swipe(500);
            back.Add(p.Shown());
        }

        Assert.Equal([0, 4, 3], back);
        Assert.Equal([0, 4, 3], p.Changes.TakeLast(3));
    }

    [Fact]
    public void Panels_are_not_interactive_while_the_strip_moves()
    {
        var p = new Pager(3);
        p.Paging.OpenPanel(1);
        p.Swipe(-500);
        // Exactly one false and one true per page shows that OpenPanel sends no message and that
        // the swipe sends one at its start and one when it settles.
        Assert.All(p.Pages, page => Assert.Equal([false, true], page.Told));
        p.Paging.HandleInteractivity(false);
        // With interactivity switched off this swipe must not begin a drag, so Starts stays at the
        // 1 from the first swipe.
        p.Swipe(-500);
        Assert.Equal(1, p.Starts);
    }

    [Fact]
    public void A_far_animated_move_refuses_a_new_drag_and_a_near_one_gives_way()
    {
        var p = new Pager(5);
        p.Paging.OpenPanel(0);
        p.Paging.ScrollToIndex(p.Paging.CurrentIndex + 2);
        p.Host.Tick(1 / 60f); // the move starts: 2000 to go, a fifth covered
        // The tick of the press brings the remaining 1600 down to 1280, still a far move when the
        // drag tries to begin. The refusal holds for the whole gesture, although the distance
        // keeps shrinking during its later steps.
        p.Swipe(-100, release: false);
        Assert.Equal(0, p.Starts);
        // Lifts the finger where the swipe left it: 500 - 11 - 100 = 389.
        p.Host.Input.PointerUp(new(389, 300));
        p.Host.TickFrames(120, 1 / 60f);
        Assert.Equal(2, p.Shown());

        p.Paging.ScrollToIndex(p.Paging.CurrentIndex + 1);
        p.Host.TickFrames(3, 1 / 60f); // well under 900 to go
        var changes = p.Changes.Count;
        // Three steps of a fifth leave 1000 x 0.8 x 0.8 x 0.8 = 512, near enough for the drag to
        // end the move and take over.
        p.Swipe(-100, release: false);
        Assert.Equal(1, p.Starts);
        Assert.Equal(changes + 1, p.Changes.Count); // the move's end handling ran
    }

    [Fact]
    public void A_move_that_is_only_scheduled_is_dropped_for_a_drag()
    {
        var p = new Pager(5);
        p.Paging.OpenPanel(0);
        p.Host.Input.PointerDown(new(500, 300));
        p.Host.Tick(1 / 60f);
        // Scheduled after the tick of the press on purpose: another tick before the drag begins
        // would start the move, and this would no longer be the merely scheduled case.
        p.Paging.ScrollToIndex(p.Paging.CurrentIndex + 2);
        p.Host.Input.PointerMove(new(480, 300));
        p.Host.Tick(1 / 60f);
        Assert.Equal(1, p.Starts);
        Assert.False(p.Scroller.IsAutoScrollingScheduled);
    }
}
