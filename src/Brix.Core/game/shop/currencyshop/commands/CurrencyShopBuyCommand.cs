using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// "currency_shop:buy": grants the offer's content, then pays; a short wallet changes nothing. An offer priced in
/// a store product is refused: its content comes only with a claimed payment.
/// </summary>
public sealed class CurrencyShopBuyCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (CurrencyShopBuyCommandInputData)actionData;
        var shop = gameContext.CurrencyShopModel;
        var row = gameContext.DefinitionsModel.CurrencyShopPricesDefModel.GetDefinition(input.CurrencyShopPriceDefId)!;
        var price = shop.GetOfferPrice(row.id!);
        if (price.Type == PriceType.Products)
        {
            throw new InvalidOperationException("currency_shop:buy: offer " + row.id + " is sold in the store");
        }

        if (!gameContext.PriceModel.CheckAmount(price))
        {
            return new CurrencyShopBuyCommandOutputData();
        }

        var reward = shop.GetOfferReward(row.id!);
        gameContext.RewardsModel.Add(reward, RewardsModel.RewardSource.CurrencyShop, 1);
        gameContext.PriceModel.Pay(price);
        return new CurrencyShopBuyCommandOutputData();
    }
}
