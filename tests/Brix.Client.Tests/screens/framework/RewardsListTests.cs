/*
 * Checks that the rewards popup's window is sized to its content in both of its modes. The test
 * opens the popup with two rewards, lets it settle for a second, confirms which button is shown,
 * then compares world bounds. The lowest item must stay inside the window without leaving a wide
 * gap beneath it.
 */
using Brix.Client.Screens.Altar;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.Summons;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Framework;

/// <summary>The shared rewards popup: a preview closes by its close button, granted rewards by the claim button.</summary>
[Collection(ScreensCollection.Name)]
public sealed class RewardsListTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_window_ends_below_what_it_shows(bool readOnly)
    {
        using var bed = new SummonTestbed(CoreLoop.Altar);
        AltarScreen.RegisterRewardsList(bed.Host, () => new ScreenKit(bed.Host));
        bed.Context.PopupModel.OpenPopup(Popup.RewardsList, new RewardsListBehaviour.Properties
        {
            Rewards = [Reward.GetCurrencyReward(GameCurrencyId.Gold, 5000), Reward.GetCurrencyReward(GameCurrencyId.Gem, 150)],
            ReadOnly = readOnly,
            FromPrefab = true,
        });
        bed.Seconds(1);
        bed.Host.Refresh();
        var list = (RewardsListBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.RewardsList);
        Assert.Equal(readOnly, list.CloseButton!.Owner.ActiveSelf);
        Assert.Equal(!readOnly, list.ClaimYellowButton!.Owner.ActiveSelf);

        var window = list.Window!.WorldBounds();
        // The lowest item depends on the mode: the reward container in a preview, the claim button
        // when rewards are granted.
        var last = (readOnly ? list.Container! : list.ClaimYellowButton.Owner).Rect!.WorldBounds();
        // Turns 80 layout units into world units by the window's own scale: a window 600 units
        // high drawn 300 high allows a gap of 40.
        var margin = window.Height / list.Window.SizeDelta.Y * 80;
        Assert.True(last.Y >= window.Y, $"{last} runs out of the window {window}");
        Assert.True(last.Y - window.Y <= margin, $"the window {window} leaves an empty band below {last}");
    }
}
