/*
 * Builds the objectives of a currency event and answers questions about them as a group. On a
 * first start the constructor picks the rows that fit the event and the player's stage and adds a
 * new record for each; otherwise it rebuilds the items from the stored records, so the selection
 * stays as it was. It then calls Init on each item, which subscribes the unclaimed ones to game
 * events. From there the items count on their own, and Expire makes them stop listening.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// A running currency event: the objectives offered to the player's stage when it started, counting until the
/// playable window passes. Expiry stops the counting but leaves <see cref="EventInstance.Expired"/> clear.
/// </summary>
public sealed class CurrencyEventInstance : EventInstance, ICurrencyEventInstanceReadOnly
{
    private readonly List<CurrencyEventItem> _items = new();

    public CurrencyEventInstance(
        CurrencyEventSessionInstance sessionInstance,
        EventDefData eventDefData,
        EventAggregator eventAggregator,
        DefModel<CurrencyEventDefData> currencyEventsDefModel,
        DefModel<CurrencyEventHeroObjectiveDefData> currencyEventHeroObjectivesDefModel,
        bool initial,
        int maxStage,
        CurrencyDefModel currencyDefModel,
        IHeroModel heroModel)
        : base(sessionInstance, eventDefData)
    {
        HeroObjectiveDefModel = currencyEventHeroObjectivesDefModel;
        HeroModel = heroModel;
        if (initial)
        {
            foreach (var row in currencyEventsDefModel.GetDefinitions())
            {
                // Both stage limits are inclusive and a max_stage of 0 means no upper limit: with
                // 5 to 10, stages 5 and 10 pass and 11 is skipped.
                if (row.event_id != eventDefData.id || maxStage < row.min_stage || (row.max_stage != 0 && row.max_stage < maxStage))
                {
                    continue;
                }

                var record = new CurrencyEventItemSessionInstance { DefId = row.def_id };
                sessionInstance.Items.Add(record);
                _items.Add(new CurrencyEventItem(row, record));
            }
        }
        else
        {
            foreach (var record in sessionInstance.Items)
            {
                _items.Add(new CurrencyEventItem(currencyEventsDefModel.GetDefinition(record.DefId, false, true)!, record));
            }
        }

        // Init runs only after the list is complete, because a CompleteEvent objective counts the
        // claimed entries of Items straight away.
        foreach (var item in _items)
        {
            item.Init(eventAggregator, this, currencyDefModel);
        }
    }

    public DefModel<CurrencyEventHeroObjectiveDefData> HeroObjectiveDefModel { get; }

    public IHeroModel HeroModel { get; }

    public IReadOnlyList<CurrencyEventItem> Items => _items;

    public IReadOnlyList<ICurrencyEventItemReadOnly> ItemsReadOnly => _items;

    public CurrencyEventItem? GetItem(int defId) => _items.Find(i => i.DefData.def_id == defId);

    public override bool IsFinished() => _items.TrueForAll(i => i.IsClaimed);

    public override bool IsRewardReadyAndNotClaimed() => _items.Exists(i => !i.IsClaimed && i.IsComplete);

    public override bool CanShowCurrency() => !string.IsNullOrEmpty(EventDefData.spend_currency);

    public override void Expire() => _items.ForEach(i => i.Expire());
}
