using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"currency_shop:buy": grants the offer's content, then pays; a short wallet changes nothing.</summary>
public sealed class CurrencyShopBuyCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (CurrencyShopBuyCommandInputData)actionData;
        var shop = gameContext.CurrencyShopModel;
        var row = gameContext.DefinitionsModel.CurrencyShopPricesDefModel.GetDefinition(input.CurrencyShopPriceDefId)!;
        var price = shop.GetOfferPrice(row.id!);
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
