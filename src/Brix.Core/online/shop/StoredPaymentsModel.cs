using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace QuillMoor.Online.Shop;

/// <summary>
/// Claims the payments the progress brought at login (bought while the game was closed or before its claim
/// reached the backend), one "payments:claim" each. The first gem pack claimed while the first-purchase bonus
/// is ready gets the bonus; a reference the game does not sell stays with a warning.
/// </summary>
public sealed class StoredPaymentsModel(MultiplayerContext context) : QuillModel<MultiplayerContext>(context)
{
    public override void Init()
    {
        base.Init();
        var game = Context.GameContext;
        foreach (var payment in game.ProductsModel.GetUnclaimedProducts().ToList())
        {
            if (!PaymentPurchasedCommand.IsSold(game.DefinitionsModel, payment.ReferenceId))
            {
                OnlineLog.Warning("unclaimed payment " + payment.Id + " names no product of the game: " + payment.ReferenceId);
                continue;
            }

            var withBonus = payment.ReferenceId.StartsWith(ProductsModel.CURRENCY_SHOP_PRODUCT_PREFIX, StringComparison.Ordinal)
                && game.CurrencyShopModelReadOnly.IsBonusReady() && game.ProductsModel.GetFirstTimeBonus(payment.ReferenceId) > 0;
            game.CommandProcessor.Process(new ClaimPaymentCommandInputData { PaymentId = payment.Id, ProductId = payment.ReferenceId, WithBonus = withBonus }, false);
        }
    }
}
