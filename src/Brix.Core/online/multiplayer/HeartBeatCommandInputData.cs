using QuillMoor.Common;

namespace QuillMoor.Online;

/// <summary>The game's heartbeat, reported as "heartbeat" with no members.</summary>
public sealed class HeartBeatCommandInputData : ICommandInputData
{
    public string GetCommandName() => "heartbeat";
}
