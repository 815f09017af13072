namespace QuillMoor.Game;

/// <summary>This player's figures against the current global boss; only the claimed threshold rows change on the client.</summary>
public sealed class EventSystemGlobalBossSessionPlayerBossData
{
    public int DefId { get; set; }

    public long DamageDone { get; set; }

    public int Attempts { get; set; }

    /// <summary>The def_ids of the claimed threshold rows, each once, in claim order.</summary>
    public List<int> ClaimedRewardIds { get; set; } = new();
}
