using System.Numerics;
using Brix.Client.Screens.FightView;

namespace Brix.Client.Tests.Screens.Fight;

[Collection(FightSceneCollection.Name)]
public sealed class FlyingTextsBehaviourTests
{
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
        Assert.Equal(shown, texts.Last == (FlyingTextFormat.BonusEnergy, "+25 Energy"));
        Assert.Equal(texts.ShownTexts, component.ShownTexts);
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

        texts.OnFlyingTextFinished(label);

        Assert.DoesNotContain(label, texts.FlyingTexts);
        Assert.False(label.Owner.ActiveSelf);
        Assert.Null(texts.GetFlyingTextInstance("FlyingText Unknown"));
    }
}
