namespace QuillMoor.Game;

/// <summary>One currency as models and screens see it: its row, its stored amount record and its published capacity.</summary>
public readonly struct CurrencyData : IEquatable<CurrencyData>
{
    public CurrencyData(int instId, CurrencyDefData? def, CurrencySessionData? session, int maxCapacity)
    {
        InstId = instId;
        Def = def;
        Session = session;
        MaxCapacity = maxCapacity;
    }

    /// <summary>The currency id; 0 marks an empty record.</summary>
    public int InstId { get; }

    public CurrencyDefData? Def { get; }

    public CurrencySessionData? Session { get; }

    public int MaxCapacity { get; }

    public bool IsEmpty => InstId == 0;

    public int def_id => Def?.def_id ?? 0;

    public GameCurrency CurrencyId => IsEmpty ? GameCurrencyId.Unknown : GameCurrency.Get(def_id);

    public long GetAmount() => Session?.Amount ?? 0;

    public bool Equals(CurrencyData other) => InstId == other.InstId;

    public override bool Equals(object? obj) => obj is CurrencyData other && Equals(other);

    public override int GetHashCode() => InstId;

    public static bool operator ==(CurrencyData a, CurrencyData b) => a.Equals(b);

    public static bool operator !=(CurrencyData a, CurrencyData b) => !a.Equals(b);
}
