using System.Globalization;

namespace QuillMoor.Game;

/// <summary>A market named by the def_id of its "Markets" row.</summary>
public readonly record struct Market(int Id)
{
    public static Market Get(int id) => new(id);

    public static implicit operator Market(int id) => new(id);

    public static implicit operator int(Market market) => market.Id;

    public static implicit operator Market(MarketId id) => new((int)id);

    public override string ToString() => Id.ToString(CultureInfo.InvariantCulture);
}
