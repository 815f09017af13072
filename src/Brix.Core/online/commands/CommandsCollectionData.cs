namespace QuillMoor.Online;

/// <summary>The data of a command reply: the commands the server pushes back, in its order.</summary>
public sealed class CommandsCollectionData
{
    public int Id { get; set; }
    public CommandDataEnvelope[]? Commands { get; set; }
}
