using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"payments:claim": grants one payment's content; with the bonus the first-purchase bonus is used up.</summary>
public sealed class ClaimPaymentCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (ClaimPaymentCommandInputData)actionData;
        gameContext.ProductsModel.ClaimReward(input.PaymentId, input.ProductId, input.WithBonus);
        if (input.WithBonus)
        {
            gameContext.CurrencyShopModel.ClaimBonus();
        }

        return new ClaimPaymentCommandOutputData();
    }
}
