/*
 * Joins a definition row, the stats taken from it and the stored amount record into one stack
 * object. Row and record may each be missing, and values such as Armor or GetAmount then fall back
 * to 0. ItemModel gives the stack the same record object it stores, so a change to that record's
 * Amount shows in GetAmount at once. Prices and rewards are worked out from the row, with the
 * currency ids looked up through the model passed in.
 */
namespace QuillMoor.Game;

/// <summary>One item stack: its row and its stored record (none: a stack of 0; no row: an empty stack).</summary>
public sealed class ItemData
{
    private readonly ItemRows? _rows;
    private ItemSessionData? _session;

    public ItemData(ItemDefData? definition, ItemSessionData? session, DefinitionsModel definitions)
    {
        Definition = definition;
        _rows = definition == null ? null : ItemRows.Of(definition, definitions);
        _session = session;
    }

    public ItemDefData? Definition { get; }

    public ItemSessionData? Session => _session;

    public string? DefId => Definition?.id;

#pragma warning disable IDE1006 // the name as the rows and the backend spell it
    public int def_id => Definition?.def_id ?? 0;
#pragma warning restore IDE1006

    /// <summary>
    /// Looks at the row alone: a stack with a row but an amount of 0 is not empty.
    /// </summary>
    public bool IsEmpty => def_id == 0;

    public double Armor => _rows?.Armor ?? 0;

    public double Health => _rows?.Hp ?? 0;

    public double Dps => _rows?.Dps ?? 0;

    public long GetAmount() => _session?.Amount ?? 0;

    public string GetName() => Definition?.name ?? string.Empty;

    public int GetLevel() => Definition?.level ?? 0;

    public ItemType GetItemType() => _rows?.Type ?? ItemType.None;

    /// <summary>
    /// Builds a new list on each call, so adding to or removing from it leaves the rows as they
    /// are.
    /// </summary>
    public List<StatData> Stats => _rows == null ? new List<StatData>() : _rows.Stats.Values.ToList();

    public SpriteSourceData GetAssetId() => new(Definition?.sprite_atlas, Definition?.icon);

    public void SetSession(ItemSessionData session) => _session = session;

    /// <summary>Sets the amount of the record behind the stack; screens use it on their own preview stacks.</summary>
    public void SetAmount(long amount)
    {
        // Without a record there is nowhere to keep the amount, so the call does nothing.
        if (_session != null)
        {
            _session.Amount = amount;
        }
    }

    /// <summary>
    /// Gives up to two prices, one for each cost above 0. With crafting_cost 50, crafting_cost_2 0
    /// and amount 3 the result is a single price of 150. A product too large for long throws.
    /// </summary>
    public List<Price> GetCraftPrice(IPriceModel prices, long amount)
    {
        var result = new List<Price>();
        if (Definition == null)
        {
            return result;
        }

        if (Definition.crafting_cost > 0)
        {
            result.Add(new Price(PriceType.Currencies, prices.GetPriceDefId(PriceType.Currencies, Definition.crafting_currency), checked(amount * Definition.crafting_cost)));
        }

        if (Definition.crafting_cost_2 > 0)
        {
            result.Add(new Price(PriceType.Currencies, prices.GetPriceDefId(PriceType.Currencies, Definition.crafting_currency_2), checked(amount * Definition.crafting_cost_2)));
        }

        return result;
    }

    /// <summary>The value of one item, also when its price is 0.</summary>
    public List<Reward> GetSellRewards(IRewardsModel rewards) =>
        Definition == null ? new List<Reward>()
        : new List<Reward> { new(RewardType.Currencies, rewards.GetRewardDefId(RewardType.Currencies, Definition.selling_currency), Definition.selling_price) };

    /// <summary>
    /// Amount 4 with disassemble_amount 5 gives one reward of 20. A missing row or a
    /// disassemble_amount of 0 or less gives an empty list, and overflow throws.
    /// </summary>
    public List<Reward> GetDissasembleRewards(IRewardsModel rewards, long amount) =>
        Definition == null || Definition.disassemble_amount <= 0 ? new List<Reward>()
        : new List<Reward> { new(RewardType.Currencies, rewards.GetRewardDefId(RewardType.Currencies, Definition.disassemble_currency), checked(amount * Definition.disassemble_amount)) };
}
