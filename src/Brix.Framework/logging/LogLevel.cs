namespace QuillMoor.Libraries.Logging;

/// <summary>How much a sink lets through; every level passes what the lower ones pass.</summary>
public enum LogLevel
{
    None = 0,
    Fatal = 1,
    Error = 2,
    Warning = 3,
    Debug = 4,
}
