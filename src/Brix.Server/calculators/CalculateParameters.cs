using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Server.Calculators;

/// <summary>What the hosting hands a calculation: its fight pools, the service's fight-log switch and where fight logs go.</summary>
public sealed class CalculateParameters
{
    private StageCalculator? _stages;
    private DefinitionsModel? _stagesDefinitions;

    public CalculateParameters(FightFactories fightFactories, bool isFightLogEnabled, IFightLogSink? fightLogSink = null)
    {
        FightFactories = fightFactories;
        IsFightLogEnabled = isFightLogEnabled;
        FightLogSink = fightLogSink;
    }

    public FightFactories FightFactories { get; }

    /// <summary>One stage calculator per calculation, made on first use: its stages reuse one fight and its records.</summary>
    public StageCalculator GetStageCalculator(DefinitionsModel definitions)
    {
        if (_stages == null || !ReferenceEquals(_stagesDefinitions, definitions))
        {
            _stages = new StageCalculator(definitions, FightFactories);
            _stagesDefinitions = definitions;
        }

        return _stages;
    }

    public bool IsFightLogEnabled { get; }

    /// <summary>Where the fights of a request that asks for log output write their logs; none writes nothing.</summary>
    public IFightLogSink? FightLogSink { get; }

    /// <summary>Set when the request's client has gone: a calculation of many stages stops at the next one.</summary>
    public CancellationToken Cancellation { get; init; }
}
