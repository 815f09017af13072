
using QuillMoor.Common;

namespace QuillMoor.Game;
/// <summary>Base of every command's output record.</summary>
public class CommandOutputData : ICommandOutputData
{
    public List<IEventLog> Events { get; set; } = new();
}
