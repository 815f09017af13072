namespace Brix.Server.Outputs;

/// <summary>A result record that carries the three phase times itself.</summary>
public interface ITimedOutput
{
    long DefinitionLoadTime { get; set; }

    long ModelLoadTime { get; set; }

    long CalculationTime { get; set; }
}
