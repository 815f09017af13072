namespace QuillMoor.Online;

/// <summary>One queued analytics event: its name and its record, or a JSON text.</summary>
public sealed record EventRequestData(string EventName, object EventData);
