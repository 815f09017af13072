namespace QuillMoor.Game;

using QuillMoor.Common;

/// <summary>Base of every command's output record.</summary>
public class CommandOutputData : ICommandOutputData
{
    public List<IEventLog> Events { get; set; } = new();
}
