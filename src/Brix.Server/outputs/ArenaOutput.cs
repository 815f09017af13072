namespace Brix.Server.Outputs;

/// <summary>Whether the offense won, with the phase times.</summary>
public sealed class ArenaOutput : ITimedOutput
{
    public bool OffenseWon { get; set; }

    public long DefinitionLoadTime { get; set; }

    public long ModelLoadTime { get; set; }

    public long CalculationTime { get; set; }
}
