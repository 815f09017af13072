namespace QuillMoor.Common;

/// <summary>Marker of every type raised through an <see cref="EventAggregator"/>.</summary>
public interface IEvent
{
}
