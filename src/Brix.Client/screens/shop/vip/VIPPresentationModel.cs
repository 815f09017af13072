/*
 * Links the game's VIP level-up event to the popup: Init subscribes, the handler passes the
 * event's two row ids on to VIPNewLevelBehaviour, and Dispose unsubscribes.
 */
using Brix.Client.Screens.Framework;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Vip;

/// <summary>Opens "VIPNewLevel" on every VIP level-up, whatever screen the experience was bought on.</summary>
public sealed class VIPPresentationModel : QuillModel<PresentationContext>
{
    public VIPPresentationModel(PresentationContext context)
        : base(context)
    {
    }

    public override void Init()
    {
        base.Init();
        Context.GameContext.EventAggregator.Register<VIPModel.OnVIPLevelUpEvent>(OnVipLevelUp, HandlerPriority.Normal);
    }

    public override void Dispose()
    {
        // Takes the same handler off again; otherwise the game's aggregator would keep this model
        // reachable and a later level-up would still open a popup through it.
        Context.GameContext.EventAggregator.Unregister<VIPModel.OnVIPLevelUpEvent>(OnVipLevelUp);
        base.Dispose();
    }

    private void OnVipLevelUp(VIPModel.OnVIPLevelUpEvent e) =>
        Context.PopupModel.OpenPopup(Popup.VIPNewLevel, new VIPNewLevelBehaviour.OpenProperties { CurrentDefId = e.CurrentDefId, PrevDefId = e.PrevDefId, FromPrefab = true });
}
