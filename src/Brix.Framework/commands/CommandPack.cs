namespace QuillMoor.Common;

/// <summary>One command waiting in the processor's buffer.</summary>
public readonly record struct CommandPack(ICommandInputData InputData, bool SendAsap);
