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

    private Brix.Engine.Ui.Image? _offerSticker;

    /// <summary>
    /// The offer's sticker over the button, hidden until the offer's sticker picture is found; a sticker given after
    /// the button chose its offer shows that offer's at once.
    /// </summary>
    public Brix.Engine.Ui.Image? OfferSticker
    {
        get => _offerSticker;
        set
        {
            _offerSticker = value;
            value?.Owner.SetActive(false);
            if (value != null && OfferData != null)
            {
                ShowSticker(OfferData);
            }
        }
    }

    /// <summary>Finds a sticker picture by the offer row's <c>icon_sticker</c>; the HUD supplies it from its art.</summary>
    public Func<string, Brix.Engine.Rendering.Sprite?>? StickerLookup { get; set; }

    public abstract void Refresh();

    protected override void Init()
    {
        base.Init();
        OfferSticker?.Owner.SetActive(false);
        Refresh();
    }

    /// <summary>Hides the sticker, then shows the offer's own; an empty or unknown sticker leaves it hidden.</summary>
    protected void ShowSticker(IOfferDataReadOnly offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        if (OfferSticker == null)
        {
            return;
        }

        OfferSticker.Owner.SetActive(false);
        if (!string.IsNullOrEmpty(offer.DefData.icon_sticker) && StickerLookup?.Invoke(offer.DefData.icon_sticker) is { } sprite)
        {
            OfferSticker.Sprite = sprite;
            OfferSticker.Owner.SetActive(true);
        }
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
