namespace QuillMoor.Game;

public sealed partial class CampaignModel
{
    /// <summary>All raw prestige held turned into prestige (rounded up), twice that for the double reset.</summary>
    public Reward GetResetReward(bool isDouble)
    {
        var raw = Context.CurrencyModel.GetCurrencyAmount(ResetCurrency);
        var amount = (long)Math.Ceiling(raw * Context.DefinitionsModel.ConstantDefModel.Constants.raw_prestige_to_prestige_coef);
        return new Reward(RewardType.Currencies, GameCurrencyId.Prestige.Id, isDouble ? amount << 1 : amount, 0);
    }

    public bool CanReset => Context.CurrencyModel.GetCurrencyAmount(ResetCurrency) > 0;

    public double SecondsToFreeReset
    {
        get
        {
            var last = _session.GetLastResetTime();
            if (last == null)
            {
                return 0;
            }

            var elapsed = Math.Max(0, (Context.CurrentTickDateTime - last.Value).TotalSeconds);
            return elapsed >= ResetCooldownSeconds ? 0 : ResetCooldownSeconds - elapsed;
        }
    }

    public Price GetDoubleResetPrice()
    {
        var constants = Context.DefinitionsModel.ConstantDefModel.Constants;
        var type = EnumText.Parse<PriceType>(constants.reset_campaign_price_type, "reset_campaign_price_type");
        return new Price(type, Context.PriceModel.GetPriceDefId(type, constants.reset_campaign_price_id), constants.reset_campaign_price_amount);
    }

    public DateTime? GetLastResetTime() => _session.GetLastResetTime();

    public void SaveLastResetTime(DateTime? time) => _session.SaveLastResetTime(time);

    /// <summary>Back to stage 1; the highest stage ever, the loot and the map claims stay.</summary>
    public void ResetCampaign(bool withResetCooldown)
    {
        if (withResetCooldown)
        {
            _session.SaveLastResetTime(Context.CurrentTickDateTime);
        }

        CampaignStatsSessionData.StagesWonPerReset = 0;
        CampaignStatsSessionData.StagesLostPerReset = 0;
        SetStage(1);
        _session.ResetCampaign(1);
        EventAggregator.Trigger(new OnResetEvent());
    }

    /// <summary>
    /// The free reset (a minimum stage, starts the cooldown) or the double one (a price, twice the prestige):
    /// all raw prestige held turns into prestige and the run starts again. Refused (false) without raw prestige.
    /// </summary>
    public bool PrestigeReset(bool isDouble)
    {
        var reward = GetResetReward(isDouble);
        var prices = Context.PriceModel;
        if (Context.CurrencyModel.GetCurrencyAmount(ResetCurrency) < 1)
        {
            return false;
        }

        if (isDouble)
        {
            var price = GetDoubleResetPrice();
            if (!prices.CheckAmount(price))
            {
                return false;
            }

            prices.Pay(price);
        }
        else if (CurrentStage < Context.DefinitionsModel.ConstantDefModel.Constants.min_stage_to_reset)
        {
            return false;
        }

        // Read after the price: it may itself have been raw prestige.
        prices.Pay(Price.GetCurrencyPrice(ResetCurrency, Context.CurrencyModel.GetCurrencyAmount(ResetCurrency)));
        Context.RewardsModel.Add(reward, isDouble ? RewardsModel.RewardSource.CampaignDoubleReset : RewardsModel.RewardSource.CampaignReset, 1);
        ResetCampaign(!isDouble);
        Context.PlayerStatsModel.TimeTravels++;
        return true;
    }
}
