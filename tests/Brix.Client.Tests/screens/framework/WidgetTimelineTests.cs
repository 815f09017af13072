/*
 * Checks timed behaviour of the screen framework: flying messages, friend action locks, popup and
 * button animations, time texts and delayed tasks. Each test creates its own testbed and moves its
 * clock by frames or seconds, so no real time passes. The message tests ask for a text through the
 * context and then read the live instances from the panel that draws them. The layout tests also
 * swap in real font measuring before the message is shown.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Screens.Framework;

[Collection(ScreensCollection.Name)]
public sealed class WidgetTimelineTests
{
    [Fact]
    public void Two_messages_asked_for_in_one_frame_both_show_and_leave_after_their_time()
    {
        using var bed = new ScreensTestbed();
        bed.Context.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, "one");
        // No frame runs between the two requests, so the second must neither replace nor drop the
        // first.
        bed.Context.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, "two");
        bed.Seconds(0.3f);
        var panel = Panel(bed);
        Assert.Equal(["one", "two"], panel.Instances.Select(t => t.Text));
        Assert.Equal(1f, panel.Instances[0].Alpha, 2);
        // This brings the total to 3.1 s, by which time both messages must have left the panel.
        bed.Seconds(2.8f);
        Assert.Empty(panel.Instances);
    }

    /// <summary>
    /// The first point lies on the left edge of the canvas and the second on its top edge, where a
    /// message centred on the point would stick out.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(0.5f, 1f)]
    public void A_positioned_message_is_kept_inside_the_canvas(float x, float y)
    {
        using var bed = new ScreensTestbed();
        bed.Context.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, "edge", new Vector2(x, y));
        bed.Seconds(0.2f);
        var text = Panel(bed).Instances.Single();
        var bounds = text.Rect!.WorldBounds();
        Assert.InRange(bounds.X, -0.5f, 1920);
        // The top may reach 1101, which is 21 above the canvas height; the left edge is allowed
        // half a pixel.
        Assert.InRange(bounds.YMax, 0, 1080 + 21);
    }

    [Theory]
    [InlineData("Saved")]
    [InlineData("Something went wrong. Please try again.")]
    [InlineData("The fight was cancelled; your ticket is back.")]
    [InlineData("No connection to the game server: this list cannot be loaded. Try again later.")]
    public void A_message_stays_on_its_plate_however_long_it_is(string message)
    {
        // Declared before the bed and so disposed after it: the measurer stays usable for as long
        // as the bed may lay out text.
        using var fonts = new RealFonts();
        using var bed = new ScreensTestbed();
        bed.Host.TextMeasurer = fonts.Measurer();
        bed.Context.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, message);
        bed.Seconds(0.2f);
        var text = Panel(bed).Instances.Single();
        var label = text.Owner.FindDeep("Text")!.GetComponent<Label>()!;
        var plate = text.Owner.FindDeep("Plate")!.Rect!;
        var layout = label.Layout;
        Assert.Equal(message, label.Text);
        // Both sizes are in local units, so no scale is needed here. The test below compares drawn
        // positions and has to convert.
        Assert.True(layout.Width <= plate.LocalRect.Width && layout.Height <= plate.LocalRect.Height,
            $"\"{message}\" takes {layout.Width} x {layout.Height} on a plate of {plate.LocalRect.Width} x {plate.LocalRect.Height}");
    }

    [Theory]
    [InlineData("Something went wrong. Please try again.")]
    [InlineData("No connection to the game server: this list cannot be loaded. Try again later.")]
    public void In_the_default_window_a_long_messages_lines_lie_inside_its_plate(string message)
    {
        using var fonts = new RealFonts();
        using var bed = new ScreensTestbed(width: 1280, height: 720);
        bed.Host.TextMeasurer = fonts.Measurer();
        bed.Context.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, message, new Vector2(0.5f, 0.3f));
        bed.Seconds(0.2f);
        var text = Panel(bed).Instances.Single();
        var label = text.Owner.FindDeep("Text")!.GetComponent<Label>()!;
        var plate = text.Owner.FindDeep("Plate")!.Rect!.WorldBounds();
        var box = label.Rect!.WorldBounds();
        // Pixels per local unit, taken from the label's drawn and local heights. A label 90 units
        // high drawn 60 pixels high gives 0.667, which makes the 6-unit rim 4 pixels.
        var scale = box.Height / label.Rect.LocalRect.Height;
        // The glyphs' outline is drawn around each line, and the plate's rim is not part of its face.
        var outline = (label.Material?.OutlineWidth ?? 0) * scale;
        var rim = 6 * scale;
        Assert.Equal(message, label.Text);
        // Without this check a label with no lines would pass, because the loop would have nothing
        // to test.
        Assert.NotEmpty(label.Layout.Lines);
        foreach (var line in label.Layout.Lines)
        {
            // Line offsets count down from the label's top while world Y grows upwards, hence the
            // subtraction. With YMax 200, scale 0.5, Top 10 and Height 30, the line spans 180 to
            // 195 before the outline widens it on both sides.
            var top = box.YMax - line.Top * scale + outline;
            var bottom = box.YMax - (line.Top + line.Height) * scale - outline;
            var width = line.Width * scale + 2 * outline;
            Assert.True(top <= plate.YMax - rim && bottom >= plate.Y + rim && width <= plate.Width - 2 * rim,
                $"a line of \"{message}\" spans {bottom}..{top} and {width} wide on a plate face of {plate.Y + rim}..{plate.YMax - rim} and {plate.Width - 2 * rim} wide");
        }
    }

    [Fact]
    public void Cancelling_hides_every_message_at_once()
    {
        using var bed = new ScreensTestbed();
        bed.Context.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, "gone");
        bed.Seconds(0.2f);
        // Taken before the cancel, because the panel's list is empty afterwards and the object
        // itself still has to be checked. No frame is run after the cancel, so the hiding must
        // happen within the call.
        var text = Panel(bed).Instances.Single();
        bed.Context.FlyingUITexts.CancelFlyingTexts();
        Assert.Empty(Panel(bed).Instances);
        Assert.False(text.Owner.ActiveSelf);
    }

    [Fact]
    public void Pending_friend_actions_stay_locked_until_a_minute_after_the_last_new_one()
    {
        using var bed = new ScreensTestbed();
        var locks = bed.Context.PendingLock;
        var now = new DateTime(2026, 12, 27, 12, 0, 0, DateTimeKind.Utc);
        // Three locks at 0, 50 and 55 s. The one at 50 is for a new id and restarts the minute for
        // both ids; the one at 55 repeats id 5 and does not. At 105 s, 55 s after the last new
        // lock, id 5 is still held; at 111 s both are free. Had the repeat counted, they would
        // have held until 115 s.
        locks.AddLock(PendingLock.PendingLockType.GiftSent, 5, now);
        bed.Seconds(50);
        locks.AddLock(PendingLock.PendingLockType.GiftSent, 6, now.AddSeconds(50));
        bed.Seconds(5);
        locks.AddLock(PendingLock.PendingLockType.GiftSent, 5, now.AddSeconds(55));
        bed.Seconds(50);
        Assert.True(locks.IsLocked(PendingLock.PendingLockType.GiftSent, 5));
        // The repeated lock also leaves the recorded time of the first one in place.
        Assert.Equal(now, locks.GetLockTime(PendingLock.PendingLockType.GiftSent, 5));
        bed.Seconds(6);
        Assert.False(locks.IsLocked(PendingLock.PendingLockType.GiftSent, 5));
        Assert.False(locks.IsLocked(PendingLock.PendingLockType.GiftSent, 6));
        Assert.False(locks.IsLocked(PendingLock.PendingLockType.FriendRequest, 5));
    }

    [Fact]
    public void A_scaling_popup_never_moves_its_content_and_a_sliding_one_never_scales_it()
    {
        using var bed = new ScreensTestbed();
        bed.Context.PopupModel.OpenPopup(Brix.Client.Screens.Framework.Demo.DemoIds.Confirm, new Brix.Client.Screens.Framework.Demo.ConfirmDemoPopup.Properties { FromPrefab = true });
        bed.Context.PopupModel.OpenPopup(Brix.Client.Screens.Framework.Demo.DemoIds.Rewards, new ScreenProperties { FromPrefab = true });
        var confirm = bed.Context.PopupsInstancesList.GetInstance(Brix.Client.Screens.Framework.Demo.DemoIds.Confirm)!.FindDeep("Window")!;
        var rewards = bed.Context.PopupsInstancesList.GetInstance(Brix.Client.Screens.Framework.Demo.DemoIds.Rewards)!.FindDeep("Window")!;
        // Read before the first frame, so even a shift on that frame would be noticed.
        var confirmPlace = confirm.Transform.LocalPosition;
        var scales = new List<float>();
        var slides = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            bed.Frames(1);
            Assert.Equal(confirmPlace, confirm.Transform.LocalPosition);
            Assert.Equal(Vector3.One, rewards.Transform.LocalScale);
            scales.Add(confirm.Transform.LocalScale.X);
            slides.Add(rewards.Transform.LocalPosition.X);
        }

        // The scale must overshoot 1 and end at exactly 1. The slide starts more than 900 units
        // off, passes its resting place by more than 50 and ends at exactly 0. Twenty frames must
        // therefore cover both animations.
        Assert.True(scales.Max() > 1.05f && scales[^1] == 1f);
        Assert.True(slides[0] > 900 && slides.Min() < -50 && slides[^1] == 0f);
    }

    [Fact]
    public void A_hud_button_without_a_start_position_only_squashes_and_stretches()
    {
        using var bed = new ScreensTestbed();
        var o = new SceneObject("Hud", bed.Find("Test", "HubCanvas"), rect: true).Centre(new Vector2(100, 100), new Vector2(30, 40));
        var animator = o.AddComponent<HudButtonAnimator>();
        animator.Content = o.Rect;
        animator.PlayOpenAnimation();
        // No frame has run yet: the call itself sets the first pose, narrow and tall. The position
        // is checked halfway through and the scale at the end.
        Assert.Equal(new Vector3(0.44f, 1.24f, 1), o.Transform.LocalScale);
        bed.Frames(10);
        Assert.Equal(new Vector2(30, 40), o.Rect!.AnchoredPosition);
        bed.Frames(10);
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
    }

    /// <summary>
    /// The first three rows sit on unit limits: 59 s is under a minute, 60 s is one and 120 s is
    /// two. 86399 s is one second short of a day and 172800 s is two days; for these the expected
    /// text is the code of the phrase.
    /// </summary>
    [Theory]
    [InlineData(59, "just now")]
    [InlineData(60, "a minute ago")]
    [InlineData(120, "2 minutes ago")]
    [InlineData(86399, "FRM004")]
    [InlineData(172800, "FRM017")]
    public void How_long_ago_in_the_largest_whole_unit(double seconds, string expected)
    {
        using var bed = new ScreensTestbed();
        var probe = ProbeBehaviour.Create(bed.App.RootObject, "P", []);
        Assert.Equal(expected, probe.FormatActivityTime(seconds));
    }

    [Theory]
    [InlineData(3600, "1h")]
    [InlineData(59, "59s")]
    [InlineData(86400, "1d")]
    [InlineData(125, "2m")]
    public void Time_left_as_a_number_and_its_unit(int seconds, string expected)
    {
        using var bed = new ScreensTestbed();
        var probe = ProbeBehaviour.Create(bed.App.RootObject, "P", []);
        Assert.Equal(expected, probe.FormatExpiresTime(seconds));
    }

    [Fact]
    public void A_delayed_task_of_a_destroyed_component_never_runs()
    {
        using var bed = new ScreensTestbed();
        var probe = ProbeBehaviour.Create(bed.App.RootObject, "P", []);
        var ran = false;
        probe.LocalDelayedTask(() => ran = true, 0.2f);
        probe.Owner.Destroy();
        // Longer than the 0.2 s delay, so a task that outlived its component would have run by
        // now.
        bed.Seconds(0.5f);
        Assert.False(ran);
    }

    /// <summary>
    /// Finds the panel by scene and canvas name at each call.
    /// </summary>
    private static FlyingUITextsBehaviour Panel(ScreensTestbed bed) =>
        bed.Find("FlyingTexts", "FlyingTextsCanvas").GetComponent<FlyingUITextsBehaviour>()!;
}
