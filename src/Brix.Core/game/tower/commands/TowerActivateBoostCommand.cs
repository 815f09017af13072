using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"tower:activate_boost": paid with a watched video or with gems, for the next tower fight.</summary>
public sealed class TowerActivateBoostCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (TowerActivateBoostCommandInput)actionData;
        var tower = gameContext.TowerModel;

        // Refused rather than paid twice, paid below zero or watched past the day's limit.
        if (tower.IsBoosted(0, 0))
        {
            return null;
        }

        if (!BoostPayment.TryPay(gameContext, input.WithVideo, VideoLimitsModel.PlacementType.TowerBoost, gameContext.DefinitionsModel.ConstantDefModel.Constants.tower_boost_gem_price))
        {
            return null;
        }

        tower.SetBoosted(true);
        return new TowerActivateBoostCommandOutput();
    }
}
