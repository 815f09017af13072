/*
 * Keeps two views of the wallet in step: the stored records, and a read list joining each
 * definition row with its record and capacity. Loading and Reset rebuild the list. CurrencyAdd
 * changes the stored record first, then replaces the list entry, files a log event and raises the
 * change event, so listeners already see the new amount. A currency without a definition row can
 * hold a stored amount but does not appear in the list.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>The wallet: every change of an amount goes through <see cref="CurrencyAdd"/>.</summary>
public sealed class CurrencyModel : GameModel, ICurrencyModel
{
    private readonly List<CurrencyData> _playerCurrenciesReadOnly = new();
    /// <summary>
    /// Used as a set: only the presence of an id counts, and the value is always true.
    /// </summary>
    private readonly Dictionary<int, bool> _buyConfirmationCurrencies = new();

    // Capacities are published by other models at start; kept apart from the list so a rebuild keeps them.
    private readonly Dictionary<int, int> _capacities = new();
    private readonly CurrencyDefModel _currencyDefModel;
    private readonly CurrenciesSessionModel _currenciesSessionModel = new();

    public CurrencyModel(GameContext context)
        : base(context)
    {
        // The definitions must be in the context before this model is built, because the currency
        // table is taken from it here.
        _currencyDefModel = context.DefinitionsModel.CurrencyDefModel;
        RegisterState(new CurrenciesEnvelope(), _currenciesSessionModel);
    }

    public IReadOnlyList<CurrencyData> PlayerCurrenciesReadOnly => _playerCurrenciesReadOnly;

    /// <summary>
    /// The list holds references to stored records, so it has to be rebuilt once loaded data has
    /// replaced them.
    /// </summary>
    public override void LoadSessionData() => RefreshCurrencies();

    /// <summary>
    /// Adds a signed amount. A take-away larger than the amount held, or a sum that would overflow,
    /// changes nothing, files nothing, raises nothing and returns false.
    /// </summary>
    public bool CurrencyAdd(GameCurrency currency, long amount)
    {
        var id = currency.Id;
        // Read before the change, because the record is altered in place and the old amount is
        // gone afterwards.
        var prevAmount = GetCurrencyAmount(currency);
        if (!_currenciesSessionModel.AddAmount(id, amount))
        {
            return false;
        }

        // The record exists by now, since a successful AddAmount creates it when missing. Without
        // a definition row the data is empty, yet the log and the event still go out.
        var data = UpdateCurrencyData(_currenciesSessionModel.GetCurrencySessionData(id, false)!);
        if (amount > 0)
        {
            SaveLogEvent(new CurrencyAddedEventLog { DefId = id, Amount = amount });
        }
        else
        {
            // Holding 100, a change of -30 files 30 here, while the event carries PrevAmount 100,
            // Amount -30 and Added false. An amount of 0 also takes this branch.
            SaveLogEvent(new CurrencyRemovedEventLog { DefId = id, Amount = -amount });
        }

        EventAggregator.Trigger(new OnCurrencyChangedEvent
        {
            CurrencyData = data,
            PrevAmount = prevAmount,
            Added = amount > 0,
            Amount = amount,
        });
        return true;
    }

    public long GetCurrencyAmount(GameCurrency currency) => _currenciesSessionModel.GetCurrencyAmount(currency.Id);

    public CurrencyData GetCurrencyData(GameCurrency currency)
    {
        foreach (var data in _playerCurrenciesReadOnly)
        {
            if (data.def_id == currency.Id)
            {
                return data;
            }
        }

        // The default value has InstId 0, so callers recognise an unknown currency by IsEmpty.
        return default;
    }

    public string? GetCurrencySpriteId(GameCurrency currency)
    {
        var data = GetCurrencyData(currency);
        return data.IsEmpty ? null : data.Def?.sprite;
    }

    public string? GetCurrencyIconId(GameCurrency currency)
    {
        var data = GetCurrencyData(currency);
        return data.IsEmpty ? null : data.Def?.icon;
    }

    /// <summary>A detached record for showing an amount the player does not own; nothing is stored.</summary>
    public CurrencyData CreateNewCurrencyData(int currencyId, long amount)
    {
        var def = _currencyDefModel.GetDefinition(currencyId, false, true);
        return new CurrencyData(currencyId, def, new CurrencySessionData { DefId = currencyId, Amount = amount }, 0);
    }

    public void SetCurrencyCapacity(GameCurrency currency, int maxCount)
    {
        var index = _playerCurrenciesReadOnly.FindIndex(d => d.def_id == currency.Id);
        if (index < 0)
        {
            // A currency without a list entry is ignored and its capacity is not remembered, so
            // the list must have been built before capacities are published.
            return;
        }

        var old = _playerCurrenciesReadOnly[index];
        _capacities[currency.Id] = maxCount;
        // Publishing the same capacity again raises no event.
        if (old.MaxCapacity == maxCount)
        {
            return;
        }

        // Entries are read-only structs, so a new one takes the old one's place; the stored record
        // inside stays the same object.
        var updated = new CurrencyData(old.InstId, old.Def, old.Session, maxCount);
        _playerCurrenciesReadOnly[index] = updated;
        EventAggregator.Trigger(new OnCurrencyMaxCapacityChangedEvent { CurrencyData = updated });
    }

    public bool BuyConfirmationEnabled(int currencyId) => _buyConfirmationCurrencies.ContainsKey(currencyId);

    /// <summary>Empties the stored wallet ("player:reset") and points every entry at a fresh zero record.</summary>
    public void Reset()
    {
        _currenciesSessionModel.Reset();
        // Must follow the reset: until the rebuild, the entries still point at the records from
        // before it. No change event is raised here.
        RefreshCurrencies();
    }

    private void RefreshCurrencies()
    {
        _playerCurrenciesReadOnly.Clear();
        _buyConfirmationCurrencies.Clear();
        foreach (var row in _currencyDefModel.GetDefinitions())
        {
            // Creates a zero record for each defined currency that has none, so each list entry
            // has a record behind it.
            var record = _currenciesSessionModel.GetCurrencySessionData(row.def_id, true)!;
            // Gives 0 when no capacity has been published for this currency.
            _capacities.TryGetValue(row.def_id, out var capacity);
            _playerCurrenciesReadOnly.Add(new CurrencyData(row.def_id, row, record, capacity));
            if (row.buy_confirmation)
            {
                _buyConfirmationCurrencies[row.def_id] = true;
            }
        }
    }

    private CurrencyData UpdateCurrencyData(CurrencySessionData record)
    {
        var index = _playerCurrenciesReadOnly.FindIndex(d => d.def_id == record.DefId);
        if (index < 0)
        {
            Log.Warning("Missing currency definition: " + record.DefId);
            return default;
        }

        var old = _playerCurrenciesReadOnly[index];
        // Carries the old capacity over, as a change of amount must not lose it.
        var updated = new CurrencyData(record.DefId, old.Def, record, old.MaxCapacity);
        _playerCurrenciesReadOnly[index] = updated;
        return updated;
    }

    /// <summary>Raised after every change of an amount, before <see cref="CurrencyAdd"/> returns.</summary>
    public sealed class OnCurrencyChangedEvent : IEvent
    {
        public CurrencyData CurrencyData { get; init; }

        public long PrevAmount { get; init; }

        /// <summary>
        /// True only for a positive amount.
        /// </summary>
        public bool Added { get; init; }

        /// <summary>
        /// The signed change, not the new total; the total is in CurrencyData.
        /// </summary>
        public long Amount { get; init; }
    }

    public sealed class OnCurrencyMaxCapacityChangedEvent : IEvent
    {
        public CurrencyData CurrencyData { get; init; }
    }
}
