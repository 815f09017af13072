using System.Globalization;
using Brix.Client.Screens.Framework;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Shop;

namespace Brix.Client.Screens.Shop.CurrencyShops;

/// <summary>
/// The currency shop popup "CurrencyShop": one section at a time (gem packs from the store, keys, gold, hero
/// stones, prestige) and the player's VIP level with the progress to the next. Offers are bought with
/// "currency_shop:buy"; gem packs go to the store, and their content arrives as a claimed payment.
/// </summary>
public sealed class CurrencyShopBehaviour : PopupBehaviour<CurrencyShopOpenProperties>, IScreenWithCurrencies, QuillMoor.BrixApplication.ITickable
{
    /// <summary>The sections in tab order, with their titles.</summary>
    public static readonly (CurrencyShop Shop, string Title)[] Sections =
    {
        (CurrencyShop.Gems, "CSN004"), (CurrencyShop.Keys, "CSN014"), (CurrencyShop.Gold, "CSN002"), (CurrencyShop.HeroStone, "CSN010"), (CurrencyShop.Prestige, "CSN008"),
    };

    private IProductStore? _store;
    private bool _dirty;

    public List<CurrencyShopCell> Cells { get; } = new();

    /// <summary>The section tabs, in the order of <see cref="Sections"/>.</summary>
    public List<TextButtonElement> Tabs { get; } = new();

    public Label? VipLevelText { get; set; }

    public ButtonElement? VipInfoButton { get; set; }

    public Label? VipProgressText { get; set; }

    public Image? VipProgressFill { get; set; }

    public override PopupId PopupId => Popup.CurrencyShop;

    public CurrencyShop Section { get; private set; } = CurrencyShop.Gems;

    /// <summary>The store the gem packs are bought from; chosen by the build when not set.</summary>
    public IProductStore Store
    {
        get => _store ??= ShopStore.Choose(PresentationContext);
        set => _store = value;
    }

    /// <summary>The last purchase's result, for the screens that follow it.</summary>
    public ProductPurchaseResult? LastPurchase { get; private set; }

    protected override bool IsFromPrefab => true;

    private GameContext? Game => GameContext is { } game ? ShopGame.Of(game) : null;

    public void ReDrawCurrencies() =>
        PresentationContext?.CurrenciesPresentationModel.ShowCurrencies(this, [GameCurrencyId.Gem, GameCurrencyId.Gold], TextAlignment.UpperCentre);

    public void ShowSection(CurrencyShop section)
    {
        if (Game is not { } game)
        {
            return;
        }

        Section = section;
        for (var i = 0; i < Tabs.Count; i++)
        {
            Tabs[i].Colorize(Sections[i].Shop == section ? Brix.Engine.Mathematics.Rgba.White : Brix.Engine.Mathematics.Rgba.FromBytes(150, 150, 170));
        }

        var index = 0;
        if (section == CurrencyShop.Gems)
        {
            var products = game.ProductsModel;
            foreach (var pack in products.GetCurrencyShopGemPacks())
            {
                if (index < Cells.Count)
                {
                    var bonus = game.CurrencyShopModel.IsBonusReady() ? pack.first_time_bonus : 0;
                    Cells[index++].SetGemPack(pack, products.GetGemPackReward(pack.def_id, false), bonus, Store.IsAvailable ? Store.GetPriceText(pack.product_id) : null);
                }
            }
        }

        foreach (var offer in game.CurrencyShopModel.GetOffers(section))
        {
            if (index < Cells.Count)
            {
                Cells[index++].SetOffer(offer, game.CurrencyShopModel.GetOfferReward(offer.id!), game.CurrencyShopModel.GetOfferPrice(offer.id!));
            }
        }

        for (; index < Cells.Count; index++)
        {
            Cells[index].Owner.SetActive(false);
        }

        DrawVip();
    }

    public void OnCellClicked(CurrencyShopCell cell)
    {
        if (Game is not { } game)
        {
            return;
        }

        if (cell.GemPack is { } pack)
        {
            Store.Purchase(ProductsModel.GemPackReferenceId(pack.def_id), result => OnPurchased(cell, result));
            return;
        }

        var offer = cell.Offer!;
        var price = game.CurrencyShopModel.GetOfferPrice(offer.id!);
        if (!game.PriceModel.CheckAmount(price))
        {
            cell.BuyButton?.ShowNegativeResponse(null);
            return;
        }

        // The desktop has no rewarded videos: a video offer is taken only with the VIP skip.
        if (price.Type == PriceType.Ad && !VipLevels.IsAdSkip(game))
        {
            cell.BuyButton?.ShowNegativeResponse(Translate("BLD082"));
            return;
        }

        AddCommand(new CurrencyShopBuyCommandInputData { CurrencyShopPriceDefId = offer.def_id });
        ShowSection(Section);
    }

    // Listeners are wired on every copy of the template: a listener set on the template would act on the template.
    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.RemoveAllListeners();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
        VipInfoButton?.OnClickEvent.RemoveAllListeners();
        VipInfoButton?.OnClickEvent.AddListener(() => PresentationContext?.PopupModel.OpenPopup(Popup.VIPInfo, new ScreenProperties { FromPrefab = true }));
        for (var i = 0; i < Tabs.Count; i++)
        {
            var section = Sections[i].Shop;
            Tabs[i].OnClickEvent.RemoveAllListeners();
            Tabs[i].OnClickEvent.AddListener(() => ShowSection(section));
        }

        foreach (var cell in Cells)
        {
            cell.Clicked = OnCellClicked;
            cell.BuyButton?.OnClickEvent.RemoveAllListeners();
            cell.BuyButton?.OnClickEvent.AddListener(cell.OnClicked);
        }
    }

    /// <summary>Redraws once a frame after the wallet changed: a claim changes several things in one command.</summary>
    public void Tick()
    {
        if (_dirty && IsActive)
        {
            _dirty = false;
            ShowSection(Section);
        }
    }

    protected override void OnActivateStarted(CurrencyShopOpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        PresentationContext?.AddTickableBehaviour(this);
        AddCommand(new CurrencyShopOpenCommandInputData());
        ShowSection(properties?.Shop is { } shop && Sections.Any(s => s.Shop == shop) ? shop : CurrencyShop.Gems);
        ReDrawCurrencies();
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        if (PopupModel is not { } popups || Game is not { } game || GetOpenProperties() is not CurrencyShopOpenProperties properties)
        {
            return;
        }

        if (properties.Offer is { } offer)
        {
            Offers.OfferPopups.OpenOfferPopup(popups, null, GetMainCameraDepth() + 1, offer);
        }
        else if (properties.Subscription is { } subscription)
        {
            popups.OpenPopup(Popup.SubscriptionDetail, new Offers.SubscriptionDetailBehaviour.OpenProperties
            {
                Price = game.ProductsModel.GetSubscriptionPackPrice(subscription.DefId),
                Reward = game.ProductsModel.GetSubscriptionPackBasicReward(subscription.DefId),
                SubscriptionPack = subscription,
                OverrideCameraDepth = GetMainCameraDepth() + 1,
                FromPrefab = true,
            });
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged);
    }


    private void OnPurchased(CurrencyShopCell cell, ProductPurchaseResult result)
    {
        LastPurchase = result;
        if (ShopStore.FailureText(this, result) is { } failure)
        {
            cell.BuyButton?.ShowNegativeResponse(failure);
        }
    }

    // A claimed payment brings VIP experience and may use up the first-purchase bonus.
    private void OnCurrencyChanged(CurrencyModel.OnCurrencyChangedEvent e) => _dirty = true;

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        PresentationContext?.RemoveTickableBehaviour(this);
    }

    private void DrawVip()
    {
        if (Game is not { } game)
        {
            return;
        }

        var vip = game.VIPModelFull;
        var next = VipLevels.GetVIPDefData(game, vip.CurrentLevel + 1);
        var points = game.CurrencyModel.GetCurrencyAmount(VIPModel.Currency);
        VipLevelText?.Text = Translate("VIP010", vip.CurrentLevel) ?? string.Empty;
        VipProgressText?.Text = next == null ? Translate("VIP012") ?? string.Empty
            : Translate("VIP011", points.ToString("N0", CultureInfo.InvariantCulture), next.vip_xp.ToString("N0", CultureInfo.InvariantCulture), next.level) ?? string.Empty;
        if (VipProgressFill?.Owner.Rect is { } rect)
        {
            var share = next == null || next.vip_xp < 1 ? 1f : Math.Clamp((float)points / next.vip_xp, 0f, 1f);
            rect.AnchorMax = new System.Numerics.Vector2(share, 1);
        }
    }
}
