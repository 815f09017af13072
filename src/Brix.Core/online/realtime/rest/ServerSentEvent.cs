namespace QuillMoor.Online.Realtime;

/// <summary>One event of a text/event-stream: its name and its data lines joined by '\n'.</summary>
public sealed record ServerSentEvent(string Name, string Data);
