namespace QuillMoor.Online;

/// <summary>The discovery reply's data: the named endpoints and the initial-data address groups.</summary>
public sealed class EndpointsData
{
    public EndpointData[]? Endpoints { get; set; }
    public List<List<string>>? InitialDataUrls { get; set; }
}
