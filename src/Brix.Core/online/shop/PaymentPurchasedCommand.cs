using System.Globalization;
using QuillMoor.Game;

namespace QuillMoor.Online.Shop;

/// <summary>
/// "payments:purchased": keeps the pushed payment with the unclaimed ones, then claims it with "payments:claim". A
/// reference the game does not sell is left with a warning.
/// </summary>
public sealed class PaymentPurchasedCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        var payment = data as PaymentPurchasedData ?? throw new InvalidCastException("PaymentPurchasedCommand.Execute wrong data: " + data);
        var game = context.GameContext;
        if (!IsSold(game.DefinitionsModel, payment.ReferenceId))
        {
            OnlineLog.Warning("payments:purchased " + payment.PaymentId + " names no product of the game: " + payment.ReferenceId);
            return;
        }

        game.ProductsModel.StorePayment(payment.PaymentId, payment.ReferenceId!);
        game.CommandProcessor.Process(new ClaimPaymentCommandInputData { PaymentId = payment.PaymentId, ProductId = payment.ReferenceId!, WithBonus = payment.WithBonus }, false);
    }

    /// <summary>A reference id of a gem pack or offer pack that the sheets hold, with a product row.</summary>
    public static bool IsSold(DefinitionsModel definitions, string? referenceId)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        if (referenceId is not { Length: > 2 } || !int.TryParse(referenceId.AsSpan(2), NumberStyles.None, CultureInfo.InvariantCulture, out var defId))
        {
            return false;
        }

        var productId = referenceId[..2] switch
        {
            ProductsModel.CURRENCY_SHOP_PRODUCT_PREFIX => definitions.CurrencyShopPacksDefModel.GetDefinition(defId, true, false)?.product_id,
            ProductsModel.OFFER_PACK_PRODUCT_PREFIX => definitions.Packs.GetDefinition(defId, true, false)?.product_id,
            _ => null,
        };
        return !string.IsNullOrEmpty(productId) && definitions.ProductsDefModel.GetDefinition(productId, true, false) != null;
    }
}
