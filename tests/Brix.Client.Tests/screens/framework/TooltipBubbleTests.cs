/*
 * Follows one bubble through activation, a repeated show, expiry and two toggles, on the testbed's
 * clock.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;

namespace Brix.Client.Tests.Screens.Framework;

[Collection(ScreensCollection.Name)]
public sealed class TooltipBubbleTests
{
    [Fact]
    public void A_bubble_shown_again_restarts_its_time_and_a_toggle_hides_it()
    {
        using var bed = new ScreensTestbed();
        var o = new SceneObject("Bubble", bed.Find("Test", "HubCanvas"), rect: true);
        // The object is switched off while the bubble is added and given its duration; switching
        // it on then leaves it hidden until Show is called.
        o.SetActive(false);
        var bubble = o.AddComponent<TooltipBubble>();
        bubble.Duration = 1f;
        o.SetActive(true);
        Assert.False(o.ActiveSelf);

        bubble.Show();
        bed.Seconds(0.7f);
        bubble.Show();
        bed.Seconds(0.7f);
        // 1.4 s have passed since the first show but 0.7 s since the second, so a duration of 1 s
        // still holds. The next 0.4 s bring it to 1.1 s and the bubble goes.
        Assert.True(bubble.Active);
        bed.Seconds(0.4f);
        Assert.False(bubble.Active);
        Assert.False(o.ActiveSelf);

        bubble.Toggle();
        Assert.True(o.ActiveSelf);
        bubble.Toggle();
        Assert.False(bubble.Active);
    }
}
