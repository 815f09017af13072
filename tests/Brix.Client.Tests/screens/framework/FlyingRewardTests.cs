/*
 * Checks the animation thrown up when a reward is claimed, from the event that asks for it to the
 * removal of its animator. Each test fetches the panel, triggers ShowFlyingRewardEvent and takes
 * the one animator in the panel's Playing list. The tests then advance time and look at the
 * position, the boom image and what remains after the end.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Framework;

[Collection(ScreensCollection.Name)]
public sealed class FlyingRewardTests
{
    private static readonly Reward Gold = new(RewardType.Currencies, GameCurrencyId.Gold.Id, 500);

    /// <summary>
    /// The claim position is a fraction of the screen: 0.9 is 0.4 right of the centre, and 0.4
    /// times 1920 gives 768. From the centre the slot is thrown right, from the right side it is
    /// thrown left.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 300f)]
    [InlineData(0.9f, 768f, -300f)]
    public void A_claimed_reward_pops_where_it_was_claimed_and_is_thrown_to_one_side(float x, float localX, float thrown)
    {
        using var bed = new ScreensTestbed();
        var panel = Panel(bed);
        bed.Context.EventAggregator.Trigger(new FlyingRewardsBehaviour.ShowFlyingRewardEvent(new Vector3(x, 0.5f, 0), Gold, Popup.None, false));
        var animator = panel.Playing.Single();
        Assert.Equal(new Vector3(localX, 0, 0), animator.Transform.LocalPosition);
        var slot = Assert.IsType<CurrencySlot>(animator.RewardSlot);
        Assert.Equal(500, slot.Amount);
        Assert.Equal(GameCurrencyId.Gold, slot.CurrencyData.CurrencyId);
        Assert.False(animator.BoomImage!.Owner.ActiveSelf);

        bed.Seconds(1.15f);
        // Multiplying by the sign of the expected throw lets one range serve both directions: -295
        // times -1 is 295.
        Assert.InRange(animator.ContentContainer!.Transform.LocalPosition.X * Math.Sign(thrown), 290, 300);
        bed.Seconds(0.1f);
        Assert.Empty(panel.Playing);
        Assert.True(animator.IsDestroyed);
        Assert.True(slot.IsDestroyed);
    }

    [Fact]
    public void The_slot_holds_still_between_frames_25_and_45_and_the_boom_shows_only_when_asked()
    {
        using var bed = new ScreensTestbed();
        var panel = Panel(bed);
        bed.Context.EventAggregator.Trigger(new FlyingRewardsBehaviour.ShowFlyingRewardEvent(new Vector3(0.5f, 0.5f, 0), Gold, Popup.None, true));
        var animator = panel.Playing.Single();
        bed.Seconds(0.5f);
        var held = animator.ContentContainer!.Transform.LocalPosition;
        // The samples at 0.5 s and 0.7 s both fall within the hold, so the two positions must be
        // equal.
        bed.Seconds(0.2f);
        Assert.Equal(held, animator.ContentContainer.Transform.LocalPosition);
        Assert.Equal(-42f, held.Y, 1);
        Assert.True(animator.BoomImage!.Owner.ActiveSelf);
    }

    [Fact]
    public void An_animator_whose_return_comes_after_a_restart_is_not_returned()
    {
        using var bed = new ScreensTestbed();
        var panel = Panel(bed);
        bed.Context.EventAggregator.Trigger(new FlyingRewardsBehaviour.ShowFlyingRewardEvent(new Vector3(0.5f, 0.5f, 0), Gold, Popup.None, false));
        var animator = panel.Playing.Single();
        ((QuillMoor.Online.RestartGuard)bed.App.RestartGuard).Stop();
        // The guard is stopped before the animation ends. The panel still drops the animator from
        // its list, but does not destroy it as it does after a normal run.
        bed.Seconds(1.3f);
        Assert.Empty(panel.Playing);
        Assert.False(animator.IsDestroyed);
    }

    private static FlyingRewardsBehaviour Panel(ScreensTestbed bed) =>
        bed.Find("FlyingRewards", "FlyingRewardsCanvas").GetComponent<FlyingRewardsBehaviour>()!;
}
