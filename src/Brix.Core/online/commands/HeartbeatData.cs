using QuillMoor.Common;

namespace QuillMoor.Online;

/// <summary>The empty record of the library heartbeat; serialised as {}.</summary>
public sealed class HeartbeatData : ICommandInputData
{
    public string GetCommandName() => HeartbeatSender.CommandName;
}
