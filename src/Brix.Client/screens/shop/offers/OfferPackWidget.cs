using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Shop.Vip;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Shop;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>
/// What every pack widget of an offer does alike: the buy count against the limit, the VIP experience of the
/// pack's product and the buy button, locked once the pack is sold out or the offer ran out. The purchase goes to
/// the store; the content arrives as a claimed payment. The widgets differ only in how they show the rewards.
/// </summary>
public abstract class OfferPackWidget : Behaviour, IOfferPack
{
    private IPackDataReadOnly? _packData;
    private bool _expired;
    private IProductStore? _store;

    public LimitCounterWidget? LimitCounterWidget { get; set; }

    public VIPCurrencyShopPanelBehaviour? VipCurrencyShopPanelBehaviour { get; set; }

    public TextButtonElement? BuyButton { get; set; }

    public OfferPackState PackState { get; private set; }

    public IPackDataReadOnly? Pack => _packData;

    /// <summary>The store the pack is bought from; chosen by the build when not set. A new store redraws the button.</summary>
    public IProductStore? Store
    {
        get => _store;
        set
        {
            _store = value;
            RefreshPackState();
        }
    }

    public ProductPurchaseResult? LastPurchase { get; private set; }

    public void SetData(IPackDataReadOnly pack, int sortingOrder)
    {
        ArgumentNullException.ThrowIfNull(pack);
        _packData = pack;
        if (CityGame.Of(this) is not { } game)
        {
            return;
        }

        ShowRewards(game, pack, sortingOrder);
        PackState = OfferPackState.Ok;
        LimitCounterWidget?.ShowLimit(pack.BuyCount, pack.DefData.buy_count);
        var product = game.DefinitionsModel.ProductsDefModel.GetDefinition(pack.DefData.product_id)!;
        VipCurrencyShopPanelBehaviour?.SetData(product.vip_xp);
        _store ??= ShopStore.Choose(PresentationContext);
        RefreshPackState();
    }

    /// <summary>Draws the pack's own part: its rewards as this widget kind lays them out.</summary>
    protected abstract void ShowRewards(GameContext game, IPackDataReadOnly pack, int sortingOrder);

    public void SetExpired()
    {
        _expired = true;
        RefreshPackState();
    }

    public void RefreshPackState()
    {
        if (_packData == null)
        {
            return;
        }

        if (PackState == OfferPackState.Ok)
        {
            if (_packData.BuyCount >= _packData.DefData.buy_count)
            {
                PackState = OfferPackState.LimitReached;
            }
            else if (_expired)
            {
                PackState = OfferPackState.Expired;
            }
            else if (Store is { IsAvailable: false })
            {
                // Without a store the pack can be looked at, not bought: the button says so instead of failing after a tap.
                LockButton(Translate(ShopStore.UnavailableCode) ?? string.Empty);
                return;
            }
            else
            {
                BuyButton?.Unlock(LockType.Default);
                BuyButton?.SetText(Store?.GetPriceText(_packData.DefData.product_id) ?? Translate("GUI001") ?? string.Empty);
                return;
            }
        }

        LockButton(Translate(PackState == OfferPackState.Expired ? "BLD071" : "BLD080") ?? string.Empty);
    }

    public void OnBuyClicked()
    {
        _store ??= ShopStore.Choose(PresentationContext);
        if (_packData == null || PackState != OfferPackState.Ok || !_store.IsAvailable)
        {
            return;
        }

        _store.Purchase(ProductsModel.OfferPackReferenceId(_packData.DefId), result =>
        {
            LastPurchase = result;
            if (!IsInvalid && ShopStore.FailureText(this, result) is { } failure)
            {
                BuyButton?.ShowNegativeResponse(failure);
            }
        });
    }

    protected override void Init()
    {
        base.Init();
        BuyButton?.OnClickEvent.RemoveAllListeners();
        BuyButton?.OnClickEvent.AddListener(OnBuyClicked);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<OffersModel.OnClaimOfferPackEvent>(OnClaimOfferPack, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<OffersModel.OnClaimOfferPackEvent>(OnClaimOfferPack);
    }

    private void LockButton(string reason)
    {
        BuyButton?.Lock(LockType.Default, reason, false, null);
        BuyButton?.SetText(reason);
    }

    private void OnClaimOfferPack(OffersModel.OnClaimOfferPackEvent e)
    {
        if (_packData == null || e.PackData.DefId != _packData.DefId)
        {
            return;
        }

        PackState = OfferPackState.Ok;
        RefreshPackState();
        LimitCounterWidget?.ShowLimit(_packData.BuyCount, _packData.DefData.buy_count);
    }
}
