namespace QuillMoor.Online;

/// <summary>Why a reply failed: a server code or one of <see cref="ClientErrorCodes"/>.</summary>
public sealed class ErrorData
{
    public string? Message { get; set; }
    public string? ErrorMessage { get; set; }
    public long Code { get; set; }
    public string? Trace { get; set; }
    public int StatusCode { get; set; }

    public override string ToString() =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}: {1}, {2}: {3}, {4}: {5}, {6}: {7}",
            "Message", Message, "ErrorMessage", ErrorMessage, "Code", Code, "Trace", Trace);
}
