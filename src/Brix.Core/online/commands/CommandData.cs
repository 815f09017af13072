using QuillMoor.Common;

namespace QuillMoor.Online;

/// <summary>One reported command: its server name, the server time it was handed over, its input and event log.</summary>
public sealed class CommandData
{
    public string? Command { get; set; }

    /// <summary>Server time, whole seconds.</summary>
    public DateTime Time { get; set; }

    public ICommandInputData? Parameters { get; set; }
    public List<IEventLog>? Events { get; set; }
    public CommandDebugData? Debug { get; set; }
}
