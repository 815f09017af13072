namespace Brix.Engine.Diagnostics;

/// <summary>One entry of the engine log stream: the message, a stack trace (may be empty) and its kind.</summary>
public readonly record struct EngineLogEntry(string Message, string StackTrace, LogKind Kind);
