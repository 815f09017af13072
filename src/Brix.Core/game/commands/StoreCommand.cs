/*
 * Casts the input only to reject a wrong type, then has the models store refresh its envelopes.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class StoreCommand : GameCommand
{
    public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        _ = (StoreCommandInputData)actionData;
        gameContext.ModelsStore.RefreshEnvelopes();
        return new StoreCommandOutputData();
    }
}
