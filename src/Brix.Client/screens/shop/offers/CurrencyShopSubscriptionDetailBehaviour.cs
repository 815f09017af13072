using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.Vip;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Shop;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>
/// The subscription detail popup "SubscriptionDetail": the subscription's title, its daily reward at VIP 0,
/// the description, the renewal period, the VIP experience of its product and the state the backend reported.
/// A subscription that is not active is bought here from the store; the backend's report makes it active and its
/// deliveries come as system mails.
/// </summary>
public sealed class CurrencyShopSubscriptionDetailBehaviour : PopupBehaviour<CurrencyShopSubscriptionDetailBehaviour.OpenProperties>
{
    [NotCopied] private IProductStore? _store;
    [NotCopied] private bool _waiting;

    public Label? TitleText { get; set; }

    public Label? DescriptionText { get; set; }

    public Label? PeriodText { get; set; }

    public Label? StateText { get; set; }

    public VIPCurrencyShopPanelBehaviour? VipCurrencyShopPanelBehaviour { get; set; }

    public SceneObject? FreeCornerPanel { get; set; }

    public RewardSlotsRow? Reward { get; set; }

    public TextButtonElement? BuyButton { get; set; }

    /// <summary>Shown while the store works on a purchase.</summary>
    public Label? WaitingText { get; set; }

    /// <summary>The store the subscription is bought from; chosen by the build when not set.</summary>
    public IProductStore? Store
    {
        get => _store;
        set => _store = value;
    }

    public ProductPurchaseResult? LastPurchase { get; private set; }

    public override PopupId PopupId => Popup.SubscriptionDetail;

    protected override bool IsFromPrefab => true;

    /// <summary>The text of a reported state; none while the subscription was never bought.</summary>
    public static string StateName(int state) => state switch
    {
        SubscriptionSessionData.ACTIVE => "Active",
        SubscriptionSessionData.CANCELLED => "Cancelled",
        SubscriptionSessionData.EXPIRED => "Expired",
        SubscriptionSessionData.IN_GRACE => "In grace",
        SubscriptionSessionData.PROCESSING => "Processing",
        _ => string.Empty,
    };

    protected override void Init()
    {
        base.Init();
        Reward = OfferRewardSlots.Rebind(Reward, Owner);
        CloseButton?.OnClickEvent.RemoveAllListeners();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
        BuyButton?.OnClickEvent.RemoveAllListeners();
        BuyButton?.OnClickEvent.AddListener(_ => OnBuyClicked());
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<SubscriptionsModel.SubscriptionChangedEvent>(OnSubscriptionChanged, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<SubscriptionsModel.SubscriptionChangedEvent>(OnSubscriptionChanged);
    }

    /// <summary>Starts the shown subscription at the store, once at a time; an active one is not sold again.</summary>
    public void OnBuyClicked()
    {
        _store ??= ShopStore.Choose(PresentationContext);
        if (_waiting || _openProperties?.SubscriptionPack is not { } subscription || subscription.State == SubscriptionSessionData.ACTIVE || !_store.IsAvailable)
        {
            return;
        }

        _waiting = true;
        RefreshBuying(subscription);
        _store.Subscribe(subscription.DefId, result =>
        {
            LastPurchase = result;
            _waiting = false;
            if (IsInvalid)
            {
                return;
            }

            RefreshBuying(subscription);
            if (ShopStore.FailureText(this, result) is { } failure)
            {
                BuyButton?.ShowNegativeResponse(failure);
            }
        });
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        if (properties?.SubscriptionPack is not { } subscription || CityGame.Of(this) is not { } game)
        {
            return;
        }

        var row = subscription.Definition;
        var product = game.DefinitionsModel.ProductsDefModel.GetDefinition(row.product_id)!;
        TitleText.Put(Translate(row.name));
        var amount = properties.Reward.Amount;
        DescriptionText.Put(row.type == "Gem" ? Translate(row.description, amount) : amount.ToString(CultureInfo.InvariantCulture) + "x " + Translate(row.description));
        PeriodText.Put(Translate(row.period == "Weekly" ? "PCK020" : "PCK021"));
        VipCurrencyShopPanelBehaviour?.SetData(product.vip_xp);
        StateText.Put(StateName(subscription.State));
        Reward?.Show(game, properties.Reward.Amount > 0 ? [properties.Reward] : []);
        _store ??= ShopStore.Choose(PresentationContext);
        RefreshBuying(subscription);
    }

    private void OnSubscriptionChanged(SubscriptionsModel.SubscriptionChangedEvent e)
    {
        if (IsActive && _openProperties?.SubscriptionPack is { } shown && shown.DefId == e.Subscription.DefId)
        {
            StateText.Put(StateName(shown.State));
            RefreshBuying(shown);
        }
    }

    // An active subscription shows no button; without a store the button says so instead of failing after a tap,
    // and the free tag goes with it, since nothing can be taken for free there.
    private void RefreshBuying(ISubscriptionDataReadOnly subscription)
    {
        FreeCornerPanel?.SetActive(subscription.Definition.free_badge && subscription.NeverBought
            && subscription.State != SubscriptionSessionData.ACTIVE && _store is not { IsAvailable: false });
        WaitingText?.Owner.SetActive(_waiting);
        BuyButton?.Owner.SetActive(!_waiting && subscription.State != SubscriptionSessionData.ACTIVE);
        if (_store is { IsAvailable: false })
        {
            var reason = Translate(ShopStore.UnavailableCode) ?? string.Empty;
            BuyButton?.Lock(LockType.Default, reason, false, null);
            BuyButton?.SetText(reason);
        }
        else
        {
            BuyButton?.Unlock(LockType.Default);
            BuyButton?.SetText(_store?.GetPriceText(subscription.Definition.product_id) ?? Translate("GUI001") ?? string.Empty);
        }
    }

    public sealed class OpenProperties : ScreenProperties
    {
        /// <summary>0 or less keeps the popup camera's own depth.</summary>
        public float OverrideCameraDepth { get; set; }

        public Price Price { get; set; }

        public Reward Reward { get; set; }

        public ISubscriptionDataReadOnly? SubscriptionPack { get; set; }
    }
}
