/*
 * Passes the input's offer id to OffersModel, which raises the stored count that limits automatic
 * popups; an unknown id still returns an output.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"offer:show": counts one automatic showing of the offer.</summary>
public sealed class OfferShowCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        gameContext.OffersModel.IncreaseTimesShowed(((OfferShowCommandInput)actionData).OfferDefId);
        return new OfferShowCommandOutput();
    }
}
