using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// "expedition:fight": computes the current fight node's stage itself from the seed, so the outcome, the
/// hit points kept and the rewards never come from the caller. Refused for any other node or a node already won.
/// </summary>
public sealed class FightExpeditionCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (FightExpeditionInput)actionData;
        var expedition = gameContext.ExpeditionModel;
        var node = expedition.CurrentNode;
        if (node == null || node.Id != input.NodeId || expedition.IsOver || expedition.IsCurrentResolved || !ExpeditionModel.IsFight(node.Type)
            || expedition.GetStageRow(node.Type) is not { } row || expedition.LivingSquad().Count == 0)
        {
            return null;
        }

        var won = expedition.Fight(row, input.Seed, out var rewards);
        return new FightExpeditionOutput { Won = won, Rewards = rewards };
    }
}
