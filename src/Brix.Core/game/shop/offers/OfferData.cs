namespace QuillMoor.Game;

/// <summary>An offer of the player's list with its row and its packs (one per pack row naming the offer).</summary>
public class OfferData : IOfferDataReadOnly
{
    private readonly List<PackData> _packs = new();

    public OfferData(OfferSessionData record, OfferDefData row, IReadOnlyList<PackDefData> packRows)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(packRows);
        Record = record;
        DefData = row;
        foreach (var packRow in packRows.Where(p => p.offer == row.id))
        {
            // A pack never bought gets a record of its own that stays out of the stored list.
            var stored = record.Packs.FirstOrDefault(p => p.DefId == packRow.def_id) ?? new PackSessionData { DefId = packRow.def_id };
            _packs.Add(new PackData(stored, packRow));
        }

        RefreshAvailableUntil();
    }

    public OfferSessionData Record { get; }

    public OfferDefData DefData { get; }

    public int DefId => Record.DefId;

    public DateTime? ActivatedAt => Record.ActivatedAt;

    public DateTime? AvailableUntil => Record.AvailableUntil;

    public int TimesShowed => Record.TimesShowed;

    public IPackDataReadOnly[] Packs => _packs.ToArray<IPackDataReadOnly>();

    public IReadOnlyList<PackData> PackList => _packs;

    public bool IsPackBought => _packs.Any(p => p.BuyCount > 0);

    public bool HasBuyablePack => _packs.Any(p => p.BuyCount < p.DefData.buy_count);

    public TimeSpan GetRemainingTime(DateTime currentTime) => AvailableUntil is { } until ? until - currentTime : TimeSpan.Zero;

    public bool IsActive(DateTime now) => ActivatedAt != null && GetRemainingTime(now) > TimeSpan.Zero && HasBuyablePack;

    /// <summary>The fixed end wins over the duration; nothing changes before activation.</summary>
    public void RefreshAvailableUntil()
    {
        if (Record.ActivatedAt is not { } activated)
        {
            return;
        }

        Record.AvailableUntil = string.IsNullOrEmpty(DefData.ends_at) ? activated.AddSeconds(DefData.duration) : OfferTime.Parse(DefData.ends_at);
    }
}
