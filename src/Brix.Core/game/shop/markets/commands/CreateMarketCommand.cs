using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"market:create": the first generation; a repeated create is one more generation.</summary>
public sealed class CreateMarketCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (CreateMarketInput)actionData;
        gameContext.MarketsModel.Refresh(input.MarketDefId, false);
        return new CreateMarketOutput();
    }
}
