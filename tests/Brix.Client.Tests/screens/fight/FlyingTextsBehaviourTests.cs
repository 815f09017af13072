/*
 * Covers the path of a flying text from the scene's component to the behaviour on the same object,
 * then its flight and its return to the pool. Each test first runs a campaign stage to the Fight
 * state, because the component and camera are taken from a live scene. Counts are compared with a
 * value read beforehand, since the fight may already have shown texts of its own.
 */
using System.Numerics;
using Brix.Client.Screens.FightView;

namespace Brix.Client.Tests.Screens.Fight;

[Collection(FightSceneCollection.Name)]
public sealed class FlyingTextsBehaviourTests
{
    /// <summary>
    /// The text needs both an active view and a stage that is not skipped; each of the last two
    /// rows breaks one condition.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void The_component_hands_a_text_to_the_behaviour_beside_it_only_while_the_scene_shows_a_played_stage(bool viewActive, bool skipped, bool shown)
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        fight.TickUntilState(FightState.Fight);
        var component = fight.Root.FlyingTextComponent!;
        var texts = component.Owner.GetComponent<FlyingTextsBehaviour>()!;
        if (!viewActive)
        {
            fight.Root.DeactivateView(false);
        }

        fight.Data.IsStageSkipped = skipped;
        var before = texts.ShownTexts;
        component.ShowBonusEnergyText(25, Vector3.Zero);

        Assert.Equal(before + (shown ? 1 : 0), texts.ShownTexts);
        // Compares two booleans, so the refused rows also require that the last text is not this
        // one.
        Assert.Equal(shown, texts.Last == (FlyingTextFormat.BonusEnergy, "+25 Energy"));
        Assert.Equal(texts.ShownTexts, component.ShownTexts);
    }

    // A tall boss's head stands at the top of the view: numbers over it, a burst of them included, end their
    // rise still wholly inside the view.
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(-0.5f, 4)]
    public void Texts_over_the_top_of_the_view_end_their_rise_inside_it(float belowTop, int burst)
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        fight.TickUntilState(FightState.Fight);
        var component = fight.Root.FlyingTextComponent!;
        var texts = component.Owner.GetComponent<FlyingTextsBehaviour>()!;
        var camera = fight.Root.Camera!;
        // The camera's height plus its orthographic size is the top edge of the view. A belowTop
        // of 0.3 puts the head 0.3 under that edge, and -0.5 puts it 0.5 above.
        var head = new Vector3(camera.Transform.Position.X, camera.Transform.Position.Y + camera.ShownOrthographicSize - belowTop, 0);
        var before = texts.ShownTexts;
        for (var i = 0; i < burst; i++)
        {
            component.ShowShieldText(1234 + i, head);
        }

        Assert.Equal(before + burst, texts.ShownTexts);

        // The newest labels are at the end of the list, so this picks the ones shown above and
        // leaves out the fight's own.
        var shown = texts.FlyingTexts.TakeLast(burst).ToList();
        var frames = 0;
        // The condition counts frames as it is evaluated and stops 0.15 short of the full
        // duration, when the labels are near the end of their rise but not yet finished.
        fight.TickUntil(() => ++frames * FightSceneHost.Frame >= texts.Duration - 0.15f);
        var bar = texts.TopCovers.Single(c => c.Name == "Team Bar").Rect!.WorldBounds();
        Assert.All(shown, label =>
        {
            // Inside the view and under the team bar that spans the top of the view's middle.
            var rect = label.Rect!;
            // The label's box can be taller than its glyphs, so the top is measured from the box's
            // centre plus half the preferred height. With y -40, box height 60 and text height 30
            // it is -40 - 30 + 15 = -55, which is inside because 0 is the view's top.
            var glyphTop = rect.AnchoredPosition.Y - (rect.SizeDelta.Y / 2) + (label.PreferredSize.Y / 2);
            Assert.True(glyphTop <= 0, $"{label.Text} ends its rise {glyphTop} points above the view");
            // The same glyph top in world units, scaled by the label's world scale so it can be
            // compared with the bar's bounds.
            var worldTop = rect.WorldBounds().Center.Y + (label.PreferredSize.Y / 2 * rect.LossyScale.Y);
            Assert.True(worldTop <= bar.Y + 0.5f, $"{label.Text} ends its rise behind the team bar: {worldTop} over {bar.Y}");
        });
    }

    [Fact]
    public void A_text_whose_flight_ended_leaves_the_air_and_waits_in_the_pool()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        fight.TickUntilState(FightState.Fight);
        var texts = fight.Root.FlyingTextComponent!.Owner.GetComponent<FlyingTextsBehaviour>()!;
        var label = texts.GetFlyingTextInstance(FlyingTextFormat.Shield)!;
        Assert.True(label.Owner.ActiveSelf);

        // Called directly in place of waiting for a flight to end.
        texts.OnFlyingTextFinished(label);

        Assert.DoesNotContain(label, texts.FlyingTexts);
        Assert.False(label.Owner.ActiveSelf);
        Assert.Null(texts.GetFlyingTextInstance("FlyingText Unknown"));
    }
}
