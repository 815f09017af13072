using System.Diagnostics;
using Brix.Server.Calculators;
using Brix.Server.Definitions;
using Brix.Server.Inputs;

namespace Brix.Server.Hosting;

/// <summary>
/// Calculates one request: the definitions of its version, its calculator, the fight pools of its worker thread,
/// the three phase times and the answer text. Failures pass to the caller, which answers with them.
/// </summary>
public sealed class CalculationService
{
    private readonly DefinitionsContainersManager _definitions;
    private readonly ServerMetrics _metrics;
    private readonly bool _isFightLogEnabled;
    private readonly FightLogFiles _fightLogs = new(FightLogFiles.DefaultFolder);

    public CalculationService(DefinitionsContainersManager definitions, ServerMetrics metrics, bool isFightLogEnabled)
    {
        _definitions = definitions;
        _metrics = metrics;
        _isFightLogEnabled = isFightLogEnabled;
    }

    public string Calculate(IServerInput input, string route)
    {
        var started = Stopwatch.GetTimestamp();
        var stopwatch = Stopwatch.StartNew();
        var model = _definitions.Get(input.DefinitionsVersion).DefinitionsModel;
        var definitionsTime = stopwatch.ElapsedMilliseconds;
        stopwatch.Restart();
        var calculator = FightCalculatorFactory.GetFightCalculator(input, model);
        var modelTime = stopwatch.ElapsedMilliseconds;
        var parameters = new CalculateParameters(WorkerFightFactories.For(model), _isFightLogEnabled, _fightLogs);
        stopwatch.Restart();
        calculator.Calculate(parameters);
        var calculationTime = stopwatch.ElapsedMilliseconds;
        var output = calculator.GetResult();
        output.SetDefinitionsLoadTime(definitionsTime);
        output.SetModelLoadTime(modelTime);
        output.SetCalculationTime(calculationTime);
        var text = output.ToJsonString();
        _metrics.ObserveCalculation(route, Stopwatch.GetElapsedTime(started).TotalSeconds);
        return text;
    }
}
