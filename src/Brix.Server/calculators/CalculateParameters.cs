using QuillMoor.FightCore;

namespace Brix.Server.Calculators;

/// <summary>What the hosting hands a calculation: its own fight pools, the service's fight-log switch and where fight logs go.</summary>
public sealed class CalculateParameters
{
    public CalculateParameters(FightFactories fightFactories, bool isFightLogEnabled, IFightLogSink? fightLogSink = null)
    {
        FightFactories = fightFactories;
        IsFightLogEnabled = isFightLogEnabled;
        FightLogSink = fightLogSink;
    }

    public FightFactories FightFactories { get; }

    public bool IsFightLogEnabled { get; }

    /// <summary>Where the fights of a request that asks for log output write their logs; none writes nothing.</summary>
    public IFightLogSink? FightLogSink { get; }

    /// <summary>Set when the request's client has gone: a calculation of many stages stops at the next one.</summary>
    public CancellationToken Cancellation { get; init; }
}
