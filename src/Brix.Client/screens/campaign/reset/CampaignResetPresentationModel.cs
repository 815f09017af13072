/*
 * Listens for two events and turns them into a sequence: a prepared reward is stored and starts
 * the animation, and the end of the animation opens the reward popup. Dispose must be called to
 * stop both subscriptions made in the constructor.
 */
using Brix.Client.Screens.City;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign.Reset;

/// <summary>Chains the popups after a reset: the time-travel animation, then the reward it granted.</summary>
public sealed class CampaignResetPresentationModel : IDisposable
{
    private readonly EventAggregator _events;
    private readonly CampaignResetAnimationBehaviour _animation;
    private readonly ResetRewardBehaviour _reward;
    /// <summary>
    /// The reward waiting for the animation to end; null when none is pending.
    /// </summary>
    private Reward? _prepared;

    public CampaignResetPresentationModel(EventAggregator events, CampaignResetAnimationBehaviour animation, ResetRewardBehaviour reward)
    {
        _events = events;
        _animation = animation;
        _reward = reward;
        events.Register<OnRewardPreparedEvent>(OnRewardPrepared);
        events.Register<OnResetAnimationCompletedEvent>(OnAnimationCompleted);
    }

    public void Dispose()
    {
        _events.Unregister<OnRewardPreparedEvent>(OnRewardPrepared);
        _events.Unregister<OnResetAnimationCompletedEvent>(OnAnimationCompleted);
    }

    private void OnRewardPrepared(OnRewardPreparedEvent evt)
    {
        _prepared = evt.Reward;
        _animation.Open();
    }

    private void OnAnimationCompleted(OnResetAnimationCompletedEvent evt)
    {
        // An animation that ends with no stored reward opens nothing.
        if (_prepared is not { } reward)
        {
            return;
        }

        // Cleared before anything opens, so a further completion event cannot show the same reward
        // twice.
        _prepared = null;

        // The reset command ran on a cleared buffer: what it found first shows before the reward.
        if (CampaignPresentation.Context is { } presentation)
        {
            var rewards = new RewardsDictionary();
            rewards.AddReward(reward);
            // The reward popup is passed as a callback, leaving ShowNewRewards to decide when it
            // opens.
            NewLootModel.Of(presentation).ShowNewRewards(rewards, () => _reward.Open([reward]));
        }
        else
        {
            _reward.Open([reward]);
        }
    }
}
