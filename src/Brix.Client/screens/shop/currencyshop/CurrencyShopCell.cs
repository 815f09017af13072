/*
 * Fills one shop cell with either a currency-shop offer or a gem pack and passes its clicks to
 * whoever set Clicked. SetOffer and SetGemPack each clear the other's data, so Offer and GemPack
 * are never both set, and both draw the icon, amount and bonus through DrawReward before writing
 * the button.
 */
using System.Globalization;
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.CurrencyShops;

/// <summary>One offer of the currency shop: a gem pack sold by the store, or an offer paid in currency, for free or for a video.</summary>
public sealed class CurrencyShopCell : Behaviour
{
    public Image? Icon { get; set; }

    public Label? AmountText { get; set; }

    public Label? BonusText { get; set; }

    public PriceButtonElement? BuyButton { get; set; }

    public Func<Reward, Brix.Engine.Rendering.Sprite?>? IconLookup { get; set; }

    public CurrencyShopPriceDefData? Offer { get; private set; }

    public CurrencyShopPackDefData? GemPack { get; private set; }

    public Reward Reward { get; private set; }

    public Action<CurrencyShopCell>? Clicked { get; set; }

    public void SetOffer(CurrencyShopPriceDefData offer, Reward reward, Price price)
    {
        (Offer, GemPack, Reward) = (offer, null, reward);
        // Reads the Reward assigned just above, so that assignment has to come first; a bonus of 0
        // hides the bonus label.
        DrawReward(0);
        if (BuyButton == null)
        {
            return;
        }

        if (price.Type == PriceType.Currencies)
        {
            BuyButton.SetText(string.Empty);
            BuyButton.DrawPrice(price, false);
        }
        else
        {
            // An ad price reads GUI031 unless the player's VIP level skips ads; a skipped ad and
            // the other non-currency prices read GUI089. GameContext is needed for an ad price
            // alone.
            BuyButton.SetTextWithoutPrice(Translate(price.Type == PriceType.Ad && !VipLevels.IsAdSkip(ShopGame.Of(GameContext!)) ? "GUI031" : "GUI089") ?? string.Empty);
        }
    }

    /// <summary>A gem pack: its content, the first-purchase bonus while it is ready, and the store's price label.</summary>
    public void SetGemPack(CurrencyShopPackDefData pack, Reward reward, int bonus, string? priceText)
    {
        (Offer, GemPack, Reward) = (null, pack, reward);
        DrawReward(bonus);
        BuyButton?.SetTextWithoutPrice(priceText ?? Translate("CSN023") ?? string.Empty);
    }

    public void OnClicked()
    {
        // A cell that was never filled has neither, and its click is dropped.
        if (Offer != null || GemPack != null)
        {
            Clicked?.Invoke(this);
        }
    }

    private void DrawReward(int bonus)
    {
        Owner.SetActive(true);
        if (Icon != null)
        {
            Icon.Sprite = IconLookup?.Invoke(Reward);
        }

        if (AmountText != null)
        {
            AmountText.Text = Reward.Amount.ToString("N0", CultureInfo.InvariantCulture);
        }

        if (BonusText != null)
        {
            BonusText.Owner.SetActive(bonus > 0);
            BonusText.Text = Translate("CSN021", bonus.ToString("N0", CultureInfo.InvariantCulture)) ?? string.Empty;
        }
    }
}
