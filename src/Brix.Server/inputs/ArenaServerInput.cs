/*
 * Carries one arena attack: ServerInputFactory fills the properties from the JSON body, then calls
 * Validate before returning the input.
 */
namespace Brix.Server.Inputs;

/// <summary>"arena": one attack of an offense squad on a defense squad.</summary>
public sealed class ArenaServerInput : ServerInput
{
    public int Seed { get; set; }

    public string? ArenaDefId { get; set; }

    public int OffensePlayerId { get; set; }

    public int DefensePlayerId { get; set; }

    public ArenaSquadData? Offense { get; set; }

    public ArenaSquadData? Defense { get; set; }

    public override void Validate()
    {
        // The shared checks run first, then the offense squad, then the defense.
        base.Validate();
        Require(Offense, "Offense").Validate("Offense");
        Require(Defense, "Defense").Validate("Defense");
    }
}
