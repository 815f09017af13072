using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// The reward preview of the sell and disassemble screens: the rewards of one unit, each shown times the count the
/// player picks. The slots come from the reward icon model, so every reward kind shows its own icon.
/// </summary>
public sealed class RewardListBehaviour : Behaviour
{
    [NotCopied] private readonly List<IRewardSlot> _slots = [];
    [NotCopied] private List<Reward> _unitRewards = [];
    [NotCopied] private List<Reward> _shown = [];

    public IReadOnlyList<IRewardSlot> Slots => _slots;

    /// <summary>The rewards now shown: the unit rewards times the count.</summary>
    public IReadOnlyList<Reward> Shown => _shown;

    public void Draw(IEnumerable<Reward> unitRewards, long count)
    {
        _unitRewards = [.. unitRewards ?? []];
        SetAmount(count);
    }

    /// <summary>Shows every unit reward times <paramref name="count"/>; a total past the 64-bit range is refused.</summary>
    public void SetAmount(long count)
    {
        _shown = [.. _unitRewards.Select(r => r with { Amount = checked(r.Amount * count) })];
        Clear();
        if (PresentationContext?.RewardIconModel is not { } model)
        {
            return;
        }

        var popup = Owner.GetComponentInParent<IPopupBehaviour>(includeInactive: true)?.GetPopupId() ?? Popup.None;
        foreach (var reward in _shown)
        {
            if (model.CreateRewardSlot(Owner, reward, popup, false) is { } slot)
            {
                _slots.Add(slot);
            }
        }
    }

    /// <summary>Gives the slots back to their pool.</summary>
    public void Clear()
    {
        foreach (var slot in _slots)
        {
            slot.ReturnToPool();
        }

        _slots.Clear();
    }
}
