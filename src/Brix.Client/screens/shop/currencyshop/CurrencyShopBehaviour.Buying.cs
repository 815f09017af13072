using System.Numerics;
using Brix.Client.Screens.Framework;
using QuillMoor.Game;
using QuillMoor.Online.Shop;

namespace Brix.Client.Screens.Shop.CurrencyShops;

public sealed partial class CurrencyShopBehaviour
{
    /// <summary>A cell's buy button: a gem pack goes to the store, an offer is checked and taken.</summary>
    public void OnItemClicked(CurrencyShopItemBehaviour cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (Game is not { } game)
        {
            return;
        }

        if (cell.GemPack is { } pack)
        {
            Store.Purchase(ProductsModel.GemPackReferenceId(pack.def_id), result => OnPurchased(cell, pack, result));
            return;
        }

        if (cell.Offer is { } offer && !game.PriceModel.CheckAmount(game.CurrencyShopModel.GetOfferPrice(offer.id!)))
        {
            cell.BuyButton?.ShowNegativeResponse(null);
            return;
        }

        cell.OnBuyClicked();
    }

    /// <summary>Takes a shop offer: the buy command, then the reward it gave over the shop.</summary>
    private void OnBuyOfferClicked(CurrencyShopItemBehaviour.OnBuyOfferClickedEvent e)
    {
        if (!IsActive || Game is not { } game)
        {
            return;
        }

        var price = e.Cell.Price;
        var from = ViewportPosition.Of(e.Cell.BuyButton?.Owner.Rect, null);
        AddCommand(new CurrencyShopBuyCommandInputData { CurrencyShopPriceDefId = e.OfferId });
        var row = game.DefinitionsModel.CurrencyShopPricesDefModel.GetDefinition(e.OfferId, false, true)!;
        var reward = game.CurrencyShopModel.GetOfferReward(row.id!);
        if (price.Type == PriceType.Currencies)
        {
            // The paid currency flies from the bar to the button that spent it.
            EventAggregator?.Trigger(new PriceAnimationWidget.ShowPriceCurrencyRequestedEvent(from, game.CurrencyModelReadOnly.GetCurrencyIconId(GameCurrency.Get(price.Id)) ?? string.Empty, GameCurrency.Get(price.Id)));
        }

        if (Host.Templates.Contains(Popup.RewardPopup.Id + "Popup"))
        {
            PopupModel?.OpenPopup(Popup.RewardPopup, new City.RewardPopupBehaviour.Properties { Rewards = [reward], FromPrefab = true });
        }
    }

    private void OnPurchased(CurrencyShopItemBehaviour cell, CurrencyShopPackDefData pack, ProductPurchaseResult result)
    {
        LastPurchase = result;
        if (ShopStore.FailureText(this, result) is { } failure)
        {
            cell.BuyButton?.ShowNegativeResponse(failure);
            return;
        }

        // The bought gems pop out of the pack's cell and fly off, as a bought market item does.
        if (result == ProductPurchaseResult.Purchased && Game is { } game && cell.Owner.ActiveInHierarchy)
        {
            var from = ViewportPosition.Of(cell.Icon?.Owner.Rect ?? cell.Owner.Rect, null);
            EventAggregator?.Trigger(new FlyingRewardsBehaviour.ShowFlyingRewardEvent(new Vector3(from, 0), game.ProductsModel.GetGemPackReward(pack.def_id, false), PopupId, true));
        }
    }
}
