using Brix.Server.Outputs;

namespace Brix.Server.Calculators;

/// <summary>One calculation of one request: calculated once, then asked for its answer.</summary>
public interface IServerFightCalculator
{
    void Calculate(CalculateParameters parameters);

    IServerOutput GetResult();
}
