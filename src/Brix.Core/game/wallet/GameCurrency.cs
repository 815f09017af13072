/*
 * Wraps a currency id so that it is not mixed up with other numbers, while still converting to int
 * where one is expected. Any id is accepted without a check against the definitions. The default
 * value has id 0 and so equals GameCurrencyId.Unknown.
 */
namespace QuillMoor.Game;

/// <summary>A currency id as a value; two currencies are equal when their ids are.</summary>
public readonly struct GameCurrency : IEquatable<GameCurrency>
{
    public readonly int Id;

    public GameCurrency(int id) => Id = id;

    public static GameCurrency Get(int id) => new(id);

    public static implicit operator int(GameCurrency currency) => currency.Id;

    public static bool operator ==(GameCurrency a, GameCurrency b) => a.Id == b.Id;

    public static bool operator !=(GameCurrency a, GameCurrency b) => a.Id != b.Id;

    public bool Equals(GameCurrency other) => Id == other.Id;

    public override bool Equals(object? obj) => obj is GameCurrency other && Equals(other);

    public override int GetHashCode() => Id;

    public override string ToString() => Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
