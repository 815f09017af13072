using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.FightView;
using Brix.Client.Tests.Screens.Fight;
using Brix.Engine.Core;

namespace Brix.Client.Tests.Screens.Campaign;

/// <summary>A popup over the running fight shades all of it: nothing of the fight draws over the popup.</summary>
[Collection(FightSceneCollection.Name)]
public sealed class CampaignPopupShadeTests
{
    private readonly CampaignDemoHost _demo = new();

    [Fact]
    public void The_fights_numbers_and_bars_draw_under_the_time_travel_popup()
    {
        _demo.TickUntil(() => _demo.Root.StateMachine.GetCurrentState() == FightState.Fight);
        var hud = _demo.Root.Owner.GetComponent<CampaignHud>()!;
        hud.ResetScreen.Open();
        AssertFightDrawsUnder(hud.ResetScreen.Owner);
    }

    [Fact]
    public void The_fights_numbers_and_bars_draw_under_the_loot_popup()
    {
        var loot = _demo.Root.Owner.GetComponent<RewardsComponent>()!;
        _demo.TickUntil(() => _demo.Model.GetRewards().Count > 0 && _demo.Root.StateMachine.GetCurrentState() == FightState.Fight);
        _demo.Click(loot.LootButton!.Owner);
        Assert.True(loot.LootView!.IsShown);
        AssertFightDrawsUnder(loot.LootView.Owner);
    }

    // Waits for numbers in the air while the popup is open, then reads the frame's draw order.
    private void AssertFightDrawsUnder(SceneObject popup)
    {
        var texts = _demo.Root.Owner.GetComponent<FlyingTextsBehaviour>()!;
        _demo.TickUntil(() => texts.FlyingTexts.Count > 0, 3000);
        _demo.Tick();
        Assert.True(FightShadeChecks.AssertDrawnUnder(_demo.Host.DrawList, popup, texts), "no number is drawn");
    }
}
