/*
 * Handles one offer choice at the current node. The guards run before anything changes: the
 * request must name the current node of an open run, the node must be unresolved, and the offer
 * must belong to that node type. Only then does TakeOffer run and fill the rewards.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"expedition:choose": takes one of the current node's own offers (or leaves it) once; refused otherwise.</summary>
public sealed class ChooseExpeditionOfferCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (ChooseExpeditionOfferInput)actionData;
        var expedition = gameContext.ExpeditionModel;
        var node = expedition.CurrentNode;
        if (node == null || node.Id != input.NodeId || expedition.IsOver || expedition.IsCurrentResolved)
        {
            return null;
        }

        var offers = ExpeditionModel.GetOffers(node.Type);
        if (!offers.Contains(input.Offer) || !expedition.TakeOffer(input.Offer, out var rewards))
        {
            return null;
        }

        return new ChooseExpeditionOfferOutput { Rewards = rewards };
    }
}
