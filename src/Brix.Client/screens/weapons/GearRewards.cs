/*
 * Redraws a reward row while the caller keeps the slot list between calls: old slots return to the
 * pool, then new ones are created and recorded there.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

/// <summary>A row of reward slots made by the reward icon model; the previous slots go back first.</summary>
public static class GearRewards
{
    public static void Draw(Behaviour owner, SceneObject? container, IEnumerable<Reward> rewards, List<IRewardSlot> slots)
    {
        foreach (var slot in slots)
        {
            slot.ReturnToPool();
        }

        slots.Clear();
        var model = owner.PresentationContext?.RewardIconModel;
        // Checked after the clearing, so a missing container or model leaves the row empty.
        if (container == null || model == null)
        {
            return;
        }

        var popup = owner is IPopupBehaviour p ? p.GetPopupId() : Popup.None;
        foreach (var reward in rewards)
        {
            // A reward that yields no slot is skipped.
            if (model.CreateRewardSlot(container, reward, popup, false) is { } slot)
            {
                slots.Add(slot);
            }
        }
    }
}
