namespace QuillMoor.Game;

/// <summary>One objective of a currency event as screens see it.</summary>
public interface ICurrencyEventItemReadOnly
{
    CurrencyEventDefData DefData { get; }

    long Count { get; }

    bool IsClaimed { get; }
}
