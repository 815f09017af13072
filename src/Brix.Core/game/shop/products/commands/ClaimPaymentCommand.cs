using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// "payments:claim": grants a stored, unclaimed payment's content by the product stored with it (the input's product
/// is not read), once. The first-purchase bonus comes only with a gem pack that has one, while it is ready.
/// </summary>
public sealed class ClaimPaymentCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (ClaimPaymentCommandInputData)actionData;
        var products = gameContext.ProductsModel;
        if (products.GetUnclaimedReferenceId(input.PaymentId) is not { } referenceId)
        {
            return null;
        }

        var withBonus = input.WithBonus && gameContext.CurrencyShopModel.IsBonusReady() && products.GetFirstTimeBonus(referenceId) > 0;
        products.ClaimReward(input.PaymentId, withBonus);
        if (withBonus)
        {
            gameContext.CurrencyShopModel.ClaimBonus();
        }

        return new ClaimPaymentCommandOutputData();
    }
}
