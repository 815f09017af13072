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

        if (!BoostPayment.TryPay(gameContext, input.WithVideo, VideoLimitsModel.PlacementType.EventTowerBoost, gameContext.DefinitionsModel.ConstantDefModel.Constants.event_tower_boost_gem_price))
        {
            return null;
        }

        model.SetBoosted(input.EventSystemDefId, input.EventTowerDefId, true);
        return new TowerEventCommandOutput();
    }
}
