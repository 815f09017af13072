using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"market:refresh": a paid generation, refused while the free refresh is ready or the wallet is short.</summary>
public sealed class RefreshMarketCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (RefreshMarketInput)actionData;
        var markets = gameContext.MarketsModel;
        if (!(markets.CanBeFreeRefreshed(input.MarketDefId) && markets.SecondsToFreeRefresh(input.MarketDefId) <= 0))
        {
            var price = markets.GetRefreshPrice(input.MarketDefId);
            if (gameContext.PriceModel.CheckAmount(price))
            {
                gameContext.PriceModel.Pay(price);
                markets.Refresh(input.MarketDefId, input.ByPlayer);
            }
        }

        // Reported even when it did nothing.
        return new RefreshMarketOutput();
    }
}
