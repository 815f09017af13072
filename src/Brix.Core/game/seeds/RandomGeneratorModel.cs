using Brix.Core.Framework;
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// The persisted generator of one seed type and id: takes its stored seed at the first draw, then files
/// "SeedChanged" and stores the new seed after every draw, so the backend can replay the same draws.
/// </summary>
public sealed class RandomGeneratorModel : IRandomGeneratorModel
{
    private readonly SeedType _seedType;
    private readonly int _typeId;
    private readonly SeedModel _seedModel;
    private readonly ParkMillerRandomGenerator _randomGenerator = new(1);
    private readonly EventAggregator _eventAggregator;
    private bool _initialized;

    public RandomGeneratorModel(EventAggregator eventAggregator, SeedModel seedModel, SeedType seedType, int typeId)
    {
        _eventAggregator = eventAggregator;
        _seedModel = seedModel;
        _seedType = seedType;
        _typeId = typeId;
        seedModel.Track(this);
    }

    public int GetRandomInt(int min, int max)
    {
        if (!_initialized)
        {
            _initialized = true;
            _randomGenerator.Seed = _seedModel.GetSeed(_seedType, 0, _typeId);
        }

        var before = _randomGenerator.Seed;
        var value = _randomGenerator.Int(min, max);
        var after = _randomGenerator.Seed;
        _eventAggregator.Trigger(new EventsLogger.SaveLogRequestedEvent(new SeedChangedEventLog { Seed = after, BeforeSeed = before }));
        _seedModel.SetSeed(_seedType, _typeId, after);
        return value;
    }

    public bool GetRandomChance(int chance)
    {
        if (chance == 0)
        {
            return false;
        }

        if (chance == 10000)
        {
            return true;
        }

        return GetRandomInt(0, 10000) + 1 <= chance;
    }

    public int RandomIndexByWeights(IReadOnlyList<int> weights)
    {
        var sum = WeightSum.Of(weights);
        return WeightSum.Pick(weights, GetRandomInt(0, sum));
    }

    /// <summary>The stored seeds were put back: read them again at the next draw.</summary>
    internal void Forget() => _initialized = false;
}
