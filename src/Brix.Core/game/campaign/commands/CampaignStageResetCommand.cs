using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"campaign:reset".</summary>
public sealed class CampaignStageResetCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        _ = (CampaignStageResetInput)actionData;
        var campaign = gameContext.CampaignModel;
        var reward = campaign.GetResetReward(false);
        var raw = gameContext.CurrencyModel.GetCurrencyAmount(CampaignModel.ResetCurrency);
        if (raw < 1 || campaign.CurrentStage < gameContext.DefinitionsModel.ConstantDefModel.Constants.min_stage_to_reset)
        {
            return null;
        }

        gameContext.PriceModel.Pay(Price.GetCurrencyPrice(CampaignModel.ResetCurrency, raw));
        gameContext.RewardsModel.Add(reward, RewardsModel.RewardSource.CampaignReset, 1);
        campaign.ResetCampaign(true);
        gameContext.PlayerStatsModel.TimeTravels++;
        return new CommandOutputData();
    }
}
