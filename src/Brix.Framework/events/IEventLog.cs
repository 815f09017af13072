namespace QuillMoor.Common;

/// <summary>An entry filed while a game command runs, reported with the next command.</summary>
public interface IEventLog
{
    string EventName { get; }
}
