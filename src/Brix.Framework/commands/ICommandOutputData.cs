namespace QuillMoor.Common;

/// <summary>What a command produced: the event-log entries filed while it ran.</summary>
public interface ICommandOutputData
{
    List<IEventLog> Events { get; }
}
