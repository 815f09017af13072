namespace QuillMoor.Game;

/// <summary>The "vip" record: the current VIP row (0: no VIP level yet) and the energy bar.</summary>
public sealed class VIPSessionData : IValidatedSessionData
{
    public int DefId { get; set; }

    public EnergyBar EnergyBar { get; set; } = new();

    public void Validate()
    {
        if (EnergyBar is null || DefId < 0)
        {
            throw new InvalidDataException("vip: missing energy bar or negative VIP row");
        }
    }
}
