using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"market:refresh_free": a generation for free once the cooldown has run out; it restarts the cooldown.</summary>
public sealed class RefreshMarketFreeCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (RefreshMarketFreeInput)actionData;
        var markets = gameContext.MarketsModel;
        if (markets.CanBeFreeRefreshed(input.MarketDefId) && markets.SecondsToFreeRefresh(input.MarketDefId) <= 0)
        {
            markets.RestartFreeRefreshTimer(input.MarketDefId);
            markets.Refresh(input.MarketDefId, input.ByPlayer);
        }

        return new RefreshMarketFreeOutput();
    }
}
