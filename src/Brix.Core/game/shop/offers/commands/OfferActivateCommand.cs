using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"offer:activate": starts the time of each listed offer, in order.</summary>
public sealed class OfferActivateCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        foreach (var id in ((OfferActivateInput)actionData).OfferDefIds)
        {
            gameContext.OffersModel.ActivateOffer(id);
        }

        return new OfferActivateOutput();
    }
}
