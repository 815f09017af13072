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

    /// <summary>Parameters whose stages run on <paramref name="stages"/> (a worker thread's calculator, kept between requests).</summary>
    public CalculateParameters(StageCalculator stages, DefinitionsModel stagesDefinitions, bool isFightLogEnabled, IFightLogSink? fightLogSink = null)
        : this(stages.Factories, isFightLogEnabled, fightLogSink)
    {
        _stages = stages;
        _stagesDefinitions = stagesDefinitions;
    }

    /// <summary>The calling worker thread's calculator for <paramref name="definitions"/>: what the calculation service hands a request.</summary>
    public static CalculateParameters OfWorker(DefinitionsModel definitions, bool isFightLogEnabled, IFightLogSink? fightLogSink, CancellationToken cancellation) =>
        new(WorkerFightFactories.Stages(definitions), definitions, isFightLogEnabled, fightLogSink) { Cancellation = cancellation };

    public FightFactories FightFactories { get; }

    /// <summary>The stage calculator of these parameters, made on first use unless handed in: its stages reuse one fight and its records.</summary>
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
