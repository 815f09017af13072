/*
 * Carries one expedition stage request and extends the squad checks, so that once Validate returns
 * both id lists exist and hold no null entry.
 */
namespace Brix.Server.Inputs;

/// <summary>"expedition": one expedition stage with its anomalies and blessings.</summary>
public sealed class ExpeditionServerInput : PlayerSquadInput
{
    public int StageDefId { get; set; }

    public List<string>? Blessings { get; set; }

    public List<string>? Anomalies { get; set; }

    public int EnemySquadSeed { get; set; }

    public List<RelativeHpAndEnergy>? EnemyRelativeHpAndEnergy { get; set; }

    public override void Validate()
    {
        base.Validate();
        Blessings ??= new();
        Anomalies ??= new();
        // Contains is called on both lists, so the defaults above must come first.
        if (Blessings.Contains(null!) || Anomalies.Contains(null!))
        {
            throw new InvalidDataException("Blessings or Anomalies hold a null id");
        }
    }
}
