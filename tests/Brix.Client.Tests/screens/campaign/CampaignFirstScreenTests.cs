using Brix.Client.Screens.Campaign;
using Brix.Client.Tests.App;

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
        Assert.True(root.IsViewActive);
        Assert.NotEmpty(root.Game.CampaignModel.Squad.GetHeroesList());
        shell.RunUntil(() => root.RunsStarted >= 3, 60000);
        Assert.Equal(root.Game.CampaignModel.CurrentStage, root.FightViewDataProvider.CurrentStageId);
        Assert.True(root.Game.CampaignModel.GetMaxStageIdEver() >= 2, "no stage was won");
    }
}
