using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"currency_shop:open": records the highest stage reached, which picks the offers' contents.</summary>
public sealed class CurrencyShopOpenCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        gameContext.CurrencyShopModel.SaveMaxStage(gameContext.CampaignModel.GetMaxStageIdEver());
        return new CommandOutputData();
    }
}
