namespace Brix.Server.Hosting;

/// <summary>Which front end answers the requests.</summary>
public enum HttpListenerType
{
    /// <summary>The task server: metrics, offline results posted later, every other request answered.</summary>
    QueueWithMetrics = 0,

    /// <summary>Requests answered one at a time in arrival order.</summary>
    Engine = 1,

    /// <summary>Every request answered directly, many at once.</summary>
    Old = 2,
}
