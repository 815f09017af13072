using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// The "bought" pop shared by claimed rewards and bought market items: the content drops in, squashes, holds,
/// stretches and is thrown up and to one side; the frame flashes and the last unit bursts.
/// </summary>
public static class BuyTimeline
{
    /// <summary>The frame on which the content has left the screen.</summary>
    public const int LastFrame = 75;

    /// <summary>How far the content is thrown sideways.</summary>
    public const int SideOffset = 300;

    /// <summary>Direction 1 throws to the right, any other to the left.</summary>
    public static void Play(IconAnimator animator, SceneObject content, Image? flash, Image? boom, int direction, bool withBoom)
    {
        ArgumentNullException.ThrowIfNull(animator);
        ArgumentNullException.ThrowIfNull(content);
        var c = content.Transform;
        content.SetActive(true);
        animator.AddScaleTween(0, 10, c, new Vector3(1, 0.8f, 1), Vector3.Zero, Ease.Linear);
        animator.AddScaleTween(10, 25, c, new Vector3(1.3f, 1.3f, 1), null, Ease.Linear);
        animator.AddScaleTween(45, 55, c, new Vector3(1.3f, 1.5f, 1), null, Ease.Linear);
        animator.AddScaleTween(55, 60, c, new Vector3(1.3f, 1.3f, 1), null, Ease.Linear);
        c.LocalPosition = Vector3.Zero;
        animator.AddLocalMoveYTween(0, 10, c, -56);
        animator.AddLocalMoveYTween(10, 17, c, -62);
        animator.AddLocalMoveYTween(17, 25, c, -42);
        animator.AddLocalMoveYTween(45, 55, c, -173);
        animator.AddLocalMoveYTween(55, 60, c, -192);
        animator.AddLocalMoveYTween(60, LastFrame, c, 637);
        animator.AddLocalMoveXTween(60, LastFrame, c, direction == 1 ? SideOffset : -SideOffset, Ease.OutExpo);
        if (flash != null)
        {
            flash.Owner.SetActive(true);
            flash.Transform.LocalPosition = new Vector3(-5, 87, 0);
            IconAnimator.SetImageAlpha(flash, 0);
            animator.AddScaleTween(23, 43, flash.Transform, new Vector3(1.33f, 1.33f, 1), new Vector3(0.7f, 0.7f, 1), Ease.Linear);
            animator.AddAlphaTween(23, 25, flash, 1);
            animator.AddAlphaTween(25, 45, flash, 0);
        }

        if (withBoom && boom != null)
        {
            boom.Owner.SetActive(true);
            IconAnimator.SetImageAlpha(boom, 0);
            animator.AddAlphaTween(54, 64, boom, 1);
            animator.AddAlphaTween(66, LastFrame, boom, 0);
            boom.Transform.LocalScale = new Vector3(0.78f, 0.78f, 1);
            animator.AddScaleTween(60, LastFrame, boom.Transform, new Vector3(1.36f, 1.36f, 1), null, Ease.Linear);
        }
    }
}
