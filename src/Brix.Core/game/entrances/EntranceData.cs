namespace QuillMoor.Game;

/// <summary>One entrance: its row and its stored record.</summary>
public sealed class EntranceData : IEntranceDataReadOnly
{
    public EntranceData(EntranceDefData def, EntranceSessionData session, GameCurrency ticket)
    {
        Def = def;
        Session = session;
        Ticket = ticket;
    }

    public EntranceDefData Def { get; }

    public EntranceSessionData Session { get; }

    /// <summary>The ticket currency (the currency row named by item_id).</summary>
    public GameCurrency Ticket { get; }

    public DateTime? SpawningStartedAt
    {
        get => Session.CooldownStartedAt;
        set => Session.CooldownStartedAt = value;
    }

    public bool IsSpawning => Session.CooldownStartedAt.HasValue;

    public bool IsSpawnAble => Def.replenish_time != 0;

    public long BuyCount
    {
        get => Session.BuyCount;
        set => Session.BuyCount = value;
    }
}
