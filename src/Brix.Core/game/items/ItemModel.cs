using QuillMoor.Common;
namespace QuillMoor.Game;

/// <summary>The player's item stacks under "item_storage", one per item definition.</summary>
public sealed class ItemModel : GameModel, IItemModel
{
    private readonly ItemsSessionModel _itemsSessionModel = new();
    private readonly ItemDefModel _itemDefModel;

    public ItemModel(GameContext context)
        : base(context)
    {
        _itemDefModel = context.DefinitionsModel.ItemDefModel;
        RegisterState(new KeyedEnvelope<ItemsSessionData>("item_storage"), _itemsSessionModel);
    }

    public List<ItemData> PlayerItems { get; } = new();

    public IReadOnlyList<ItemData> PlayerItemsReadOnly => PlayerItems;

    private DefinitionsModel Definitions => Context.DefinitionsModel;

    public override void LoadSessionData()
    {
        PlayerItems.Clear();
        foreach (var record in _itemsSessionModel.GetData().Items)
        {
            PlayerItems.Add(new ItemData(_itemDefModel.GetDefinition(record.DefId, false, true), record, Definitions));
        }
    }

    /// <summary>The player's stack, or an unstored stack of 0 bound to the row (an empty stack for id 0).</summary>
    public ItemData GetItemsById(int defId) =>
        PlayerItems.Find(i => i.def_id == defId) ?? new ItemData(defId == 0 ? null : _itemDefModel.GetDefinition(defId, false, true), null, Definitions);

    /// <summary>An unstored stack for previews; without the log flag a missing row gives an empty stack.</summary>
    public ItemData CreateNewItemData(int defId, long amount, bool withLog) =>
        new(_itemDefModel.GetDefinition(defId, false, withLog), new ItemSessionData { DefId = defId, Amount = amount }, Definitions);

    public long GetAmount(int defId) => _itemsSessionModel.GetData().Items.Find(i => i.DefId == defId)?.Amount ?? 0;

    public List<ItemData> GetItemsByType(ItemType type) => PlayerItems.Where(i => i.GetItemType() == type && i.GetAmount() > 0).ToList();

    public ItemData? GetBestItem(ItemType type)
    {
        var items = GetItemsByType(type);
        items.Sort(SortByLevel);
        return items.Count == 0 ? null : items[0];
    }

    public static int SortByLevel(ItemData x, ItemData y) => y.GetLevel().CompareTo(x.GetLevel());

    public static int SortByLevelAscending(ItemData x, ItemData y) => x.GetLevel().CompareTo(y.GetLevel());

    /// <summary>The row of the same type one level higher; none at the top level.</summary>
    public ItemDefData? GetNextUpgrade(int defId)
    {
        var row = _itemDefModel.GetDefinition(defId, false, true)!;
        return _itemDefModel.GetDefinitions().Find(r => r.level == row.level + 1 && r.type == row.type);
    }

    public List<Price> GetCraftPrice(int defId, long amount) => GetItemsById(defId).GetCraftPrice(Context.PriceModel, amount);

    public List<Reward> GetDisassembleRewards(int defId, long amount) => GetItemsById(defId).GetDissasembleRewards(Context.RewardsModel, amount);

    /// <summary>One end item's craft price less what one start item disassembles into, never below 0.</summary>
    public List<Price> GetUpgradePrice(int startDefId, int endDefId) =>
        Context.PriceModel.GetSubtractedPrice(GetCraftPrice(endDefId, 1), GetDisassembleRewards(startDefId, 1));

    /// <summary>Changes a stack; a removal beyond the stack is refused (false) and changes nothing.</summary>
    public bool AddAmount(int defId, long amount)
    {
        if (defId == 0)
        {
            throw new InvalidOperationException("CreateItemDBData: itemId is null!");
        }

        var row = _itemDefModel.GetDefinition(defId, false, true)!;
        var records = _itemsSessionModel.GetData().Items;
        var record = records.Find(i => i.DefId == defId);
        if (amount < 0 && (record?.Amount ?? 0) < -amount)
        {
            return false;
        }

        if (record == null)
        {
            record = new ItemSessionData { DefId = defId };
            records.Add(record);
        }

        record.Amount = checked(record.Amount + amount);
        SaveLogEvent(amount > 0 ? new ItemAddedEventLog { DefId = defId, Amount = amount } : new ItemRemovedEventLog { DefId = defId, Amount = -amount });
        var stack = PlayerItems.Find(i => i.def_id == defId);
        if (stack == null)
        {
            stack = new ItemData(row, record, Definitions);
            PlayerItems.Add(stack);
        }

        Context.EventsDispatchScheduler.ScheduleEvent(typeof(ItemsChangedEvent));
        EventAggregator.Trigger(new OnItemChangedEvent { ItemData = stack, Amount = amount, Added = amount > 0 });
        return true;
    }

    /// <summary>Empties the stored record and the objects built from it.</summary>
    public void Reset()
    {
        _itemsSessionModel.Reset();
        PlayerItems.Clear();
    }

    public sealed class OnItemChangedEvent : IEvent
    {
        public required ItemData ItemData { get; init; }

        public long Amount { get; init; }

        public bool Added { get; init; }
    }

    public sealed class ItemsChangedEvent : IEvent
    {
    }
}
