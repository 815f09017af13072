using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"event_system:tower_activate_boost": a watched video or gems boost the squad for the next event tower fight.</summary>
public sealed class EventTowerActivateBoostCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (EventTowerActivateBoostCommandInput)actionData;
        var model = gameContext.TowerEventModel;

        // Refused rather than paid twice, paid below zero or watched past the day's limit.
        if (model.IsBoosted(input.EventSystemDefId, input.EventTowerDefId))
        {
            return null;
        }

        var videos = gameContext.VideoLimitsModel;
        var placement = VideoLimitsModel.PlacementType.EventTowerBoost;
        var price = Price.GetCurrencyPrice(GameCurrencyId.Gem, gameContext.DefinitionsModel.ConstantDefModel.Constants.event_tower_boost_gem_price);
        if (input.WithVideo ? videos.HasDailyLimit(placement) && videos.GetRemainingLimit(placement) <= 0 : !gameContext.PriceModel.CheckAmount(price))
        {
            return null;
        }

        if (input.WithVideo)
        {
            videos.AddToLimit(placement);
        }
        else
        {
            gameContext.PriceModel.Pay(price);
        }

        model.SetBoosted(input.EventSystemDefId, input.EventTowerDefId, true);
        return new TowerEventCommandOutput();
    }
}
