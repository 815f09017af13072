namespace QuillMoor.Online.Analytics;

/// <summary>The desktop has no engine analytics service: its custom events go to the backend's analytics endpoint.</summary>
public sealed class TrackedEngineAnalytics(ITrackingModel tracking) : IEngineAnalytics
{
    public void CustomEvent(string eventName, IReadOnlyDictionary<string, object> parameters) =>
        tracking.TrackEvent(eventName, new Dictionary<string, object>(parameters));
}
