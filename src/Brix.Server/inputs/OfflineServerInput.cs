namespace Brix.Server.Inputs;

/// <summary>"offline": campaign progress while away, split into checkpoints; answered later by a post.</summary>
public sealed class OfflineServerInput : OfflineInput
{
    public int CalculationId { get; set; }

    public int StopAtCheckpoint { get; set; }

    public override void Validate()
    {
        base.Validate();
        if (StopAtCheckpoint < 0)
        {
            throw new InvalidDataException("StopAtCheckpoint is negative");
        }
    }
}
