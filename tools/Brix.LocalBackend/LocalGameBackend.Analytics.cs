using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;

namespace Brix.LocalBackend;

/// <summary>
/// The analytics endpoint: events are kept in arrival order (a bounded number) and listed again by the query
/// "/dwh?event=name", so a session's analytics can be read back. A name or body that is not an event is refused.
/// </summary>
public sealed partial class LocalGameBackend
{
    /// <summary>The oldest events go once this many are kept.</summary>
    public const int AnalyticsCapacity = 10_000;

    /// <summary>The oldest events go once the bodies of those kept reach this many characters together.</summary>
    public const long AnalyticsBodyCapacity = 8 * 1024 * 1024;

    private readonly Queue<(AnalyticsRecord Record, int Size)> _analytics = new();
    private long _analyticsSize;

    [GeneratedRegex("^[a-z][a-z0-9_]{0,63}$")]
    private static partial Regex EventNamePattern();

    /// <summary>The events kept, oldest first; only those of the name when one is given.</summary>
    public AnalyticsRecord[] AnalyticsRecords(string? eventName = null)
    {
        lock (_analytics)
        {
            return _analytics.Select(a => a.Record).Where(a => eventName == null || a.EventName == eventName).ToArray();
        }
    }

    private void MapAnalytics()
    {
        _app.MapPost("/dwh/{name}", ctx => Handle("dwh", ctx, r => KeepAnalytics((string)ctx.Request.RouteValues["name"]!, r)));
        _app.MapGet("/dwh", ctx => Handle("dwh_query", ctx, r => ListAnalytics(ctx.Request.Query["event"].FirstOrDefault(), r)));
    }

    private JsonObject KeepAnalytics(string name, RecordedRequest r)
    {
        if (!EventNamePattern().IsMatch(name))
        {
            return Failed(400, "Not an event name", Id(r));
        }

        JsonObject data;
        try
        {
            data = RequestBodies.Parse(r.Body) as JsonObject ?? throw new JsonException("not an object");
        }
        catch (JsonException)
        {
            return Failed(400, "Event data is not a JSON object", Id(r));
        }

        lock (_analytics)
        {
            _analytics.Enqueue((new AnalyticsRecord(name, PlayerOf(r), data), r.Body.Length));
            _analyticsSize += r.Body.Length;
            while (_analytics.Count > AnalyticsCapacity || _analyticsSize > AnalyticsBodyCapacity)
            {
                _analyticsSize -= _analytics.Dequeue().Size;
            }
        }

        return Ok(null, Id(r));
    }

    private JsonObject ListAnalytics(string? eventName, RecordedRequest r)
    {
        var list = new JsonArray();
        foreach (var record in AnalyticsRecords(string.IsNullOrEmpty(eventName) ? null : eventName))
        {
            list.Add(new JsonObject { ["Event"] = record.EventName, ["PlayerId"] = record.PlayerId, ["Data"] = record.Data.DeepClone() });
        }

        return Ok(new JsonObject { ["Records"] = list }, Id(r));
    }
}
