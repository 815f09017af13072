namespace QuillMoor.Libraries.Logging;

/// <summary>The kinds of entry on the log stream; the same values as the engine's log kinds.</summary>
public enum LogMessageType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
