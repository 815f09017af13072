namespace Brix.Server.Outputs;

/// <summary>The answer to a request that could not be calculated.</summary>
public sealed class ErrorOutputEnvelope
{
    public const int ErrorCode = 100;

    public bool Success => false;

    public OutputErrorMessage? Error { get; init; }

    /// <summary>The answer text for a failed calculation: message and stack trace.</summary>
    public static string Get(Exception exception) => ForMessage(exception.Message, exception.StackTrace);

    public static string ForMessage(string message, string? trace = null) =>
        ServerJson.Serialize(new ErrorOutputEnvelope { Error = new OutputErrorMessage { Message = message, Code = ErrorCode, Trace = trace } });
}
