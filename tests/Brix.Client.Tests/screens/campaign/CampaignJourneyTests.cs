/*
 * Plays one long session through the real screens and then reopens the saved game. Wallet, model
 * and map are read around the clicks, so each step is judged by the change it makes. Stage 12 is
 * written into the session data to skip the long climb; the rest follows from that state. The
 * second host reads the folder the first one wrote, so the first must be closed before the second
 * is made.
 */
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.Campaign.Reset;
using Brix.Client.Tests.Screens.Fight;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Campaign;

/// <summary>The first playable path by clicks: loot, a map reward, a reset, then closing and reopening the game.</summary>
[Collection(FightSceneCollection.Name)]
public sealed class CampaignJourneyTests : IDisposable
{
    /// <summary>
    /// Both hosts of the test use this folder as their save location. It is unique to the test
    /// instance, and Dispose removes it with its contents.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("brix-journey-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void A_player_claims_loot_and_a_map_reward_resets_and_comes_back_to_the_welcome_back_summary()
    {
        var game = new CampaignDemoHost(_folder, new DateTime(2026, 12, 20, 9, 0, 0, DateTimeKind.Utc));
        var hud = game.Root.Owner.GetComponent<CampaignHud>()!;
        var loot = game.Root.Owner.GetComponent<RewardsComponent>()!;
        var wallet = game.Root.Game.CurrencyModel;

        // Loot from the first stages, claimed by the loot button and the popup's claim.
        game.TickUntil(() => game.Model.GetRewards().Count > 0 && game.Model.CampaignStatsSessionData.StagesWonPerReset >= 1);
        game.Click(loot.LootButton!.Owner);
        game.Click(loot.LootView!.ClaimButton.Owner);
        Assert.Empty(game.Model.GetRewards());

        // Further on (stage 12 reached, raw prestige held), the map reward of stage 5 and then the reset.
        var data = game.Model.SessionModel.GetData();
        (data.Stage, data.MaxStage, data.MaxStagePerReset) = (12, 12, 12);
        game.Model.LoadSessionData();
        wallet.CurrencyAdd(GameCurrencyId.RawPrestige, 3);
        // Read just before the map opens, so the 31 gems checked below can only come from the
        // stage 5 reward and not from the loot claimed earlier.
        var gems = wallet.GetCurrencyAmount(GameCurrencyId.Gem);
        game.Click(hud.MapButton.NotificationIcon!.Parent!);
        // The map's intro animation has to finish before its reward button is used.
        game.TickUntil(() => !hud.MapButton.Map.IsIntroAnimationOn, 3000);
        hud.MapButton.Map.OnRewardButtonClicked();
        game.Tick();
        game.Click(hud.MapButton.Map.GetMapStage(5)!.RewardButton.Owner);
        Assert.Equal(gems + 31, wallet.GetCurrencyAmount(GameCurrencyId.Gem));
        game.Click(hud.MapButton.Map.CloseButton.Owner);

        var prestige = wallet.GetCurrencyAmount(GameCurrencyId.Prestige);
        game.Click(hud.ResetButton.Owner);
        game.Click(hud.ResetScreen.ResetButton.Owner);
        // The reset turns the raw prestige held into prestige one for one, so the 3 added above
        // arrive as 3.
        Assert.Equal(prestige + 3, wallet.GetCurrencyAmount(GameCurrencyId.Prestige));
        Assert.Equal(1, game.Model.CurrentStage);
        var reward = game.Root.Owner.Scene.RootObjects.Select(o => o.GetComponentInChildren<ResetRewardBehaviour>(includeInactive: true)).First(v => v != null)!;
        game.TickUntil(() => reward.IsShown, 200);
        game.Click(reward.ClaimButton.Owner);
        game.TickUntil(() => game.Model.CampaignStatsSessionData.StagesWonPerReset >= 1);
        // The time and stage are noted before closing. The value exists only once a stage has
        // ended, which the wait for a win provides.
        var left = game.Model.LastStageEndedAt!.Value;
        var stageLeft = game.Model.CurrentStage;
        game.Close();

        // Three hours later the game opens where it was left, greets, and fights on from the stage the run reached.
        long now = 0;
        // The clock starts three hours after the last stage ended, and the supplied function moves
        // on by 100 at each call, so time passes whenever the game asks for it.
        var back = new CampaignDemoHost(_folder, left.AddHours(3), () => now += 100);
        var stats = back.Model.CampaignStatsSessionData;
        Assert.True(back.Screen.WelcomeBackPopup.IsWelcomeBackShown);
        // Three hours are 3 x 3600 = 10,800 seconds, counted from the end of the last stage and
        // not from the moment of closing.
        Assert.Equal(10_800, stats.OfflineDuration);
        Assert.Equal(stageLeft, stats.OfflineStartStage);
        Assert.Equal(stats.OfflineEndStage, back.Model.CurrentStage);
        // The reset sent the player back to stage 1, but the best stage ever must survive both the
        // reset and the reload.
        Assert.Equal(12, back.Model.GetMaxStageIdEver());
        Assert.True(back.Root.Game.CampaignMapModel.IsRewardClaimed(1));
        Assert.Equal(prestige + 3, back.Root.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Prestige));
        back.Tick();
        back.Click(back.Screen.WelcomeBackPopup.ContinueButton.Owner);
        Assert.False(back.Screen.WelcomeBackPopup.IsWelcomeBackShown);
        back.Close();
    }
}
