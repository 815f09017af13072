using System.Globalization;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Markets;

/// <summary>
/// One market item: the reward's icon and amount, the buy button with the price (or free, or a video), the
/// purchase count against its limit and the VIP or guild lock. A tap on the buy button goes to the market loop.
/// </summary>
public sealed class MarketItemBehaviour : Behaviour
{
    public const float LimitCounterSeconds = 1.4f;

    /// <summary>How long after a purchase the market redraws the bought cell.</summary>
    public const float RedrawSeconds = 0.85f;

    /// <summary>Where the icon starts its repeat-buy spring, from its place.</summary>
    public static readonly System.Numerics.Vector2 MultipleBuyOffset = new(32, -30);

    [NotCopied] private System.Numerics.Vector2? _iconRest;

    public Image? Icon { get; set; }

    /// <summary>The icon's frame, which the repeat-buy animation moves.</summary>
    public SceneObject? ItemIconContainer { get; set; }

    /// <summary>The picture of a reward; the screen supplies it from its art.</summary>
    public Func<Reward, Brix.Engine.Rendering.Sprite?>? IconLookup { get; set; }

    public Label? AmountText { get; set; }

    public Label? LimitText { get; set; }

    public SceneObject? BoughtPanel { get; set; }

    public SceneObject? LockIcon { get; set; }

    public PriceButtonElement? BuyButton { get; set; }

    /// <summary>The buy button's background: green for a gem price, orange for a video a VIP player skips, yellow for every other item.</summary>
    public Image? BuyButtonFillImage { get; set; }

    public Brix.Engine.Rendering.Sprite? GreenButtonFill { get; set; }

    public Brix.Engine.Rendering.Sprite? YellowButtonFill { get; set; }

    public Brix.Engine.Rendering.Sprite? OrangeButtonFill { get; set; }

    /// <summary>The videos left today out of the daily maximum, on video items only.</summary>
    public SceneObject? VideoAdLimitComponent { get; set; }

    public Label? VideoAdLimitText { get; set; }

    public MarketRewardData? Item { get; private set; }

    public Reward Reward { get; private set; }

    /// <summary>The market's camera depth; a cell's detail opens one above it.</summary>
    public const float MarketCameraDepth = 20;

    /// <summary>A tap on the reward: its read-only detail.</summary>
    public void OnDetailClicked()
    {
        if (Item != null)
        {
            PresentationContext?.Tooltips.ShowTooltip(Reward, MarketCameraDepth + 1);
        }
    }

    /// <summary>The limit is used up.</summary>
    public bool IsBought { get; private set; }

    /// <summary>Raised with the cell when the buy button is tapped and the cell is not sold out.</summary>
    public Action<MarketItemBehaviour>? BuyClicked { get; set; }

    public void SetData(MarketRewardData item, bool marketConfirm)
    {
        if (GameContext is not { } context || BuyButton == null)
        {
            return;
        }

        var game = ShopGame.Of(context);
        Item = item;
        Owner.SetActive(true);
        ItemIconContainer?.SetActive(true);
        if (ItemIconContainer?.Transform is { } frame && _iconRest == null)
        {
            frame.LocalScale = System.Numerics.Vector3.One;
        }
        var row = item.MarketRewardDefData;
        var type = Enum.Parse<RewardType>(row.item_type);
        Reward = new Reward(type, game.RewardsModel.GetRewardDefId(type, row.item_id), row.item_amount, 0);
        DrawIcon();
        if (AmountText != null)
        {
            AmountText.Text = type == RewardType.Currencies ? Brix.Core.Framework.NumberFormatter.ToFormattedString(row.item_amount) : "x" + row.item_amount.ToString(CultureInfo.InvariantCulture);
        }

        BuyButton.Unlock(LockType.VIP);
        BuyButton.Unlock(LockType.GuildLevel);
        BuyButton.Unlock(LockType.Default);
        LockIcon?.SetActive(false);
        var priceType = Enum.Parse<PriceType>(row.price_type);
        var priceCurrency = priceType is PriceType.Ad or PriceType.Free ? 0 : game.PriceModel.GetPriceDefId(PriceType.Currencies, row.price_id);
        BuyButtonFillImage?.Sprite = priceCurrency == GameCurrencyId.Gem.Id ? GreenButtonFill : YellowButtonFill;
        if (priceType == PriceType.Ad)
        {
            var skipsVideo = VipLevels.IsAdSkip(game);
            BuyButtonFillImage?.Sprite = skipsVideo ? OrangeButtonFill : YellowButtonFill;
            BuyButton.SetTextWithoutPrice(Translate(skipsVideo ? "GUI089" : "GUI031") ?? string.Empty);
        }
        else if (priceType == PriceType.Free)
        {
            BuyButton.SetTextWithoutPrice(Translate("GUI089") ?? string.Empty);
        }
        else
        {
            BuyButton.SetText(string.Empty);
            BuyButton.DrawPrice(new Price(PriceType.Currencies, priceCurrency, row.price_amount), marketConfirm);
        }

        SetBought(item.MarketRewardSessionData.BuyCount, row.buy_count);
        // Without a guild any donation level is missing; in one, the guild's donation level must reach the row's.
        if (game.GuildModel.IsMarketItemGuildLocked(row.donation_level))
        {
            LockIcon?.SetActive(true);
            BuyButton.HidePrice();
            BuyButton.Lock(LockType.GuildLevel, null, false, Translate("GLD096", row.donation_level));
        }
        else if (VipLevels.IsMarketItemVIPLocked(game, row.vip_id))
        {
            LockIcon?.SetActive(true);
            BuyButton.HidePrice();
            BuyButton.Lock(LockType.VIP, null, false, Translate("VIP001", game.DefinitionsModel.VIP.GetDefinition(row.vip_id)!.level));
        }

        var videos = game.VideoLimitsModel;
        VideoAdLimitComponent?.SetActive(false);
        if (priceType == PriceType.Ad && !BuyButton.IsLocked && videos.HasDailyLimit(VideoLimitsModel.PlacementType.Market))
        {
            var left = videos.GetRemainingLimit(VideoLimitsModel.PlacementType.Market);
            VideoAdLimitComponent?.SetActive(true);
            VideoAdLimitText?.Text = left.ToString(CultureInfo.InvariantCulture) + " / " + videos.GetMaxLimit(VideoLimitsModel.PlacementType.Market).ToString(CultureInfo.InvariantCulture);
            if (left < 1)
            {
                BuyButton.Lock(LockType.Default, Translate("BLD079"), false, null);
            }
        }
    }

    /// <summary>A cell past the end of the list shows nothing.</summary>
    public void HideContent()
    {
        Item = null;
        Owner.SetActive(false);
    }

    /// <summary>
    /// After a purchase: a copy of the cell flies off (with a boom for the last one), the sold-out cell hides its
    /// icon while a cell with more to buy plays its repeat-buy, and the limit counter comes back after a moment.
    /// </summary>
    public void PlayPurchased(bool last)
    {
        if (Item != null && Owner.Rect is { } rect)
        {
            PresentationContext?.FlyingUITexts.CancelFlyingTexts();
            EventAggregator?.Trigger(new FlyingMarketItemsBehaviour.FlyMarketItemRequestedEvent(Item, rect, last));
        }

        if (last)
        {
            ItemIconContainer?.SetActive(false);
        }
        else
        {
            PlayMultipleBuy();
        }

        PlayLimitCounter();
    }

    /// <summary>After a player's refresh the icon pops: down to nothing, then back to full size.</summary>
    public void PlayRefill()
    {
        if (ItemIconContainer?.Transform is not { } frame)
        {
            return;
        }

        frame.KillTweens();
        frame.ScaleTo(0f, 0.2f);
        frame.ScaleTo(1f, 0.3f).SetDelay(0.2f);
    }

    /// <summary>The icon drops back a little, greyed, and springs into place a second later.</summary>
    public void PlayMultipleBuy()
    {
        if (ItemIconContainer?.Rect is not { } rect)
        {
            return;
        }

        _iconRest ??= rect.AnchoredPosition;
        var rest = _iconRest.Value;
        rect.AnchoredPosition = rest + MultipleBuyOffset;
        ItemIconContainer.Transform.LocalScale = new System.Numerics.Vector3(0.9f, 0.9f, 1);
        Grey(true);
        LocalDelayedTask(
            () =>
            {
                if (IsInvalid || ItemIconContainer == null)
                {
                    return;
                }

                rect.AnchorTo(rest, 1f / 6f);
                ItemIconContainer.Transform.ScaleTo(1f, 1f / 6f);
                Grey(IsBought);
            },
            1f);
    }

    /// <summary>The limit counter hides and shows again 1.4 s later.</summary>
    public void PlayLimitCounter()
    {
        if (LimitText is not { } limit || !limit.Owner.ActiveSelf)
        {
            return;
        }

        limit.Owner.SetActive(false);
        LocalDelayedTask(
            () =>
            {
                if (!IsInvalid && Item is { MarketRewardDefData.buy_count: >= 1 })
                {
                    limit.Owner.SetActive(true);
                }
            },
            LimitCounterSeconds);
    }

    public void OnBuyClicked()
    {
        if (Item == null)
        {
            return;
        }

        if (IsBought)
        {
            BuyButton?.ShowNegativeResponse(Translate("BLD078"));
            return;
        }

        BuyClicked?.Invoke(this);
    }

    /// <summary>A tap on a VIP-locked button shows the VIP levels.</summary>
    public void OnLockedClicked()
    {
        if (BuyButton?.IsLockedBy(LockType.VIP) == true)
        {
            // The list opens on the level the item asks for.
            var level = Item?.MarketRewardDefData.vip_id is { } vipId ? DefinitionsModel?.VIP.GetDefinition(vipId, true, false)?.def_id ?? 0 : 0;
            PresentationContext?.PopupModel.OpenPopup(Popup.VIPInfo, new Vip.VIPInfoBehaviour.OpenProperties { FromPrefab = true, ScrollToVipDefId = level, CameraDepth = GetCameraDepth() + 1 });
        }
    }

    private void SetBought(int bought, int limit)
    {
        IsBought = limit >= 1 && limit - bought < 1;
        BoughtPanel?.SetActive(IsBought);
        if (LimitText != null)
        {
            LimitText.Owner.SetActive(limit >= 1);
            LimitText.Text = Math.Min(bought, limit).ToString(CultureInfo.InvariantCulture) + " / " + limit.ToString(CultureInfo.InvariantCulture);
        }

        if (IsBought && BuyButton != null)
        {
            BuyButton.SetTextWithoutPrice(Translate("GUI085") ?? string.Empty);
            BuyButton.Lock(LockType.Default, Translate("BLD078"), false, null);
        }

        Grey(IsBought);
    }

    private void Grey(bool on)
    {
        if (Icon != null)
        {
            Icon.Colour = on ? Brix.Engine.Mathematics.Rgba.FromBytes(120, 120, 120) : Brix.Engine.Mathematics.Rgba.White;
        }
    }

    private void DrawIcon()
    {
        if (Icon != null)
        {
            Icon.Sprite = IconLookup?.Invoke(Reward);
        }
    }
}
