using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Tweens;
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

        var c = ContentContainer.Transform;
        ContentContainer.SetActive(true);
        AddScaleTween(0, 10, c, new Vector3(1, 0.8f, 1), Vector3.Zero, Ease.Linear);
        AddScaleTween(10, 25, c, new Vector3(1.3f, 1.3f, 1), null, Ease.Linear);
        AddScaleTween(45, 55, c, new Vector3(1.3f, 1.5f, 1), null, Ease.Linear);
        AddScaleTween(55, 60, c, new Vector3(1.3f, 1.3f, 1), null, Ease.Linear);
        c.LocalPosition = Vector3.Zero;
        AddLocalMoveYTween(0, 10, c, -56);
        AddLocalMoveYTween(10, 17, c, -62);
        AddLocalMoveYTween(17, 25, c, -42);
        AddLocalMoveYTween(45, 55, c, -173);
        AddLocalMoveYTween(55, 60, c, -192);
        AddLocalMoveYTween(60, 75, c, 637);
        AddLocalMoveXTween(60, 75, c, direction == 1 ? 300 : -300, Ease.OutExpo);
        if (FrameFlashImage != null)
        {
            var flash = FrameFlashImage;
            flash.Owner.SetActive(true);
            flash.Transform.LocalPosition = new Vector3(-5, 87, 0);
            SetImageAlpha(flash, 0);
            AddScaleTween(23, 43, flash.Transform, new Vector3(1.33f, 1.33f, 1), new Vector3(0.7f, 0.7f, 1), Ease.Linear);
            AddAlphaTween(23, 25, flash, 1);
            AddAlphaTween(25, 45, flash, 0);
        }

        if (withBoom && BoomImage != null)
        {
            var boom = BoomImage;
            boom.Owner.SetActive(true);
            SetImageAlpha(boom, 0);
            AddAlphaTween(54, 64, boom, 1);
            AddAlphaTween(66, 75, boom, 0);
            boom.Transform.LocalScale = new Vector3(0.78f, 0.78f, 1);
            AddScaleTween(60, 75, boom.Transform, new Vector3(1.36f, 1.36f, 1), null, Ease.Linear);
        }
    }

    /// <summary>Going away: the held slot goes with it.</summary>
    public void Return()
    {
        SetRewardSlot(null);
        KillTweens();
        Owner.Destroy();
    }
}
