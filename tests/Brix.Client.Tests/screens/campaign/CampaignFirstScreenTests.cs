/*
 * Starts the whole app shell and checks the campaign fight in its place among the other screens.
 * Both tests wait for CampaignStarter to report that it has started, since its Fight is used
 * straight after. One steps in from the city and follows the fight over several runs; the other
 * requests black fades while another screen is open and again after it closes.
 */
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.App;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Campaign;

[Collection("Shell")]
public sealed class CampaignFirstScreenTests
{
    [Fact]
    public void ANewPlayerWatchesTheCampaignFightStageAfterStageFromStartUp()
    {
        using var shell = new ShellHarness();
        shell.StartToHome();
        shell.RunUntil(() => shell.Find<CampaignStarter>() is { Started: true });
        var root = shell.Find<CampaignStarter>()!.Fight!;

        // The city covers the fight until the player steps into the campaign.
        Assert.False(root.IsViewActive);
        shell.Find<Brix.Client.Screens.City.CityBehaviour>()!.OpenLocation(CoreLoop.Campaign);
        // The view turns active within the OpenLocation call, as no frame is run in between.
        Assert.True(root.IsViewActive);
        Assert.NotEmpty(root.Game.CampaignModel.Squad.GetHeroesList());
        shell.RunUntil(() => root.RunsStarted >= 3, 60000);
        Assert.Equal(root.Game.CampaignModel.CurrentStage, root.FightViewDataProvider.CurrentStageId);
        Assert.True(root.Game.CampaignModel.GetMaxStageIdEver() >= 2, "no stage was won");
    }

    [Fact]
    public void The_campaign_behind_a_screen_opened_over_it_never_blacks_that_screen_out()
    {
        using var shell = new ShellHarness();
        shell.StartToHome();
        shell.RunUntil(() => shell.Find<CampaignStarter>() is { Started: true });
        var fade = shell.Find<CampaignStarter>()!.Fight!.Parts.OfType<BlackFade>().Single();
        var black = fade.BlackFadeImage!.Owner;
        var requester = new object();
        var completed = 0;
        // The campaign may request fades of its own, so completions are counted just for this
        // test's requester object.
        fade.Events.Register<BlackFade.BlackFadeCompleted>(e => completed += e.Requester == requester ? 1 : 0);
        var loops = shell.App.GetContext<PresentationContext>().CoreLoopModel;

        loops.OpenLoop(CoreLoop.Heroes, null);
        shell.RunUntil(() => loops.ActivatedLoop == CoreLoop.Heroes);
        fade.Events.Trigger(new BlackFade.BlackFadeRequestedEvent(FightLoop.Campaign, true, 1, 0.5f, 0, requester));
        Assert.False(black.ActiveInHierarchy);
        // The fade must still complete while hidden, because whoever requested it waits for that
        // event. Both image checks matter: not shown at the start, and not left behind at the end.
        shell.RunUntil(() => completed == 1, 90);
        Assert.False(black.ActiveInHierarchy);

        // Back with the campaign in front, its fades show again.
        loops.CloseActiveLoop();
        // The loop has to be fully closed before the second request, or the fade would still count
        // as covered.
        shell.RunUntil(() => !loops.IsSomeLoopActive);
        fade.Events.Trigger(new BlackFade.BlackFadeRequestedEvent(FightLoop.Campaign, false, 1, 0.5f, 0, requester));
        Assert.True(black.ActiveSelf);
        shell.RunUntil(() => completed == 2, 90);
    }
}
