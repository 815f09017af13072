using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// The reward slot of a feature's reward kind, registered by that feature as the template named
/// <see cref="RewardIconModel.TemplateName"/> of its kind; the reward icon model fills it like its own slots.
/// </summary>
public interface ITemplatedRewardSlot : IRewardSlot
{
    void SetReward(Reward reward, PopupId parentPopup);
}
