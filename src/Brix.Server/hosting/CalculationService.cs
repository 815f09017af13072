using System.Diagnostics;
using Brix.Server.Calculators;
using Brix.Server.Definitions;
using Brix.Server.Inputs;
using QuillMoor.Game;

namespace Brix.Server.Hosting;

/// <summary>
/// Calculates one request: the definitions of its version, its calculator, the fight pools of its worker thread,
/// the three phase times and the answer text. A request over the game's limits fails before it is fought. Failures pass to the caller, which answers with them.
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

    /// <summary>
    /// Throws <see cref="InvalidDataException"/> when the request goes over the game's limits; a version whose
    /// definitions cannot be read is left for the calculation to report. Gives the time the definitions took
    /// to load, which the answer reports, since the check may be what loads a version first.
    /// </summary>
    public long CheckLimits(IServerInput input)
    {
        var stopwatch = Stopwatch.StartNew();
        DefinitionsModel model;
        try
        {
            model = _definitions.Get(input.DefinitionsVersion).DefinitionsModel;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return 0;
        }

        var loadTime = stopwatch.ElapsedMilliseconds;
        InputLimits.Check(input, model);
        return loadTime;
    }

    /// <summary>
    /// The answer text; <paramref name="cancellation"/> stops a long calculation between its stages. An uncounted
    /// calculation (the server's own start-up request) is left out of the metrics.
    /// </summary>
    public string Calculate(IServerInput input, string route, long earlierLoadTime, CancellationToken cancellation, bool isCounted = true)
    {
        var started = Stopwatch.GetTimestamp();
        var stopwatch = Stopwatch.StartNew();
        var model = _definitions.Get(input.DefinitionsVersion).DefinitionsModel;
        var definitionsTime = stopwatch.ElapsedMilliseconds + earlierLoadTime;
        InputLimits.Check(input, model);
        stopwatch.Restart();
        var calculator = FightCalculatorFactory.GetFightCalculator(input, model);
        var modelTime = stopwatch.ElapsedMilliseconds;
        var parameters = CalculateParameters.OfWorker(model, _isFightLogEnabled, _fightLogs, cancellation);
        stopwatch.Restart();
        calculator.Calculate(parameters);
        var calculationTime = stopwatch.ElapsedMilliseconds;
        var output = calculator.GetResult();
        output.SetDefinitionsLoadTime(definitionsTime);
        output.SetModelLoadTime(modelTime);
        output.SetCalculationTime(calculationTime);
        var text = output.ToJsonString();
        if (isCounted)
        {
            _metrics.ObserveCalculation(route, Stopwatch.GetElapsedTime(started).TotalSeconds);
        }

        return text;
    }
}
