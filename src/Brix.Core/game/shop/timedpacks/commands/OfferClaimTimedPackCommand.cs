using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// "offer:claim_timed_pack": the day leaves the list and its row's rewards are granted. A day that is not
/// stored (claimed already, or never bought) grants nothing, whatever rewards the input lists.
/// </summary>
public sealed class OfferClaimTimedPackCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (OfferClaimTimedPackCommandInput)actionData;
        if (gameContext.StageTimedPacksModel.ClaimInstance(input.StageTimedPackInstId) is { } row)
        {
            foreach (var reward in StageTimedPacksModel.GetRewards(gameContext.RewardsModel, row))
            {
                gameContext.RewardsModel.Add(reward, RewardsModel.RewardSource.ChestEvent, 1);
            }
        }

        return new OfferClaimTimedPackCommandOutput();
    }
}
