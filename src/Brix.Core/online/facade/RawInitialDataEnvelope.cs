using System.Text.Json.Nodes;

namespace QuillMoor.Online;

/// <summary>
/// An initial-data envelope of a progress key the game registered, with its record kept as JSON: the game reads
/// and checks it the way it reads the progress file.
/// </summary>
public sealed class RawInitialDataEnvelope : InitialDataEnvelope
{
    public JsonNode? Data { get; set; }
}
