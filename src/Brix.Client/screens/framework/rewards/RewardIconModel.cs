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

    /// <summary>The template a feature registers for the slots of its reward kind ("PlayerIconsRewardSlot", ...).</summary>
    public static string TemplateName(RewardType type) => type + "RewardSlot";

    /// <summary>
    /// The slot of a currency reward, or of a kind whose feature registered its slot template (player icons); the
    /// other kinds give null until their features come, as a random weapon always does.
    /// </summary>
    public IRewardSlot? CreateRewardSlot(SceneObject container, Reward reward, PopupId popupId, bool selected)
    {
        if (reward.RewardType != RewardType.Currencies)
        {
            return CreateTemplatedSlot(container, reward, popupId, selected);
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

    private ITemplatedRewardSlot? CreateTemplatedSlot(SceneObject container, Reward reward, PopupId popupId, bool selected)
    {
        var templates = Context.Host.Engine.Templates;
        var name = TemplateName(reward.RewardType);
        if (!templates.Contains(name))
        {
            return null;
        }

        var instance = templates.Instantiate(name, container);
        var slot = instance?.GetComponent<ITemplatedRewardSlot>();
        if (slot == null)
        {
            instance?.Destroy();
            return null;
        }

        slot.SetReward(reward, popupId);
        slot.GreyScale(selected);
        return slot;
    }
}
