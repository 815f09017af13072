
/*
 * Times one dispatch of an int and a float to a handler that Setup adds ten times. Each handler
 * call adds 1 * 0.5 to a running sum, which is returned as the benchmark's result.
 */
using BenchmarkDotNet.Attributes;

namespace Brix.Bench.Framework;
/// <summary>A signal with two payloads dispatched to ten listeners.</summary>
[MemoryDiagnoser]
public class SignalDispatchBenchmarks
{
    private readonly Signal<int, float> _signal = new();
    private float _sum;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < 10; i++)
        {
            _signal.Add(OnDispatch);
        }
    }

    [Benchmark]
    public float DispatchToTenListeners()
    {
        _signal.Dispatch(1, 0.5f);
        return _sum;
    }

    private void OnDispatch(int count, float value) => _sum += count * value;
}
