/*
 * Clears the won flag, moves the climb to the floor the model names as next, then hands the
 * input's rewards over, with null counting as an empty list.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"event_system:tower_claim_chest": the won floor's chest, then the next floor; the top floor stays current.</summary>
public sealed class ClaimTowerEventChestCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (ClaimTowerEventChestInput)actionData;
        var model = gameContext.TowerEventModel;
        var (eventId, towerId) = (input.EventSystemDefId, input.EventTowerDefId);
        model.SetCurrentFloorBeaten(eventId, towerId, false);
        // GetNextFloor is evaluated before SetCurrentFloor runs, so the step counts from the floor
        // still current.
        model.SetCurrentFloor(eventId, towerId, model.GetNextFloor(eventId, towerId));
        model.ClaimChest(eventId, towerId, input.Rewards ?? new List<Reward>(), RewardsModel.RewardSource.TowerEventFloorChest);
        return new TowerEventCommandOutput();
    }
}
