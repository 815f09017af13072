/*
 * Routes one grid element to the cell behaviour that can draw it. The cell's kind follows from
 * which behaviour property is set, so those must be assigned before SetDefinition runs.
 * SetDefinition goes on only when the element reports the same kind, hands over whichever data
 * member is set, and ends by showing or hiding the VIP panel according to the product's vip_xp.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.Vip;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.CurrencyShops;

/// <summary>The root of every grid cell: fills the one cell behaviour of its kind and shows the VIP points a product brings.</summary>
public sealed class CurrencyShopElementBehaviour : Behaviour
{
    public CurrencyShopItemBehaviour? Item { get; set; }

    public CurrencyShopOfferBehaviour? Offer { get; set; }

    public CurrencyShopSubscriptionBehaviour? Subscription { get; set; }

    public CurrencyShopBoughtOfferTimedPackBehaviour? TimedPack { get; set; }

    /// <summary>The VIP points the product brings.</summary>
    public VIPCurrencyShopPanelBehaviour? VIPCurrencyShopPanelBehaviour { get; set; }

    public CurrencyShopElementData? Element { get; private set; }

    /// <summary>
    /// The first behaviour that is set decides, in the order written here; a cell with none is a
    /// filler.
    /// </summary>
    public CurrencyShopElementType GetCurrencyShopElementType() =>
        Item != null ? CurrencyShopElementType.CurrencyPack
        : Subscription != null ? CurrencyShopElementType.SubscriptionPack
        : Offer != null ? CurrencyShopElementType.OfferPack
        : TimedPack != null ? CurrencyShopElementType.TimedOfferPack
        : CurrencyShopElementType.Empty;

    /// <summary>Fills the cell; <paramref name="priceText"/> is the store's label for a gem pack's product.</summary>
    public void SetDefinition(CurrencyShopElementData? element, bool gemsShop, float parentCameraDepth, Func<string, string?>? priceText = null)
    {
        if (element == null)
        {
            Log.Error("CurrencyShopElementBehaviour: elementData is null");
            return;
        }

        var kind = GetCurrencyShopElementType();
        // The null-forgiving calls below rely on this match: a gem pack, for example, reports
        // CurrencyPack, which the cell returns only when Item is set.
        if (element.GetCurrencyShopElementType() != kind)
        {
            Log.Error("CurrencyShopElementBehaviour: CurrencyShopElementType mismatched " + kind + " != " + element.GetCurrencyShopElementType());
            return;
        }

        // Stored only after both checks, so a rejected element leaves the previous one in place.
        Element = element;
        if (kind == CurrencyShopElementType.Empty)
        {
            return;
        }

        var game = ShopGame.Of(GameContext!);
        // Stays 0 for shop offers and both offer kinds, which hides the VIP panel at the end.
        var xp = 0;
        if (element.CurrencyPack is { } offer)
        {
            Item!.SetCurrencyPack(offer, gemsShop, parentCameraDepth);
        }
        else if (element.GemCurrencyShopPack is { } pack)
        {
            Item!.SetGemPack(pack, gemsShop, parentCameraDepth, priceText?.Invoke(pack.product_id));
            xp = game.DefinitionsModel.ProductsDefModel.GetDefinition(pack.product_id)!.vip_xp;
        }
        else if (element.SubscriptionPack is { } subscription)
        {
            Subscription!.SetSubscriptionPack(subscription, parentCameraDepth);
            // An active subscription keeps xp at 0, so its cell shows no VIP points; in other
            // states the product's vip_xp is used.
            if (subscription.State != SubscriptionSessionData.ACTIVE)
            {
                xp = game.DefinitionsModel.ProductsDefModel.GetDefinition(subscription.Definition.product_id)!.vip_xp;
            }
        }
        else if (kind == CurrencyShopElementType.TimedOfferPack)
        {
            TimedPack!.SetData(element.OfferDefData!, parentCameraDepth);
        }
        else
        {
            Offer!.SetData(element.OfferDefData!, parentCameraDepth);
        }

        if (VIPCurrencyShopPanelBehaviour is not { } vip)
        {
            return;
        }

        if (xp < 1)
        {
            vip.Hide();
            return;
        }

        vip.Show();
        vip.SetData(xp);
    }
}
