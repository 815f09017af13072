using System.Text.Json.Nodes;
using System.Threading.Channels;
using QuillMoor.Online.Realtime;

namespace Brix.LocalBackend.Realtime;

/// <summary>
/// One open event stream of the local chat database. Without a query it gets every write at or below its path as
/// a "put" relative to it; with a key query it gets the children entering or leaving its window.
/// </summary>
internal sealed class RealtimeStreamSubscriber
{
    private readonly string[] _segments;
    private readonly RealtimeKeyQuery? _query;
    private Dictionary<string, string> _window = new(StringComparer.Ordinal);

    public RealtimeStreamSubscriber(string[] segments, RealtimeKeyQuery? query)
    {
        _segments = segments;
        _query = query;
    }

    public Channel<string> Events { get; } = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });

    public string Path => string.Join('/', _segments);

    /// <summary>The first event: the whole location (or window) as it stands.</summary>
    public async Task StartAsync(InMemoryRealtimeDatabase store)
    {
        if (_query == null)
        {
            Put("/", (await store.ReadAsync(Path)).RawJson);
            return;
        }

        var window = await Window(store);
        var data = new JsonObject();
        foreach (var (key, json) in window)
        {
            data[key] = JsonNode.Parse(json);
        }

        _window = window;
        Put("/", window.Count == 0 ? null : data.ToJsonString());
    }

    /// <summary>Called after every write, in write order, with the written path's keys.</summary>
    public async Task OnWriteAsync(InMemoryRealtimeDatabase store, string[] written)
    {
        var below = written.Length >= _segments.Length && written.AsSpan(0, _segments.Length).SequenceEqual(_segments);
        var above = written.Length < _segments.Length && _segments.AsSpan(0, written.Length).SequenceEqual(written);
        if (!below && !above)
        {
            return;
        }

        if (_query == null)
        {
            var relative = below ? written[_segments.Length..] : [];
            var read = await store.ReadAsync(string.Join('/', below ? written : _segments));
            Put("/" + string.Join('/', relative), read.RawJson);
            return;
        }

        var window = await Window(store);
        foreach (var key in _window.Keys.Where(k => !window.ContainsKey(k)).Order(StringComparer.Ordinal))
        {
            Put("/" + key, null);
        }

        foreach (var (key, json) in window.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (!_window.TryGetValue(key, out var before) || before != json)
            {
                Put("/" + key, json);
            }
        }

        _window = window;
    }

    public void Close() => Events.Writer.TryComplete();

    private async Task<Dictionary<string, string>> Window(InMemoryRealtimeDatabase store) =>
        (await store.QueryByKeyAsync(Path, _query!)).ToDictionary(s => s.Key, s => s.RawJson!, StringComparer.Ordinal);

    private void Put(string path, string? json) =>
        Events.Writer.TryWrite(new JsonObject { ["path"] = path, ["data"] = json == null ? null : JsonNode.Parse(json) }.ToJsonString());
}
