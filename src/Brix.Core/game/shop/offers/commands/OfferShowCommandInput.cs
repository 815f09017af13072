/*
 * Names the offer whose showing OfferShowCommand counts, by definition id.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class OfferShowCommandInput : ICommandInputData
{
    public int OfferDefId { get; set; }

    public string GetCommandName() => "offer:show";
}
