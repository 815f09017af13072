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
}
