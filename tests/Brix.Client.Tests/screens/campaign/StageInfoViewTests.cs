/*
 * Follows the stage info view from the HUD button that opens it to its close button. Its rows are
 * read by name through Value and compared with the campaign's session data, first at zero and then
 * after a win.
 */
using System.Globalization;
using Brix.Client.Screens.Campaign;
using Brix.Client.Tests.Screens.Fight;

namespace Brix.Client.Tests.Screens.Campaign;

[Collection(FightSceneCollection.Name)]
public sealed class StageInfoViewTests
{
    private readonly CampaignDemoHost _demo = new();

    [Fact]
    public void TheStageInfoButtonOpensTheResetStatisticsAndTheyFollowTheFight()
    {
        _demo.TickUntil(() => _demo.Root.StateMachine.GetCurrentState() == Brix.Client.Screens.FightView.FightState.Fight);
        var view = _demo.Root.Owner.Scene.RootObjects.Select(o => o.GetComponentInChildren<StageInfoView>(includeInactive: true)).First(v => v != null)!;
        Assert.False(view.IsShown);
        _demo.Click(_demo.Host.FindObject("Stage Info Button")!);
        Assert.True(view.IsShown);
        Assert.Equal("Current stage: 1", view.CurrentStageText);
        // Zero is certain only before the first win, so this comes ahead of the waiting.
        Assert.Equal("0", view.Value("Won"));
        Assert.Equal("0", view.Value("Lost"));
        Assert.Equal("Stage 0", view.Value("OfflineFrom"));

        // The campaign fights on underneath; the view redraws each second.
        _demo.TickUntil(() => _demo.Model.CampaignStatsSessionData.StagesWonPerReset >= 1);
        // The won count changes in the model before the view redraws, so the text needs a wait of
        // its own.
        _demo.TickUntil(() => view.Value("Won") != "0", 20);
        var stats = _demo.Model.CampaignStatsSessionData;
        // The expected number is read after the wait, since more than one stage may have been won
        // by then.
        Assert.Equal(stats.StagesWonPerReset.ToString(CultureInfo.InvariantCulture), view.Value("Won"));
        Assert.Equal(_demo.Model.GetMaxStageIdEver().ToString(CultureInfo.InvariantCulture), view.Value("MaxEver"));

        _demo.Click(view.CloseButton.Owner);
        Assert.False(view.IsShown);
    }
}
