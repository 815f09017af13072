using QuillMoor.Common;

namespace QuillMoor.Online;

/// <summary>Raises an event when the managed memory in use drops, sampled at most once a second; collections the program asked for are not reported.</summary>
public sealed class GCMonitor : IDisposable
{
    public sealed record GarbageCollectedEvent : IEvent;
    public sealed record ManualGarbageCollectedEvent : IEvent;

    private readonly Func<long> _memoryInUse;
    private double _lastUpdate = double.NegativeInfinity;
    private long _prevMemory;

    public GCMonitor(Func<long>? memoryInUse = null) => _memoryInUse = memoryInUse ?? (() => GC.GetTotalMemory(false));

    public EventAggregator? EventAggregator { get; private set; }
    public double RefreshFrequency { get; set; } = 1;

    public void Init(EventAggregator aggregator)
    {
        EventAggregator = aggregator;
        aggregator.Register<ManualGarbageCollectedEvent>(OnManualCollection);
    }

    public void Dispose() => EventAggregator?.Unregister<ManualGarbageCollectedEvent>(OnManualCollection);

    /// <summary>Every frame, with the real time since start-up.</summary>
    public void Update(double realTime)
    {
        if (EventAggregator == null || realTime - _lastUpdate < RefreshFrequency)
        {
            return;
        }

        _lastUpdate = realTime;
        var memory = Mebibytes();
        if (memory < _prevMemory)
        {
            EventAggregator.Trigger(new GarbageCollectedEvent());
        }

        _prevMemory = memory;
    }

    private void OnManualCollection(ManualGarbageCollectedEvent evt) => _prevMemory = Mebibytes();

    private long Mebibytes() => _memoryInUse() / (1024 * 1024);
}
