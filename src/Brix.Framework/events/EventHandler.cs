namespace QuillMoor.Common;

/// <summary>A handler of one event type; equal handlers name the same method of the same target.</summary>
public delegate void EventHandler<in T>(T evt);
