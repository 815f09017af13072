/*
 * Checks the welcome-back popup in its other use, as the statistics of the current reset. The
 * first test opens it with the HUD button and compares its texts with the campaign's session data
 * while the fight goes on. The second opens both views in turn on one popup and shows that the
 * later one replaces the earlier.
 */
using System.Globalization;
using Brix.Client.Screens.Campaign;
using Brix.Client.Tests.Screens.Fight;

namespace Brix.Client.Tests.Screens.Campaign;

[Collection(FightSceneCollection.Name)]
public sealed class StageInfoTests
{
    private readonly CampaignDemoHost _demo = new();

    [Fact]
    public void TheStageInfoButtonOpensTheResetStatisticsAndTheyFollowTheFight()
    {
        _demo.TickUntil(() => _demo.Root.StateMachine.GetCurrentState() == Brix.Client.Screens.FightView.FightState.Fight);
        var view = _demo.Root.Owner.Scene.RootObjects.Select(o => o.GetComponentInChildren<WelcomeBackPopupBehaviour>(includeInactive: true)).First(v => v != null)!;
        Assert.False(view.IsStageInfoShown);
        _demo.Click(_demo.Host.FindObject("Stage Info Button")!);
        Assert.True(view.IsStageInfoShown);
        // These starting values hold only because the popup is opened before the first stage has
        // been won.
        Assert.Equal("Current stage: 1", view.StageInfoCurrentStage.Text);
        Assert.Equal("0", view.StageInfoStageWon.Text);
        Assert.Equal("0", view.StageInfoStageLost.Text);
        Assert.Equal("Stage 0", view.StageInfoOfflineFrom.Text);

        // The campaign fights on underneath; the view redraws each second.
        _demo.TickUntil(() => _demo.Model.CampaignStatsSessionData.StagesWonPerReset >= 1);
        // The model counts the win first and the text follows at the next redraw, so a single wait
        // could still read "0".
        _demo.TickUntil(() => view.StageInfoStageWon.Text != "0", 20);
        var stats = _demo.Model.CampaignStatsSessionData;
        Assert.Equal(stats.StagesWonPerReset.ToString(CultureInfo.InvariantCulture), view.StageInfoStageWon.Text);
        Assert.Equal(_demo.Model.GetMaxStageIdEver().ToString(CultureInfo.InvariantCulture), view.StageInfoMaxStageOverallText.Text);

        _demo.Click(view.CloseButton.Owner);
        Assert.False(view.IsStageInfoShown);
    }
    [Fact]
    public void The_popup_shows_one_view_at_a_time_and_the_greeting_opened_after_the_statistics_stops_their_redraw()
    {
        var popup = _demo.Screen.WelcomeBackPopup;
        popup.Open(new WelcomeBackPopupBehaviour.OpenProperties(StageInfo: true));
        Assert.True(popup.IsStageInfoShown);
        Assert.False(popup.IsWelcomeBackShown);

        popup.Open(new WelcomeBackPopupBehaviour.OpenProperties());
        Assert.True(popup.IsWelcomeBackShown);
        Assert.False(popup.IsStageInfoShown);

        // Seconds pass with the fight on: the statistics' redraw must not bring their view back over the greeting.
        _demo.TickUntil(() => _demo.Model.CampaignStatsSessionData.StagesWonPerReset >= 1);
        // The win gives the statistics something new to draw, and these ticks give a leftover
        // redraw time to run. Checking at once would miss it.
        for (var i = 0; i < 90; i++)
        {
            _demo.Tick();
        }

        Assert.True(popup.IsWelcomeBackShown);
        Assert.False(popup.IsStageInfoShown);
    }
}
