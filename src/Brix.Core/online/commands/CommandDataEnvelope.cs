using System.Text.Json.Serialization;

namespace QuillMoor.Online;

/// <summary>One command pushed by the server, {Command, Data}; a name missing from the map reads as this plain class.</summary>
public class CommandDataEnvelope
{
    public virtual string? Command { get; set; }

    [JsonIgnore]
    public virtual ICommandData? CommandData => null;
}
