using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>The reward slots of the result popups: one framework reward slot per reward of a rewards dictionary.</summary>
public static class FightPopupRewards
{
    /// <summary>Every reward of every type in the dictionary's order, its amount times <paramref name="multiple"/> (64-bit).</summary>
    public static List<Reward> Multiplied(RewardsDictionary rewards, int multiple)
    {
        var list = new List<Reward>();
        foreach (var type in rewards.Types)
        {
            foreach (var reward in rewards.Data[type])
            {
                list.Add(new Reward(type, reward.TypeId, checked(reward.Amount * multiple), reward.Level));
            }
        }

        return list;
    }

    /// <summary>Creates the slots under <paramref name="container"/> and appends them to <paramref name="slots"/>; kinds without a slot widget yet are left out.</summary>
    public static void Create(PresentationContext context, SceneObject container, RewardsDictionary rewards, int multiple, PopupId popup, List<IRewardIcon> slots)
    {
        foreach (var reward in Multiplied(rewards, multiple))
        {
            if (context.RewardIconModel.CreateRewardSlot(container, reward, popup, false) is { } slot)
            {
                slots.Add(slot);
            }
        }
    }

    public static void Dispose(List<IRewardIcon> slots)
    {
        foreach (var slot in slots)
        {
            slot.ReturnToPool();
        }

        slots.Clear();
    }
}
