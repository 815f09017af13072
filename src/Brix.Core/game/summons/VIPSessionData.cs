namespace QuillMoor.Game;

/// <summary>The "vip" record; the energy bar is the part of the VIP state the game keeps so far.</summary>
public sealed class VIPSessionData : IValidatedSessionData
{
    public EnergyBar EnergyBar { get; set; } = new();

    public void Validate()
    {
        if (EnergyBar is null)
        {
            throw new InvalidDataException("vip: missing energy bar");
        }
    }
}
