using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>
/// A running chest sale: the chests offered to the player's stage when it started. Expiry does not close the
/// sale; the event's end does.
/// </summary>
public sealed class ChestEventInstance : EventInstance, IChestEventInstanceReadOnly
{
    private readonly List<ChestEventItem> _items = new();

    public ChestEventInstance(ChestEventSessionInstance sessionInstance, EventDefData eventDefData, DefModel<ChestEventDefData> chestEventsDefModel, bool initial, int maxStage)
        : base(sessionInstance, eventDefData)
    {
        if (initial)
        {
            foreach (var row in chestEventsDefModel.GetDefinitions())
            {
                if (row.event_id != eventDefData.id || maxStage < row.min_stage || (row.max_stage != 0 && row.max_stage < maxStage))
                {
                    continue;
                }

                var record = new ChestEventItemSessionInstance { DefId = row.def_id };
                sessionInstance.Items.Add(record);
                _items.Add(new ChestEventItem(row, record));
            }
        }
        else
        {
            foreach (var record in sessionInstance.Items)
            {
                _items.Add(new ChestEventItem(chestEventsDefModel.GetDefinition(record.DefId, false, true)!, record));
            }
        }
    }

    public IReadOnlyList<ChestEventItem> Items => _items;

    public IReadOnlyList<IChestEventItemReadOnly> ItemsReadOnly => _items;

    /// <summary>Records one purchase of the chest; a chest the event does not offer changes nothing.</summary>
    public void BuyChest(int chestEventDefId)
    {
        var item = _items.Find(i => i.DefData.def_id == chestEventDefId);
        if (item != null)
        {
            item.ChestEventItemSessionInstance.Count++;
        }
    }

    public override bool IsFinished() => _items.TrueForAll(i => i.IsSoldOut);

    public override void Expire()
    {
    }
}
