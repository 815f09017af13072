using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.CurrencyShops;

/// <summary>
/// A shop offer or a gem pack in the grid: the content's picture and amount, the first-purchase bonus of a gem
/// pack while it is ready, and the button by price: free, a video, a currency price, or the store's product.
/// </summary>
public sealed class CurrencyShopItemBehaviour : Behaviour
{
    [NotCopied] private Price _price;
    [NotCopied] private CurrencyShopPriceDefData? _currencyPack;
    [NotCopied] private CurrencyShopPackDefData? _gemPack;
    [NotCopied] private Reward _reward;
    [NotCopied] private float _parentCameraDepth;

    public Image? Icon { get; set; }

    public Image? OrangeLine { get; set; }

    public SceneObject? BonusPanel { get; set; }

    public Label? BonusText { get; set; }

    public Label? Text { get; set; }

    public TextButtonElement? BuyFreeButton { get; set; }

    public PriceButtonElement? BuyGemButton { get; set; }

    /// <summary>The picture of a reward; the screen supplies it from its art.</summary>
    public Func<Reward, Brix.Engine.Rendering.Sprite?>? IconLookup { get; set; }

    public CurrencyShopPriceDefData? Offer => _currencyPack;

    public CurrencyShopPackDefData? GemPack => _gemPack;

    public Reward Reward => _reward;

    public Price Price => _price;

    /// <summary>The camera depth the cell's popups open at, one above the shop's.</summary>
    public float ParentCameraDepth => _parentCameraDepth;

    /// <summary>The button the price type shows.</summary>
    public TextButtonElement? BuyButton => BuyFreeButton is { Owner.ActiveSelf: true } ? BuyFreeButton : BuyGemButton;

    public void SetCurrencyPack(CurrencyShopPriceDefData row, bool gemsShop, float depth)
    {
        ArgumentNullException.ThrowIfNull(row);
        var shop = ShopGame.Of(GameContext!).CurrencyShopModel;
        (_currencyPack, _gemPack, _parentCameraDepth) = (row, null, depth);
        _price = shop.GetOfferPrice(row.id!);
        _reward = shop.GetOfferReward(row.id!);
        OrangeLine?.Owner.SetActive(false);
        BonusPanel?.SetActive(false);
        DrawPrice(null);
        DrawReward(gemsShop);
    }

    /// <summary>A gem pack; <paramref name="priceText"/> is the store's label of its product.</summary>
    public void SetGemPack(CurrencyShopPackDefData row, bool gemsShop, float depth, string? priceText)
    {
        ArgumentNullException.ThrowIfNull(row);
        var game = ShopGame.Of(GameContext!);
        (_currencyPack, _gemPack, _parentCameraDepth) = (null, row, depth);
        _price = game.ProductsModel.GetGemPackPrice(row.id!);
        _reward = game.ProductsModel.GetGemPackReward(row.def_id, false);
        var bonus = game.ProductsModel.GetGemPackRewardBonus(row.def_id);
        var ready = bonus > 0 && game.CurrencyShopModel.IsBonusReady();
        if (BonusText != null)
        {
            // The gem cards write every amount in the gems form, the bonus as the amount beside it.
            BonusText.Text = ready ? NumberFormatter.ToFormattedGemsString(_reward.Amount + bonus) : string.Empty;
        }

        OrangeLine?.Owner.SetActive(ready);
        BonusPanel?.SetActive(ready);
        DrawPrice(priceText);
        DrawReward(gemsShop);
    }

    /// <summary>A tap on the reward: its read-only detail above the shop.</summary>
    public void OnDetailClicked()
    {
        if (_currencyPack != null || _gemPack != null)
        {
            PresentationContext?.Tooltips.ShowTooltip(_reward, _parentCameraDepth + 1);
        }
    }

    /// <summary>Takes the offer: a video first (or at once with the VIP skip), then the shop buys it.</summary>
    public void OnBuyClicked()
    {
        if (_currencyPack is not { } row || GameContext is not { } context)
        {
            return;
        }

        if (_price.Type == PriceType.Ad && !VipLevels.IsAdSkip(ShopGame.Of(context)))
        {
            RewardedVideos.Play("currency_shop_buy", "market", status =>
            {
                if (status == QuillMoor.Online.Ads.VideoAdStatus.Finished && !IsInvalid)
                {
                    EventAggregator?.Trigger(new OnBuyOfferClickedEvent(row.def_id, this));
                }
                else
                {
                    BuyFreeButton?.ShowNegativeResponse(Translate("BLD082"));
                }
            });
            return;
        }

        EventAggregator?.Trigger(new OnBuyOfferClickedEvent(row.def_id, this));
    }

    private void DrawPrice(string? productPriceText)
    {
        BuyFreeButton?.Owner.SetActive(false);
        BuyGemButton?.Owner.SetActive(false);
        BuyGemButton?.Unlock(LockType.Default);
        switch (_price.Type)
        {
            case PriceType.Free or PriceType.Ad:
                BuyFreeButton?.Owner.SetActive(true);
                BuyFreeButton?.SetText(Translate(_price.Type == PriceType.Free ? "GUI089" : "GUI031") ?? string.Empty);
                break;
            case PriceType.Products:
                // Gem packs are sold by the store: its label on the price button, or, with no store, a locked
                // "unavailable" button that gives the reason instead of failing after a tap.
                BuyGemButton?.Owner.SetActive(true);
                BuyGemButton?.SetTextWithoutPrice(productPriceText ?? Translate(ShopStore.UnavailableCode) ?? string.Empty);
                if (productPriceText == null)
                {
                    BuyGemButton?.Lock(LockType.Default, Translate("CSN020"), false, null);
                }

                break;
            default:
                BuyGemButton?.Owner.SetActive(true);
                BuyGemButton?.SetText(string.Empty);
                BuyGemButton?.DrawPrice(_price, false);
                break;
        }
    }

    private void DrawReward(bool gemsShop)
    {
        if (Icon != null)
        {
            Icon.Sprite = IconLookup?.Invoke(_reward);
            Icon.Colour = Icon.Colour.WithAlpha(Icon.Sprite == null ? 0f : 1f);
        }

        if (Text != null)
        {
            Text.Text = gemsShop ? NumberFormatter.ToFormattedGemsString(_reward.Amount) : NumberFormatter.ToFormattedString(_reward.Amount);
        }
    }

    /// <summary>The player takes a free, currency-priced or video offer; the shop buys it.</summary>
    public sealed record OnBuyOfferClickedEvent(int OfferId, CurrencyShopItemBehaviour Cell) : IEvent;
}
