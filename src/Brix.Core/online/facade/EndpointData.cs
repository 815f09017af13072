namespace QuillMoor.Online;

/// <summary>One named endpoint of the discovery reply.</summary>
public sealed class EndpointData
{
    public string? Name { get; set; }
    public string? Url { get; set; }
}
