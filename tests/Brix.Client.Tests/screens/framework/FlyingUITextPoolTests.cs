/*
 * Checks that flying messages reuse pooled text objects instead of creating new ones, and that a
 * reused text starts fresh. Messages are requested through the context's FlyingUITexts and
 * observed on the panel, whose Instances are the texts on show and whose Pool counts those created
 * and idle. Time has to advance after a request before the panel is inspected.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;

namespace Brix.Client.Tests.Screens.Framework;

[Collection(ScreensCollection.Name)]
public sealed class FlyingUITextPoolTests
{
    [Fact]
    public void Finished_messages_wait_hidden_and_carry_the_next_messages_of_their_template()
    {
        using var bed = new ScreensTestbed();
        var texts = bed.Context.FlyingUITexts;
        texts.ShowFlyingText(FlyingUITexts.DefaultTemplate, "Not enough gold");
        texts.ShowFlyingText(FlyingUITexts.DefaultTemplate, "Not enough gems", new Vector2(0.9f, 0.1f));
        bed.Seconds(0.2f);
        var panel = Panel(bed);
        // A copy is kept, because Instances empties when the messages finish and the same objects
        // must be recognised later.
        var first = panel.Instances.ToList();
        Assert.Equal(2, first.Count);
        var made = panel.Pool.Created;

        bed.Seconds(5);
        Assert.Empty(panel.Instances);
        Assert.Equal(2, panel.Pool.Idle(FlyingUITexts.DefaultTemplate));
        Assert.All(first, t => Assert.False(t.Owner.ActiveSelf));

        // Ten more taps, one at a time, show on the two kept texts: fresh, centred where the template puts them.
        for (var i = 0; i < 10; i++)
        {
            texts.ShowFlyingText(FlyingUITexts.DefaultTemplate, "Tap " + i);
            bed.Seconds(0.2f);
            var shown = Assert.Single(panel.Instances);
            Assert.Contains(shown, first);
            Assert.Equal("Tap " + i, shown.Text);
            // Height is left out of the comparison, so only the sideways position is checked. One
            // of the two kept texts was last shown at (0.9, 0.1) and must have lost that place.
            Assert.Equal(Vector3.Zero, shown.Transform.LocalPosition with { Y = 0 });
            Assert.True(shown.Alpha > 0.5f, $"tap {i} shows at alpha {shown.Alpha}");
            // The message must finish before the next tap, or two would be on show and the check
            // for a single one would fail.
            bed.Seconds(5);
        }

        Assert.Equal(made, panel.Pool.Created);
    }

    [Fact]
    public void A_cancel_hides_every_message_and_a_message_after_it_runs_its_whole_time()
    {
        using var bed = new ScreensTestbed();
        var texts = bed.Context.FlyingUITexts;
        texts.ShowFlyingText(FlyingUITexts.DefaultTemplate, "First");
        bed.Seconds(0.2f);
        var panel = Panel(bed);
        texts.CancelFlyingTexts();
        Assert.Empty(panel.Instances);

        // The cancelled copy's pending finish must not cut the next message short.
        texts.ShowFlyingText(FlyingUITexts.DefaultTemplate, "Second");
        bed.Seconds(0.2f);
        var second = Assert.Single(panel.Instances);
        bed.Seconds(0.8f);
        // By now 1.2 s have passed since "First" and 1 s since "Second". Both ran on the same text
        // object, as the count of one created shows, so a finish left over from "First" would hit
        // "Second".
        Assert.Same(second, Assert.Single(panel.Instances));
        Assert.Equal("Second", second.Text);
        Assert.Equal(1, panel.Pool.Created);
    }

    [Fact]
    public void An_unknown_template_shows_nothing_and_makes_nothing()
    {
        using var bed = new ScreensTestbed();
        bed.Context.FlyingUITexts.ShowFlyingText("NoSuchTemplate", "Hello");
        bed.Seconds(0.2f);
        var panel = Panel(bed);
        Assert.Empty(panel.Instances);
        Assert.Equal(0, panel.Pool.Created);
    }

    private static FlyingUITextsBehaviour Panel(ScreensTestbed bed) =>
        bed.Find("FlyingTexts", "FlyingTextsCanvas").GetComponent<FlyingUITextsBehaviour>()!;
}
