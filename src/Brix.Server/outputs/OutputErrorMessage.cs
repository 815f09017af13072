namespace Brix.Server.Outputs;

/// <summary>What went wrong: the message, the fixed code and, for a failed calculation, its stack trace.</summary>
public sealed class OutputErrorMessage
{
    public string? Message { get; init; }

    public int Code { get; init; }

    public string? Trace { get; init; }
}
