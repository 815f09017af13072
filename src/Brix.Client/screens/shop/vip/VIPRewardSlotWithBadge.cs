using Brix.Client.Screens.Framework;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Shop.Vip;

/// <summary>Holds the VIP share of a reward in its own slot under a VIP badge.</summary>
public sealed class VIPRewardSlotWithBadge : Component, IRewardSlot
{
    private IRewardSlot? _rewardSlot;

    /// <summary>Where the held slot sits, beside the badge.</summary>
    public SceneObject? RewardSlotContainer { get; set; }

    public IRewardSlot? Held => _rewardSlot;

    public SceneObject GameObject => Owner;

    public long Amount
    {
        get => _rewardSlot?.Amount ?? 0;
        set
        {
            if (_rewardSlot != null)
            {
                _rewardSlot.Amount = value;
            }
        }
    }

    public Transform? IconTransform => RewardSlotContainer?.Transform;

    /// <summary>Holds the slot (the earlier one goes back) and stands last under the parent.</summary>
    public void SetData(IRewardSlot slot, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(slot);
        ArgumentNullException.ThrowIfNull(parent);
        if (_rewardSlot != null && _rewardSlot != slot)
        {
            _rewardSlot.ReturnToPool();
        }

        _rewardSlot = slot;
        Owner.SetActive(true);
        Owner.SetParent(parent, false);
        Owner.SetAsLastSibling();
        Owner.Transform.ResetLocal();
    }

    public void ReturnToPool()
    {
        _rewardSlot?.ReturnToPool();
        _rewardSlot = null;
        Owner.SetActive(false);
    }

    public void GreyScale(bool on) => _rewardSlot?.GreyScale(on);
}
