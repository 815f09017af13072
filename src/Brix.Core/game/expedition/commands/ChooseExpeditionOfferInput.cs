/*
 * Carries the node and the picked offer to the expedition:choose command.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class ChooseExpeditionOfferInput : ICommandInputData
{
    public int NodeId { get; set; }

    public ExpeditionOffer Offer { get; set; }

    public string GetCommandName() => "expedition:choose";
}
