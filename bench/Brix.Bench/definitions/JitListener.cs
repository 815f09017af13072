using System.Diagnostics.Tracing;

namespace Brix.Bench.Definitions;

/// <summary>Collects the methods the JIT compiles while it listens, with the time each took (the probe's --jit list).</summary>
internal sealed class JitListener : EventListener
{
    private const int MethodLoadVerbose = 143;
    private const int MethodJittingStarted = 145;
    private readonly Dictionary<long, (string Name, DateTime Start)> _started = [];
    private bool _enabled;

    private readonly List<(string Name, double Ms)> _methods = [];

    /// <summary>Stops listening; the methods compiled until now.</summary>
    public List<(string Name, double Ms)> Stop()
    {
        lock (_started)
        {
            _enabled = false;
            return [.. _methods];
        }
    }

    public void Start()
    {
        _enabled = true;
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            // The JIT keyword with verbose level reports each method's start and end of compilation.
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x10);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.Payload == null)
        {
            return;
        }

        if (e.EventId == MethodJittingStarted)
        {
            var id = Convert.ToInt64(e.Payload[0], System.Globalization.CultureInfo.InvariantCulture);
            var name = e.Payload[4] + "." + e.Payload[5];
            lock (_started)
            {
                if (_enabled)
                {
                    _started[id] = (name, e.TimeStamp);
                }
            }
        }
        else if (e.EventId == MethodLoadVerbose)
        {
            var id = Convert.ToInt64(e.Payload[0], System.Globalization.CultureInfo.InvariantCulture);
            lock (_started)
            {
                if (_started.Remove(id, out var start))
                {
                    _methods.Add((start.Name, (e.TimeStamp - start.Start).TotalMilliseconds));
                }
            }
        }
    }
}
