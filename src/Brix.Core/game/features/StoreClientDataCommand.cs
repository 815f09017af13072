using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Stand-in for the social feature's "feature_data:store": keeps the text in the client-data store.</summary>
public sealed class StoreClientDataCommand : GameCommand
{
    public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (StoreClientDataInput)actionData;
        gameContext.ClientDataModel.SetData(input.DataType, input.Value);
        return new CommandOutputData();
    }
}
