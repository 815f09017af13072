namespace QuillMoor.Online.Analytics;

/// <summary>The engine analytics service: named custom events with their parameters.</summary>
public interface IEngineAnalytics
{
    void CustomEvent(string eventName, IReadOnlyDictionary<string, object> parameters);
}
