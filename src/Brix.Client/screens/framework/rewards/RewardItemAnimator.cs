using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>The claimed reward's "buy" pop: it drops in, squashes, holds, stretches and is thrown up and to one side.</summary>
public sealed class RewardItemAnimator : IconAnimator
{
    private IRewardSlot? _rewardSlot;

    public SceneObject? ContentContainer { get; set; }

    public Image? FrameFlashImage { get; set; }

    public Image? BoomImage { get; set; }

    public IRewardSlot? RewardSlot => _rewardSlot;

    public void SetRewardSlot(IRewardSlot? slot)
    {
        _rewardSlot?.ReturnToPool();
        _rewardSlot = slot;
    }

    public void Reset()
    {
        FrameFlashImage?.Owner.SetActive(false);
        BoomImage?.Owner.SetActive(false);
        if (ContentContainer != null)
        {
            ContentContainer.Transform.LocalPosition = Vector3.Zero;
        }

        KillTweens();
    }

    /// <summary>Direction 1 throws to the right, any other to the left.</summary>
    public void PlayBuy(int direction, bool withBoom)
    {
        KillTweens();
        if (ContentContainer == null)
        {
            return;
        }

        BuyTimeline.Play(this, ContentContainer, FrameFlashImage, BoomImage, direction, withBoom);
    }

    /// <summary>Going away: the held slot goes with it.</summary>
    public void Return()
    {
        SetRewardSlot(null);
        KillTweens();
        Owner.Destroy();
    }
}
