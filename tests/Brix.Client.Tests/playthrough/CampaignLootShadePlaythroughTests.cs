/*
 * Holds the loot popup open over a running campaign fight and checks after every frame that the
 * fight's flying texts and bars are drawn before it. The shared LateStart brings the player into
 * the campaign; the first step then opens the popup with 100 gold, and the second relies on it
 * staying open.
 */
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.FightView;
using Brix.Client.Tests.Screens.Fight;
using QuillMoor.Game;

namespace Brix.Client.Tests.Playthrough;

/// <summary>The late player's loot popup over the running campaign fight: the fight's numbers stay in its shade.</summary>
[Collection("Shell")]
public sealed class CampaignLootShadePlaythroughTests
{
    [Fact]
    public void No_number_or_bar_of_the_fight_draws_over_the_open_loot_popup()
    {
        using var play = new Playthrough(preset: Brix.Client.App.Preset.Test);
        CampaignMapPlaythroughTests.LateStart(play);
        var rewards = play.Shell.Find<RewardsComponent>()!;
        var loot = rewards.LootView!;
        var texts = play.Shell.Find<CampaignFightBehaviour>()!.Owner.GetComponent<FlyingTextsBehaviour>()!;
        play.Step("the loot popup opens over the fight", () =>
        {
            play.Game.CampaignModel.AddRewards([new Reward(RewardType.Currencies, GameCurrencyId.Gold.Id, 100)]);
            rewards.RefreshLootButton();
            play.Tap(rewards.LootButton!.Owner);
            play.WaitFor(() => loot.IsShown, "the claimed loot");
        });

        play.Step("every frame the fight's texts and bars draw before the popup", () =>
        {
            var framesWithNumbers = 0;
            // At most 600 frames (30 * 20) are ticked one by one, since the draw list is checked
            // anew after each; a popup that closes ends the loop early and fails the assert below.
            for (var frame = 0; frame < 30 * 20 && loot.IsShown; frame++)
            {
                play.Shell.Host.TickFrames(1, Playthrough.Frame);
                framesWithNumbers += FightShadeChecks.AssertDrawnUnder(play.Shell.Host.DrawList, loot.Owner, texts, "frame " + frame + ": ") ? 1 : 0;
            }

            Assert.True(loot.IsShown, "the popup closed by itself");
            // Without this count, a run in which no number flew would pass having compared
            // nothing.
            Assert.True(framesWithNumbers > 0, "no number flew behind the popup");
        });
    }
}
