using System.Diagnostics.Tracing;

namespace Brix.Bench.Definitions;

/// <summary>Collects the types the runtime loads while it listens, with the time each load took (the probe's --types list).</summary>
internal sealed class TypeLoadListener : EventListener
{
    private const int TypeLoadStart = 73;
    private const int TypeLoadStop = 74;
    private readonly Dictionary<long, DateTime> _started = [];
    private readonly List<(string Name, double Ms, DateTime End)> _types = [];
    private bool _enabled;

    public void Start() => _enabled = true;

    /// <summary>Stops listening; the types loaded until now.</summary>
    public List<(string Name, double Ms, DateTime End)> Stop()
    {
        lock (_started)
        {
            _enabled = false;
            return [.. _types];
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            // The type diagnostic keyword reports each type load's start and end.
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x8000000000);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.Payload == null || (e.EventId != TypeLoadStart && e.EventId != TypeLoadStop))
        {
            return;
        }

        var id = Convert.ToInt64(e.Payload[0], System.Globalization.CultureInfo.InvariantCulture);
        lock (_started)
        {
            if (!_enabled)
            {
                return;
            }

            if (e.EventId == TypeLoadStart)
            {
                _started[id] = e.TimeStamp;
            }
            else if (_started.Remove(id, out var start))
            {
                _types.Add((e.Payload.Count > 4 ? Convert.ToString(e.Payload[4], System.Globalization.CultureInfo.InvariantCulture) ?? "?" : "?", (e.TimeStamp - start).TotalMilliseconds, e.TimeStamp.ToUniversalTime()));
            }
        }
    }
}
