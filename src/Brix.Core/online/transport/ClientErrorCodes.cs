namespace QuillMoor.Online;

/// <summary>Error codes the client itself puts into <see cref="ErrorData.Code"/>.</summary>
public static class ClientErrorCodes
{
    /// <summary>The last try brought no usable reply (no answer, time-out, status outside 200-299).</summary>
    public const long RequestTimeout = 3001;

    /// <summary>A reply arrived but cannot be read as the expected record.</summary>
    public const long JsonParseError = 3002;
}
