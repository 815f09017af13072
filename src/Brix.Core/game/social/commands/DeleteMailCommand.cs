using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class DeleteMailCommandInputData : ICommandInputData
{
    public List<int> AppMailIds { get; set; } = new();

    public string GetCommandName() => "app_mail:delete_many";
}

/// <summary>"app_mail:delete_many": nothing changes on the device; the command reports the ids to the backend.</summary>
public sealed class DeleteMailCommand : GameCommand
{
    public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        _ = (DeleteMailCommandInputData)actionData;
        return new CommandOutputData();
    }
}
