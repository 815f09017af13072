namespace QuillMoor.Game;

/// <summary>All players' figures against the current global boss.</summary>
public sealed class EventSystemGlobalBossSessionGlobalBossData
{
    public int DefId { get; set; }

    public long DamageDone { get; set; }

    public int Attempts { get; set; }

    public string DefeatedAt { get; set; } = string.Empty;
}
