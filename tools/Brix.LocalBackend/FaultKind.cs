namespace Brix.LocalBackend;

public enum FaultKind
{
    /// <summary>Answer normally after a real wait.</summary>
    Delay,
    /// <summary>Wait until the test releases the request.</summary>
    Hold,
    /// <summary>Close the connection without an answer.</summary>
    Drop,
    /// <summary>Answer with an HTTP status and no JSON.</summary>
    Status,
    /// <summary>Answer 200 with text that is not JSON.</summary>
    Malformed,
    /// <summary>Send the headers and part of the body, then stall until the client gives up.</summary>
    StallBody,
    /// <summary>Answer 200 with Success false and a server error code.</summary>
    ServerCode,
    /// <summary>Answer 200 with the text null.</summary>
    NullBody,
}
