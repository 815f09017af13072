/*
 * Checks the order of what the player sees after a reset: the time-travel animation, then the
 * popup of new finds if there are any, then the reward. The presentation model joins the event
 * aggregator, the animation and the reward view, and one OnRewardPreparedEvent starts the
 * sequence. Both cases run the same path and differ in whether the loot buffer holds a find.
 */
using Brix.Client.Screens.Campaign.Reset;
using Brix.Client.Screens.City;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.City;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Campaign;

/// <summary>After a reset, the first finds of the reset command show once the time-travel animation ends, then the reward.</summary>
[Collection(ScreensCollection.Name)]
public sealed class CampaignResetRevealTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_reset_reward_waits_for_the_reveal_of_what_the_reset_found_first(bool findsSomething)
    {
        using var bed = new CityTestbed();
        var game = bed.Game;
        var events = new EventAggregator();
        var art = new ArtLibrary(bed.Host, Tests.Art.ArtFiles.Root);
        var canvas = new ScreenKit(bed.Host).Canvas(bed.Host.Scenes.ActiveScene, "ResetCanvas", 900);
        var animation = CampaignResetAnimationBehaviour.Create(canvas, art, events, (_, english) => english);
        var rewardView = ResetRewardBehaviour.Create(canvas, art, game.DefinitionsModel, events, (_, english) => english);
        using var model = new CampaignResetPresentationModel(events, animation, rewardView);

        // The reset ran on a cleared buffer; a first key gained by it (or nothing new) is what is left there.
        var loot = NewLootModel.Of(bed.Context);
        game.NotificationModel.Reset();
        game.NotificationModel.LoadSessionData();
        loot.ClearBuffer();
        if (findsSomething)
        {
            // Adding one of a currency marked notifiable puts a find in the buffer; the false case
            // leaves it empty.
            game.CurrencyModel.CurrencyAdd(GameCurrency.Get(game.DefinitionsModel.CurrencyDefModel.GetDefinitions().First(c => c.notifiable).def_id), 1);
        }

        var prestige = new Reward(RewardType.Currencies, GameCurrencyId.Prestige.Id, 5);
        events.Trigger(new OnRewardPreparedEvent(prestige));
        Assert.True(animation.IsShown);
        // The extra 1.5 seconds give the step after the animation time to appear.
        bed.Seconds(CampaignResetAnimationBehaviour.AnimationDuration + 1.5f);
        Assert.False(animation.IsShown);
        Assert.Equal(findsSomething, bed.Context.PopupModel.IsPopupActive(Popup.NewLoot));
        // Just one of the two is up at this point: the finds hold the reward back, and without
        // finds it shows directly.
        Assert.Equal(!findsSomething, rewardView.IsShown);
        Assert.Empty(loot.NewLootBuffer);

        if (findsSomething)
        {
            var reveal = (NewLootBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.NewLoot);
            bed.Click(reveal.ClaimButton!.Owner);
            // Claiming the finds is what lets the reward through.
            bed.Seconds(1.5f);
            Assert.True(rewardView.IsShown);
        }
    }
}
