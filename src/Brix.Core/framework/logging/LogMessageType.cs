namespace QuillMoor.Libraries.Logging;

/// <summary>The kinds of entry on the log stream.</summary>
public enum LogMessageType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
