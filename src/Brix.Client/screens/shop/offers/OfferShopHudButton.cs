using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>
/// A city HUD button that shows one offer and opens the currency shop on gems with it. A hidden button never
/// starts, so it decides at once whether to show, and again whenever the HUD is shown.
/// </summary>
public abstract class OfferShopHudButton : ButtonElement
{
    public IPopupProcessor? Hud { get; set; }

    public IOfferDataReadOnly? OfferData { get; protected set; }

    public abstract void Refresh();

    protected override void Init()
    {
        base.Init();
        Refresh();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<CityHudPanel.ShowHudEvent>(OnShowHud, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<CityHudPanel.ShowHudEvent>(OnShowHud);
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        if (OfferData != null)
        {
            OfferHudButtons.OpenShop(this, Hud, OfferData, null);
        }
    }

    private void OnShowHud(CityHudPanel.ShowHudEvent e) => Refresh();
}
