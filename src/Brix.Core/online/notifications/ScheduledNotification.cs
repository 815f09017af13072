namespace QuillMoor.Online.Notifications;

/// <summary>One notification as the desktop service keeps it; an interval of 0 fires once.</summary>
public sealed record ScheduledNotification(int Id, DateTime TriggerDateTime, long IntervalSeconds, string Title, string Text, string Profile);
