namespace Brix.Server.Inputs;

/// <summary>"tower": one tower floor, optionally with the squad boost.</summary>
public sealed class TowerServerInput : PlayerSquadInput
{
    public int StageDefId { get; set; }

    public bool IsSquadBoosted { get; set; }
}
