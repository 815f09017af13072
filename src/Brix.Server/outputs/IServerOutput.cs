namespace Brix.Server.Outputs;

/// <summary>An answer envelope: the hosting stores the three phase times, then writes the whole envelope.</summary>
public interface IServerOutput
{
    string ToJsonString();

    void SetDefinitionsLoadTime(long milliseconds);

    void SetModelLoadTime(long milliseconds);

    void SetCalculationTime(long milliseconds);
}
