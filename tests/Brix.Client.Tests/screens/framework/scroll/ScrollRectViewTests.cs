/*
 * Drives ScrollRectView with simulated pointer and wheel input and checks content movement,
 * velocity, events and the owner's say over drags. Make builds a 300 x 1000 view over content
 * anchored at its top, so scrolling down raises the content's y from 0 up to content height minus
 * 1000. Drag plays a gesture one frame per step, because the view derives its velocity from
 * movement over time. StubOwner stands between view and test where a refusal is needed.
 */
using System.Numerics;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Screens.Framework.Scroll;

/// <summary>An owner whose answers a test sets.</summary>
internal sealed class StubOwner(ScrollRectView view) : IScrollRect
{
    public bool AllowDrag { get; set; } = true;

    public bool CanDrag() => AllowDrag;

    public bool CanUpdateInertiaScroll() => true;

    public void AddLateUpdateListener(Action<ScrollRectView> listener) => view.OnLateUpdateEvent += listener;

    public void RemoveLateUpdateListener(Action<ScrollRectView> listener) => view.OnLateUpdateEvent -= listener;

    public void StopMovement() => view.StopMovement();

    public bool IsDragging => view.IsDragging;

    public Vector2 Position
    {
        get => view.Content!.AnchoredPosition;
        set => view.Content!.AnchoredPosition = value;
    }
}

public sealed class ScrollRectViewTests
{
    // A 300 x 1000 viewport at the window's top-left over content of the given height, anchored at the top.
    private static (EngineHost Host, ScrollRectView View, RectTransform Content) Make(MovementTypeID type, float contentHeight = 4000, bool inertia = true)
    {
        var (host, canvas) = TestCanvas.Make();
        var list = new SceneObject("List", canvas, rect: true);
        list.Rect!.Place(new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(300, 1000));
        list.AddComponent<Image>();
        var view = list.AddComponent<ScrollRectView>();
        var content = new SceneObject("Content", list, rect: true).Rect!;
        content.Place(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, contentHeight));
        view.Content = content;
        view.MovementType = type;
        view.Inertia = inertia;
        host.Tick(1 / 60f);
        return (host, view, content);
    }

    /// <summary>A press, a move just past the drag threshold (where the drag begins), then even steps to the end.</summary>
    private static void Drag(EngineHost host, float fromY, float toY, int steps, bool release = true)
    {
        host.Input.PointerDown(new(150, fromY));
        host.Tick(1 / 60f);
        // The drag counts from this point, 11 px along, and not from the press. From 900 to 789
        // the content therefore moves 100.
        var begin = fromY + MathF.Sign(toY - fromY) * 11;
        host.Input.PointerMove(new(150, begin));
        host.Tick(1 / 60f);
        for (var i = 1; i <= steps; i++)
        {
            host.Input.PointerMove(new(150, begin + (toY - begin) * i / steps));
            host.Tick(1 / 60f);
        }

        if (release)
        {
            host.Input.PointerUp(new(150, toY));
            host.Tick(1 / 60f);
        }
    }

    [Fact]
    public void Pulling_past_the_top_follows_the_rubber_band()
    {
        // The band gives 1000 x (1 - 1 / 1.055), about 52, for a pull of 100. It is symmetric for
        // negative pulls and stays within the view size however far the finger goes.
        Assert.Equal(1000 * (1 - 1 / 1.055f), ScrollRectView.RubberDelta(100, 1000), 2);
        Assert.Equal(-ScrollRectView.RubberDelta(100, 1000), ScrollRectView.RubberDelta(-100, 1000), 4);
        Assert.True(ScrollRectView.RubberDelta(1e9f, 1000) <= 1000);

        var (host, view, content) = Make(MovementTypeID.Elastic, inertia: false);
        Drag(host, 100, 311, 3, release: false); // the drag begins 11 px in, so the finger pulls 200 past the top
        Assert.Equal(-ScrollRectView.RubberDelta(200, 1000), content.AnchoredPosition.Y, 1);
        host.Input.PointerUp(new(150, 311));
        host.TickSeconds(1, 1 / 60f);
        // After the release the spring has to bring the content back to the top within a second
        // and leave a velocity of exactly zero, not a small remainder.
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void A_fling_coasts_and_keeps_the_deceleration_rate_per_second()
    {
        // The content is 100,000 high so that the fling cannot reach its end, where the elastic
        // spring would disturb the measured rate.
        var (host, view, content) = Make(MovementTypeID.Elastic, contentHeight: 100_000);
        Drag(host, 900, 500, 4);
        var start = view.Velocity.Y;
        Assert.True(start > 1000, "a fast drag leaves a velocity, got " + start);
        var at = content.AnchoredPosition.Y;
        host.TickFrames(60, 1 / 60f);
        // Sixty frames are one second, after which 0.135 of the starting velocity must be left.
        Assert.Equal(0.135, view.Velocity.Y / start, 3);
        Assert.True(content.AnchoredPosition.Y > at + 100);
        host.TickSeconds(20, 1 / 60f);
        // Decay alone would still leave a tiny value after 20 seconds; an exact zero shows that
        // the view cuts off very low speeds.
        Assert.Equal(0, view.Velocity.Y);
    }

    [Fact]
    public void A_clamped_fling_stops_at_the_end_with_no_velocity()
    {
        var (host, view, content) = Make(MovementTypeID.Clamped, contentHeight: 1600);
        Drag(host, 900, 500, 4);
        host.TickSeconds(3, 1 / 60f);
        // The range is 1600 - 1000 = 600. The drag covers 389 of it and the fling the rest, where
        // clamping stops it.
        Assert.Equal(600, content.AnchoredPosition.Y, 2);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    /// <summary>
    /// Content of 400 in a 1000 high view has no scroll range. The offset at rest must be zero,
    /// otherwise the view would pull short content away from the top, and a drag has to end back at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(MovementTypeID.Clamped)]
    [InlineData(MovementTypeID.Elastic)]
    public void Content_smaller_than_the_view_rests_at_its_place(MovementTypeID type)
    {
        var (host, view, content) = Make(type, contentHeight: 400);
        view.UpdateBounds();
        Assert.Equal(Vector2.Zero, view.CalculateOffset(Vector2.Zero));
        Drag(host, 800, 300, 5);
        host.TickSeconds(2, 1 / 60f);
        Assert.Equal(0, content.AnchoredPosition.Y, 2);
    }

    /// <summary>
    /// Both events are counted, since a refused beginning must not be followed by an end event when
    /// the finger lifts.
    /// </summary>
    [Fact]
    public void A_refused_drag_moves_nothing_and_raises_no_events()
    {
        var (host, view, content) = Make(MovementTypeID.Elastic);
        var owner = new StubOwner(view) { AllowDrag = false };
        view.SetIScrollRect(owner);
        var events = 0;
        view.OnBeginDragEvent += (_, _) => events++;
        view.OnEndDragEvent += (_, _) => events++;
        Drag(host, 900, 500, 4);
        Assert.Equal(0, content.AnchoredPosition.Y);
        Assert.Equal(0, events);
    }

    [Fact]
    public void An_end_the_owner_refuses_still_ends_the_drag_but_raises_no_end_event()
    {
        var (host, view, _) = Make(MovementTypeID.Elastic);
        var owner = new StubOwner(view);
        view.SetIScrollRect(owner);
        var ends = 0;
        view.OnEndDragEvent += (_, _) => ends++;
        Drag(host, 900, 600, 4, release: false);
        Assert.True(view.IsDragging);
        // Permission is withdrawn after the drag has begun. The view must still leave its dragging
        // state, or it would go on believing that a finger is down, but listeners hear nothing.
        owner.AllowDrag = false;
        host.Input.PointerUp(new(150, 600));
        host.Tick(1 / 60f);
        Assert.False(view.IsDragging);
        Assert.Equal(0, ends);
    }

    [Fact]
    public void Moving_the_content_with_cached_data_lets_the_finger_continue_from_there()
    {
        var (host, view, content) = Make(MovementTypeID.Unrestricted, inertia: false);
        Drag(host, 900, 789, 1, release: false); // 11 px to begin, then 100 px of drag
        Assert.Equal(100, content.AnchoredPosition.Y, 2);
        // Updating the cached data moves the drag's starting point along with the content. The
        // next 50 px then lead from 400 to 450; with the old starting point the content would jump
        // to 889 - 739 = 150.
        view.SetContentAnchoredPosition(new Vector2(0, 400), updateCachedData: true);
        host.Input.PointerMove(new(150, 739));
        host.Tick(1 / 60f);
        Assert.Equal(450, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void The_wheel_scrolls_by_steps_and_stops_at_the_ends()
    {
        // A height of 1100 leaves a range of just 100, so a few notches reach either end. The
        // wheel stops there even with elastic movement, where a drag could pull further.
        var (host, view, content) = Make(MovementTypeID.Elastic, contentHeight: 1100);
        host.Input.Scroll(new(150, 500), new(0, -1));
        host.Tick(1 / 60f);
        Assert.Equal(view.WheelStep, content.AnchoredPosition.Y, 2);
        host.Input.Scroll(new(150, 500), new(0, -5));
        host.Tick(1 / 60f);
        Assert.Equal(100, content.AnchoredPosition.Y, 2);
        host.Input.Scroll(new(150, 500), new(0, 10));
        host.Tick(1 / 60f);
        Assert.Equal(0, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_locked_view_neither_moves_nor_announces_its_late_pass()
    {
        var (host, view, content) = Make(MovementTypeID.Elastic);
        var passes = 0;
        view.OnLateUpdateEvent += _ => passes++;
        // Puts the content 300 past the top, where an unlocked elastic view would spring back, so
        // standing still proves the lock.
        content.AnchoredPosition = new Vector2(0, -300);
        view.LockedUpdate = true;
        host.TickFrames(10, 1 / 60f);
        Assert.Equal(-300, content.AnchoredPosition.Y);
        Assert.Equal(0, passes);
        view.LockedUpdate = false;
        host.TickFrames(60, 1 / 60f);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
        // One pass per unlocked frame: the ten locked frames are not made up for afterwards.
        Assert.Equal(60, passes);
    }
}
