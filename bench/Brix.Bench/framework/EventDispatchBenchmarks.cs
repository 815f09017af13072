
/*
 * Times one Trigger call for two kinds of event, a struct that carries a value and a class raised
 * by its type alone. Setup registers the same handler ten times for each, and both handlers add to
 * one shared sum.
 */
using BenchmarkDotNet.Attributes;
using QuillMoor.Common;

namespace Brix.Bench.Framework;
/// <summary>One event raised to ten handlers through the aggregator, and a payload-less pooled event.</summary>
[MemoryDiagnoser]
public class EventDispatchBenchmarks
{
    private readonly EventAggregator _aggregator = new();
    /// <summary>
    /// Not reset between calls; it only gives the handlers visible work and the benchmarks a result
    /// to return.
    /// </summary>
    private int _sum;

    public struct ValueEvent : IEvent
    {
        public int Amount;
    }

    public sealed class PooledEvent : IEvent
    {
    }

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < 10; i++)
        {
            _aggregator.Register<ValueEvent>(OnValue);
            _aggregator.Register<PooledEvent>(OnPooled);
        }
    }

    [Benchmark]
    public int ValueEventToTenHandlers()
    {
        _aggregator.Trigger(new ValueEvent { Amount = 1 });
        return _sum;
    }

    [Benchmark]
    public int PooledEventToTenHandlers()
    {
        _aggregator.Trigger<PooledEvent>();
        return _sum;
    }

    private void OnValue(ValueEvent evt) => _sum += evt.Amount;

    private void OnPooled(PooledEvent evt) => _sum++;
}
