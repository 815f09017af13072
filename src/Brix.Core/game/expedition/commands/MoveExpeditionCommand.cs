using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"expedition:move": only along a connection of the current node, and only once that node is done.</summary>
public sealed class MoveExpeditionCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (MoveExpeditionInput)actionData;
        var expedition = gameContext.ExpeditionModel;
        var target = expedition.GetReachableNodes().FirstOrDefault(n => n.Id == input.NodeId);
        if (target == null)
        {
            return null;
        }

        expedition.MoveTo(target);
        return new MoveExpeditionOutput();
    }
}
