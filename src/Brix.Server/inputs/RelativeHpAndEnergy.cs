namespace Brix.Server.Inputs;

/// <summary>An expedition enemy's remaining share of hit points and energy (travels, not read).</summary>
public sealed class RelativeHpAndEnergy
{
    public double RelativeHp { get; set; }

    public double RelativeEnergy { get; set; }
}
