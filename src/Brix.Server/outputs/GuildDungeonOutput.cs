namespace Brix.Server.Outputs;

/// <summary>The damage the squad did to the boss in its first fight, and whether the boss fell.</summary>
public sealed class GuildDungeonOutput
{
    public long DamageDone { get; set; }

    public bool WasDefeated { get; set; }
}
