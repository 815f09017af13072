namespace QuillMoor.Online;

/// <summary>Base of every typed backend reply; subclasses add a <c>Data</c> member.</summary>
public class ResponseData
{
    public bool Success { get; set; }
    public DateTime Time { get; set; }
    public ErrorData? Error { get; set; }
    public string? RequestId { get; set; }
}
