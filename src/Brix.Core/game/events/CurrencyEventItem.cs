/*
 * Holds one objective's state and the operations that change it. The constructor only joins row
 * and record; Init must follow before any count changes, since it supplies the aggregator and the
 * parent and starts the listening. Progress arrives through AddCount or SetCount, is written
 * straight to the stored record and is announced with CurrencyEventChanged. Claim and Expire both
 * end the listening, but only Claim marks the record.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// One objective of a running currency event: counts what the player does elsewhere by listening to that
/// feature's events until it is claimed or its event stops being playable.
/// </summary>
public sealed partial class CurrencyEventItem : ICurrencyEventItemReadOnly
{
    private EventAggregator _eventAggregator = null!;
    private CurrencyEventInstance _parent = null!;
    private CurrencyDefModel _currencyDefModel = null!;
    private QuestTarget _questTarget;

    public CurrencyEventItem(CurrencyEventDefData defData, CurrencyEventItemSessionInstance sessionInstance)
    {
        DefData = defData;
        CurrencyEventItemSessionInstance = sessionInstance;
    }

    public CurrencyEventDefData DefData { get; }

    public CurrencyEventItemSessionInstance CurrencyEventItemSessionInstance { get; }

    public long Count => CurrencyEventItemSessionInstance.Count;

    public bool IsClaimed => CurrencyEventItemSessionInstance.IsClaimed;

    public QuestObjective ObjectiveType => EnumText.Parse<QuestObjective>(DefData.objective_type, "CurrencyEvent row " + DefData.id + " objective_type");

    public bool IsComplete => Count >= DefData.objective_count;

    public void Init(EventAggregator eventAggregator, CurrencyEventInstance parent, CurrencyDefModel currencyDefModel)
    {
        _eventAggregator = eventAggregator;
        _parent = parent;
        _currencyDefModel = currencyDefModel;
        // A claimed objective restored from its record is left unsubscribed, so game events no
        // longer move its count.
        if (!IsClaimed)
        {
            SetEvents(false);
        }
    }

    public void AddCount(long count) => SetCount(Count + count);

    public void SetCount(long count)
    {
        // An unchanged value raises no event, so listeners that recount in response do not run for
        // nothing.
        if (count == Count)
        {
            return;
        }

        CurrencyEventItemSessionInstance.Count = count;
        _eventAggregator.Trigger(new CurrencyEventChanged { CurrencyEventItemReadOnly = this });
    }

    public void Claim()
    {
        SetEvents(true);
        // The flag is set before the event goes out, because CompleteEvent objectives count
        // claimed items when they receive it.
        CurrencyEventItemSessionInstance.IsClaimed = true;
        _eventAggregator.Trigger(new CurrencyEventChanged { CurrencyEventItemReadOnly = this });
    }

    public void Expire() => SetEvents(true);

    private bool Targets(QuestTarget wanted, string handler)
    {
        if (_questTarget == wanted)
        {
            return true;
        }

        Log.Warning($"Event.{handler} with wrong QuestTarget:{_questTarget}, Id:{DefData.id}");
        return false;
    }
}
