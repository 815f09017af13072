using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"campaign:reset_double".</summary>
public sealed class CampaignStageDoubleResetCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        _ = (CampaignStageDoubleResetInput)actionData;
        var campaign = gameContext.CampaignModel;
        var reward = campaign.GetResetReward(true);
        var raw = gameContext.CurrencyModel.GetCurrencyAmount(CampaignModel.ResetCurrency);
        var price = campaign.GetDoubleResetPrice();
        if (raw < 1 || !gameContext.PriceModel.CheckAmount(price))
        {
            return null;
        }

        gameContext.PriceModel.Pay(price);

        // Read again: the price itself may have been raw prestige.
        gameContext.PriceModel.Pay(Price.GetCurrencyPrice(CampaignModel.ResetCurrency, gameContext.CurrencyModel.GetCurrencyAmount(CampaignModel.ResetCurrency)));
        gameContext.RewardsModel.Add(reward, RewardsModel.RewardSource.CampaignDoubleReset, 1);
        campaign.ResetCampaign(false);
        gameContext.PlayerStatsModel.TimeTravels++;
        return new CommandOutputData();
    }
}
