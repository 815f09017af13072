using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Tweens;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// The animated row of reward slots of the reward, chest, loot and result popups: the slots pop in one after
/// another, or, shown several times over, count their amounts up instead.
/// </summary>
public sealed class RewardSlots
{
    /// <summary>Frames (of 1/60 s) between the starts of two slots' pop-ins.</summary>
    public const int FramesApart = 5;

    private readonly RewardIconModel _icons;
    private readonly SceneObject _container;
    private readonly PopupId _popupId;
    private readonly List<IRewardSlot> _slots = new();

    public RewardSlots(RewardIconModel icons, SceneObject container, PopupId popupId)
    {
        _icons = icons;
        _container = container;
        _popupId = popupId;
    }

    public IReadOnlyList<IRewardSlot> Slots => _slots;

    /// <summary>
    /// One slot per reward in list order (a reward without a slot kind is skipped). With <paramref name="multiple"/>
    /// of 2 or more each amount counts up to that many times itself over 1 s; otherwise each slot pops in
    /// <see cref="FramesApart"/> frames after the one before. Gives the frame after the last pop-in's start.
    /// </summary>
    public int CreateSlots(IEnumerable<Reward> rewards, int startFrame, long multiple)
    {
        var frame = startFrame;
        foreach (var reward in rewards)
        {
            if (_icons.CreateRewardSlot(_container, reward, _popupId, false) is not { } slot)
            {
                continue;
            }

            _slots.Add(slot);
            if (slot.IconTransform is not { } icon)
            {
                continue;
            }

            if (multiple >= 2)
            {
                FreshAnimator(icon).AddSimpleTween(() => slot.Amount, v => slot.Amount = v, slot.Amount * multiple, 1f, Ease.Linear);
                continue;
            }

            frame = PopIn(icon, frame);
        }

        return frame;
    }

    /// <summary>
    /// Grows the icon from nothing past its full size at <paramref name="frame"/> and settles it there; gives the
    /// frame the next slot's pop-in starts at.
    /// </summary>
    public static int PopIn(Transform icon, int frame)
    {
        var animator = FreshAnimator(icon);
        animator.AddScaleTween(frame, frame + 10, icon, new Vector3(1.2f, 1.2f, 1), Vector3.Zero, Ease.OutQuart);
        animator.AddScaleTween(frame + 10, frame + 15, icon, Vector3.One, null, Ease.OutExpo);
        return frame + FramesApart;
    }

    private static IconAnimator FreshAnimator(Transform icon)
    {
        var animator = icon.Owner.GetComponent<IconAnimator>();
        if (animator == null)
        {
            return icon.Owner.AddComponent<IconAnimator>();
        }

        animator.KillTweens();
        return animator;
    }

    /// <summary>Gives every slot back.</summary>
    public void DisposeSlots()
    {
        foreach (var slot in _slots)
        {
            slot.ReturnToPool();
        }

        _slots.Clear();
    }
}
