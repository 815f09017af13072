/*
 * Carries the definition ids for OfferActivateCommand; an empty list activates nothing.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class OfferActivateInput : ICommandInputData
{
    public List<int> OfferDefIds { get; set; } = new();

    public string GetCommandName() => "offer:activate";
}
