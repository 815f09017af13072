namespace QuillMoor.Online;

/// <summary>The chain link that runs pushed commands of command replies; other replies go on to the successor.</summary>
public abstract class CommandsExecutor : ResponseDataHandler
{
    public override void HandleResponseData(ResponseData response)
    {
        if (response is CommandResponseData command)
        {
            ProcessCommands(command.Data?.Commands ?? []);
            return;
        }
        _successor?.HandleResponseData(response);
    }

    public abstract void ProcessCommands(IReadOnlyList<CommandDataEnvelope> commands);
}
