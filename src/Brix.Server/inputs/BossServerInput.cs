namespace Brix.Server.Inputs;

/// <summary>A fight against a boss that keeps the damage earlier fights did to it.</summary>
public abstract class BossServerInput : PlayerSquadInput
{
    public int BossFightDefId { get; set; }

    public long BossDamageDone { get; set; }

    public override void Validate()
    {
        base.Validate();
        if (BossDamageDone < 0)
        {
            throw new InvalidDataException("BossDamageDone is negative");
        }
    }
}
