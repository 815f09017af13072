
using BenchmarkDotNet.Attributes;

namespace Brix.Bench.Framework;
/// <summary>A warm tween manager running 100 delayed calls to completion: the pool keeps it allocation-free.</summary>
[MemoryDiagnoser]
public class SimpleTweenBenchmarks
{
    private readonly SimpleTween _tweens = new();
    private Action _completed = null!;
    private int _done;

    [GlobalSetup]
    public void Setup()
    {
        _completed = () => _done++;
        HundredDelayedCalls();
    }

    [Benchmark]
    public int HundredDelayedCalls()
    {
        for (var i = 0; i < 100; i++)
        {
            _tweens.DelayedCall(0.05f, _completed);
        }

        _tweens.Update(0.03f);
        _tweens.Update(0.03f);
        return _done;
    }
}
