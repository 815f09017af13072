using Brix.Engine.Core;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>Turns one reward into the widget of its kind, filled from throw-away data (nothing is granted).</summary>
public sealed class RewardIconModel : QuillModel<PresentationContext>
{
    public RewardIconModel(PresentationContext context)
        : base(context)
    {
    }

    /// <summary>
    /// The slot of a currency reward; the slots of heroes, weapons, items, shards and player icons come with
    /// their features and give null until then, as a random weapon always does.
    /// </summary>
    public IRewardSlot? CreateRewardSlot(SceneObject container, Reward reward, PopupId popupId, bool selected)
    {
        if (reward.RewardType != RewardType.Currencies)
        {
            return null;
        }

        var instance = Context.Host.Engine.Templates.Instantiate(CurrencySlot.Template, container);
        var slot = instance?.GetComponent<CurrencySlot>();
        if (slot == null)
        {
            instance?.Destroy();
            return null;
        }

        slot.SetCurrencyData(Context.GameContext.CurrencyModelReadOnly.CreateNewCurrencyData(reward.TypeId, reward.Amount), popupId);
        slot.Disabled = selected;
        return slot;
    }
}
