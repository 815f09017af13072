using Brix.Client.Screens.Framework;
using Brix.Engine.Text;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>
/// What the offer popups share: opened from their templates, gems and VIP points on the currency bars, and the
/// close button wired to this popup's own close.
/// </summary>
public abstract class OfferPopupBehaviour<TProperties> : PopupBehaviour<TProperties>, IScreenWithCurrencies
    where TProperties : ScreenProperties, new()
{
    protected override bool IsFromPrefab => OfferPopups.IsFromPrefab;

    public void ReDrawCurrencies() =>
        PresentationContext?.CurrenciesPresentationModel.ShowCurrencies(this, [GameCurrencyId.Gem, VIPModel.Currency], TextAlignment.UpperCentre);

    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.RemoveAllListeners();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
    }
}
