namespace QuillMoor.Online;

/// <summary>Where analytics events are handed in; <see cref="TrackingModel"/> sends them to the analytics endpoint.</summary>
public interface ITrackingModel
{
    void TrackEvent(string eventName, object eventData);
}
