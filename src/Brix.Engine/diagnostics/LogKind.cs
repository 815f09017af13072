namespace Brix.Engine.Diagnostics;

/// <summary>Kinds of entries on the engine log stream.</summary>
public enum LogKind
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
