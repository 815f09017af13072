/*
 * Runs one market over a stored record that it edits in place, so generated items and bought
 * counts land directly in the session data. After construction, LoadItems pairs the stored items
 * with their rows; Refresh later replaces both lists together through weighted draws from the
 * market's own generator. BuyItem raises a count on the shared item record. The free-refresh clock
 * is worked out from the record's RefreshedAt and the row's cooldown, and CheckReady compares it
 * with the previous reading.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>One market: its current items, its seeded generator and its free-refresh clock.</summary>
public sealed class MarketModel
{
    private readonly GameContext _context;
    private readonly List<MarketRewardData> _items = new();
    /// <summary>
    /// Looked up at the first Refresh and reused for the life of this model.
    /// </summary>
    private List<MarketRewardDefData>? _rows;
    private RandomGeneratorModel? _random;

    public MarketModel(GameContext context, MarketDefData row, MarketSessionData record)
    {
        _context = context;
        Definition = row;
        Record = record;
        MarketId = row.def_id;
    }

    public Market MarketId { get; }

    public MarketDefData Definition { get; }

    public MarketSessionData Record { get; }

    /// <summary>
    /// Only items whose row still exists; Items also holds the records LoadItems skipped.
    /// </summary>
    public IReadOnlyList<MarketRewardData> MarketItems => _items;

    public IReadOnlyList<MarketRewardSessionData> Items => Record.Items;

    public bool IsTimeExpiration { get; private set; }

    /// <summary>
    /// Meaningful only while IsTimeExpiration is true; before SetExpireTime it is the default
    /// DateTime.
    /// </summary>
    public DateTime ExpirationTime { get; private set; }

    /// <summary>The last value the free-refresh check computed.</summary>
    internal double LastSecondsToFreeRefresh { get; set; }

    public bool CanBeFreeRefreshed => Definition.free_refresh_cooldown > 0;

    public bool NeedCreate => Record.Generations < 1;

    /// <summary>
    /// Created at the first draw and then kept, so successive generations continue one sequence;
    /// the order of draws in Refresh therefore decides which items come out.
    /// </summary>
    private RandomGeneratorModel Random => _random ??= new RandomGeneratorModel(_context.EventAggregator, _context.SeedModel, SeedType.Market, MarketId.Id);

    /// <summary>Set by the timed event the market belongs to; screens lock the items after it.</summary>
    public void SetExpireTime(DateTime time)
    {
        ExpirationTime = time;
        IsTimeExpiration = true;
    }

    public double SecondsToFreeRefresh()
    {
        // A free refresh never used counts as ready at once.
        if (Record.RefreshedAt is not { } at)
        {
            return 0;
        }

        // A clock behind the stored time counts as no time elapsed, so the wait never exceeds the
        // cooldown. With a cooldown of 3600, a refresh 600 seconds ago leaves 3000.
        var elapsed = Math.Max(0, (_context.CurrentTickDateTime - at).TotalSeconds);
        return elapsed >= Definition.free_refresh_cooldown ? 0 : Definition.free_refresh_cooldown - elapsed;
    }

    /// <summary>The free refresh just became ready since the last check.</summary>
    public bool CheckReady()
    {
        // The previous reading starts at 0, so a market already ready at the first check reports
        // nothing; only a drop from above 0 to 0 does, and only once.
        var before = LastSecondsToFreeRefresh;
        LastSecondsToFreeRefresh = SecondsToFreeRefresh();
        return before > 0 && LastSecondsToFreeRefresh <= 0;
    }

    /// <summary>Rebuilds the current items from the stored records; records whose row is gone are skipped but kept.</summary>
    internal void LoadItems()
    {
        _items.Clear();
        foreach (var item in Record.Items)
        {
            var row = _context.DefinitionsModel.MarketRewardsDefModel.GetDefinition(item.DefId, true);
            if (row != null)
            {
                _items.Add(new MarketRewardData(row, item));
            }
        }
    }

    /// <summary>The items the player's VIP level adds over the row's count.</summary>
    public int GetItemsMaxCount()
    {
        var level = VipLevels.CurrentLevel(_context);
        var best = 0;
        var bonus = 0;
        foreach (var slot in _context.DefinitionsModel.MarketSlotsDefModel.GetDefinitions())
        {
            if (slot.market_id != Definition.id)
            {
                continue;
            }

            var vip = _context.DefinitionsModel.VIP.GetDefinition(slot.vip_id)!;
            // The highest slot level the player has reached wins and bonuses are not summed. With
            // slots of +1 at level 1, +2 at level 3 and +3 at level 5, a level 4 player with an
            // items_count of 6 gets 8.
            if (vip.level >= 1 && vip.level <= level && vip.level > best)
            {
                best = vip.level;
                bonus = slot.bonus_items_count;
            }
        }

        return Definition.items_count + bonus;
    }

    /// <summary>A new generation: every item is replaced and bought counts start again.</summary>
    internal void Refresh()
    {
        Record.Items.Clear();
        _items.Clear();
        // Raised before the rows are filtered, so the first generation is tested as 1 and a row
        // with min_generations 2 first appears in the second.
        Record.Generations++;
        _rows ??= _context.DefinitionsModel.MarketRewardsDefModel.GetMarketRewardsDefinition(Definition.id ?? string.Empty);
        var stage = _context.CampaignModel.GetMaxStageIdEver();
        var pool = _rows.Where(r => Passes(r, stage, Record.Generations)).ToList();
        // VIP rows leave the pool and are drawn apart, so they come on top of the item total. All
        // are taken, except that a drawn Free or Ad row removes other VIP rows of its price type.
        var vipRows = pool.Where(r => VipLevels.IsMarketItemVIP(_context, r.vip_id)).Distinct().ToList();
        pool.RemoveAll(vipRows.Contains);
        var vipPicks = new List<MarketRewardDefData>();
        Generate(vipPicks, vipRows, null, vipRows.Count);

        var fixedRows = pool.Where(r => r.is_fixed).Distinct().ToList();
        var gemRows = pool.Where(r => IsCurrency(r, GameCurrencyId.Gem)).ToList();
        var goldRows = pool.Where(r => IsCurrency(r, GameCurrencyId.Gold)).ToList();
        var adRows = pool.Where(r => PriceOf(r) == PriceType.Ad).ToList();
        var picks = new List<MarketRewardDefData>();
        // Fixed rows go first, limited by the row's own count without the VIP bonus. Passing the
        // pool as second list lets a drawn fixed Free or Ad row shut out its price type there too.
        Generate(picks, fixedRows.ToList(), pool, Definition.items_count);
        // Fixed rows that were not drawn go as well, so they cannot return in the open draw.
        pool.RemoveAll(r => r.is_fixed || picks.Contains(r));
        var total = GetItemsMaxCount();
        Generate(picks, adRows, pool, 1);
        Generate(picks, gemRows, pool, 1);
        Generate(picks, goldRows, pool, 1);
        // Fills what is left of the total. The three single draws above do not look at the total,
        // so this number can be negative, and then nothing is drawn: with a total of 6, 5 fixed
        // rows and 3 single draws give -2.
        Generate(picks, pool, null, total - picks.Count);
        picks.AddRange(vipPicks);

        // A stable sort: equal ids keep their draw order.
        foreach (var row in picks.OrderBy(r => r.def_id).ToList())
        {
            // A row without an item type used up its place in the draw but yields no item, so the
            // market can end up with fewer items than its total.
            if (string.IsNullOrEmpty(row.item_type))
            {
                continue;
            }

            var record = new MarketRewardSessionData { DefId = row.def_id };
            Record.Items.Add(record);
            _items.Add(new MarketRewardData(row, record));
            _context.EventAggregator.Trigger(new EventsLogger.SaveLogRequestedEvent(new MarketItemAddedEventLog { DefId = row.def_id }));
        }
    }

    /// <summary>Counts one purchase on the first current item with that text id.</summary>
    internal void BuyItem(string id)
    {
        var item = _items.FirstOrDefault(i => i.DefId == id)
            ?? throw new InvalidOperationException("MarketModel failed to buy item with id:" + id + ", this item is not in current market items");
        item.MarketRewardSessionData.BuyCount++;
    }

    /// <summary>
    /// Bounds are inclusive and a maximum of 0 means no upper limit: min_stage 10 with max_stage 20
    /// passes stage 20 but not 21, with max_stage 0 every stage from 10.
    /// </summary>
    private static bool Passes(MarketRewardDefData row, int stage, int generations) =>
        stage >= row.min_stage && (row.max_stage == 0 || stage <= row.max_stage)
        && generations >= row.min_generations && (row.max_generations == 0 || generations <= row.max_generations);

    private static PriceType PriceOf(MarketRewardDefData row) => EnumText.Parse<PriceType>(row.price_type, "price type");

    private bool IsCurrency(MarketRewardDefData row, GameCurrency currency) =>
        PriceOf(row) == PriceType.Currencies && _context.PriceModel.GetPriceDefId(PriceType.Currencies, row.price_id) == currency.Id;

    // Weighted draws; a drawn Free or Ad row shuts out every other row of its price type in these lists.
    private void Generate(List<MarketRewardDefData> result, List<MarketRewardDefData> candidates, List<MarketRewardDefData>? second, int max)
    {
        var drawn = 0;
        while (drawn < max && candidates.Count > 0)
        {
            // Weights are collected anew for each draw because the candidates shrink, and the
            // index must match the current list.
            var index = Random.RandomIndexByWeights(candidates.Select(c => c.weight).ToList());
            var row = candidates[index];
            result.Add(row);
            candidates.RemoveAt(index);
            second?.Remove(row);
            drawn++;
            var type = PriceOf(row);
            if (type is PriceType.Free or PriceType.Ad)
            {
                candidates.RemoveAll(c => PriceOf(c) == type);
                second?.RemoveAll(c => PriceOf(c) == type);
            }
        }
    }
}
