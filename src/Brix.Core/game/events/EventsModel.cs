using QuillMoor.BrixApplication;
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// Runs the timed events on the server clock: chooses the row that starts next, starts it as an instance of its
/// kind, expires it after its playable window and ends it with the claims it still owes. The records of every
/// event ever started are the client data "events", so each row runs at most once per player.
/// </summary>
public sealed partial class EventsModel : GameModelWithClientDataSource<EventsSessionData>, IEventsModel, ITickableOneSecond
{
    public const string Key = "events";

    private readonly List<EventInstance> _eventInstances = new();
    private readonly List<EventInstance> _activeEventInstances = new();
    private EventDefData? _nextEvent;

    public EventsModel(GameContext context)
        : base(context, new KeyedEnvelope<EventsSessionData>(Key), new EventsSessionModel())
    {
    }

    public EventsSessionModel SessionModel => (EventsSessionModel)_clientDataSessionModel;

    public IReadOnlyList<IEventInstanceReadOnly> ActiveEventsReadOnly => _activeEventInstances;

    public IReadOnlyList<EventInstance> ActiveEvents => _activeEventInstances;

    /// <summary>The row chosen to start next; null when none can.</summary>
    public EventDefData? NextEvent => _nextEvent;

    public bool IsActiveNotification =>
        Context.NotificationModel.GetNotifications(NotificationType.EventNewLocked, false).Count > 0
        || Context.NotificationModel.GetNotifications(NotificationType.EventReady, false).Count > 0
        || Context.NotificationModel.GetNotifications(NotificationType.EventGeneralNotification, false).Count > 0;

    public bool HasAnyEventNotification => _activeEventInstances.Exists(i => i.IsNotification(Context.EntrancesModel));

    private DefModel<EventDefData> Rows => Context.DefinitionsModel.EventsDefModel;

    private int MaxStage => Context.CampaignModel.GetMaxStageIdEver();

    public IEventInstanceReadOnly? GetEventInstance(int defId) => _eventInstances.Find(i => i.EventDefData.def_id == defId);

    public EventInstance? GetEventInstance(string id) => _eventInstances.Find(i => i.EventDefData.id == id);

    public EventInstance? GetActiveEventInstance(int defId) => _activeEventInstances.Find(i => i.EventDefData.def_id == defId);

    public bool IsEventActiveByMarketId(int marketId) =>
        _activeEventInstances.Exists(i => !string.IsNullOrEmpty(i.EventDefData.market_id)
            && Context.DefinitionsModel.MarketsDefModel.GetDefinition(i.EventDefData.market_id, true, false)?.def_id == marketId);

    public bool CanPossiblyStartEvent(EventDefData eventDefData, DateTime currentTime)
    {
        if (eventDefData.max_stage != 0 && MaxStage > eventDefData.max_stage)
        {
            return false;
        }

        if (eventDefData.EventEnd <= currentTime || (eventDefData.EventStart - currentTime).TotalDays > 7.0)
        {
            return false;
        }

        return IsBuiltKind(eventDefData.EventType) && GetEventInstance(eventDefData.def_id) == null;
    }

    public bool CanStartEvent(EventDefData eventDefData, DateTime currentTime) =>
        eventDefData.EventEnd > currentTime && MaxStage >= eventDefData.min_stage && CanPossiblyStartEvent(eventDefData, currentTime);

    /// <summary>What one won campaign stage drops now: the currencies of every drop event that can be played.</summary>
    public List<Reward> GetStageDrops()
    {
        var now = Context.CurrentTickDateTime;
        return _activeEventInstances.OfType<DropEventInstance>().SelectMany(i => i.StageDrops(Context.RewardsModel, now)).ToList();
    }

    /// <summary>Records one purchase of a chest of the event with that text id and stores it on the next tick.</summary>
    public void BuyChest(string eventId, int chestEventDefId)
    {
        var instance = GetEventInstance(eventId) as ChestEventInstance
            ?? throw new InvalidOperationException("\"" + eventId + "\" is not a started chest event");
        instance.BuyChest(chestEventDefId);
        SaveData(false);
    }

    public override void RegisterEvents()
    {
        EventAggregator.Register<CampaignModel.OnNewMaxStageEvent>(OnNewMaxStage, HandlerPriority.Normal);
        EventAggregator.Register<CurrencyEventChanged>(OnCurrencyEventChanged, HandlerPriority.Normal);
        EventAggregator.Register<EntrancesModel.OnEntranceTicketChanged>(OnEntranceTicketChanged, HandlerPriority.Normal);
    }

    public override void UnregisterEvents()
    {
        EventAggregator.Unregister<CampaignModel.OnNewMaxStageEvent>(OnNewMaxStage);
        EventAggregator.Unregister<CurrencyEventChanged>(OnCurrencyEventChanged);
        EventAggregator.Unregister<EntrancesModel.OnEntranceTicketChanged>(OnEntranceTicketChanged);
    }

    /// <summary>A failed command put the records back: their dates come from their texts, as at start-up.</summary>
    public override void OnStateRestored()
    {
        ClientData.DeserializeDateTimeFromString();
        LoadSessionData();
    }

    public override void LoadSessionData()
    {
        // The instances built before stop listening, or a reload would count every objective twice.
        _eventInstances.ForEach(i => i.Expire());
        _eventInstances.Clear();
        _activeEventInstances.Clear();
        var data = ClientData;
        IEnumerable<EventSessionInstance> stored =
        [
            .. data.EventInstances, .. data.ChestEventInstances, .. data.CurrencyEventInstances,
            .. data.TowerEventInstances, .. data.BossEventInstances, .. data.GlobalBossEventInstances,
        ];
        foreach (var record in stored)
        {
            if (CreateEventInstance(record.DefId, record) is { } instance)
            {
                _eventInstances.Add(instance);
            }
        }

        var now = Context.CurrentTickDateTime;
        foreach (var instance in _eventInstances.ToList())
        {
            if (instance.AvailableEndTime <= now)
            {
                instance.Expire();
            }

            if (instance.EndTime <= now)
            {
                EndEvent(instance);
            }
            else
            {
                _activeEventInstances.Add(instance);
            }
        }

        RefreshNextEvent(now);
    }

    public override void Start()
    {
        base.Start();
        foreach (var badge in Context.NotificationModel.GetNotifications(NotificationType.EventReady, false).ToList())
        {
            var instance = _eventInstances.Find(i => i.EventDefData.def_id == badge.TypeId);
            if (instance == null || instance.Expired)
            {
                Context.CommandProcessor.Process(new SetNotificationsInput { Type = (int)NotificationType.EventReady, TypeId = badge.TypeId, Seen = true }, false);
            }
        }
    }

    public void TickOneSecond()
    {
        var now = Context.CurrentTickDateTime;
        if (_nextEvent != null && _nextEvent.EventStart < now && CanStartEvent(_nextEvent, now))
        {
            StartEvent(_nextEvent);
            RefreshNextEvent(now);
        }

        var ended = new List<EventInstance>();
        foreach (var instance in _activeEventInstances)
        {
            if (instance.AvailableEndTime < now)
            {
                instance.Expire();
            }

            if (instance.EndTime < now)
            {
                ended.Add(instance);
            }
        }

        ended.ForEach(EndEvent);
    }

    /// <summary>The startable row with the earliest start; of equal starts the first in the sheet.</summary>
    public void RefreshNextEvent(DateTime now)
    {
        _nextEvent = null;
        foreach (var row in Rows.GetDefinitions())
        {
            if (CanStartEvent(row, now) && (_nextEvent == null || row.EventStart < _nextEvent.EventStart))
            {
                _nextEvent = row;
            }
        }
    }

    /// <summary>Adds the general events badge while a running event wants attention, and clears it otherwise.</summary>
    public void RefreshNotification()
    {
        var badges = Context.NotificationModel;
        if (HasAnyEventNotification)
        {
            if (badges.GetNotification(NotificationType.EventGeneralNotification, 0, false) == null)
            {
                badges.AddNotification(NotificationType.EventGeneralNotification, 0, true, true, null);
            }
        }
        else
        {
            badges.MarkNotificationAsSeen(NotificationType.EventGeneralNotification, 0);
        }
    }

    private void OnNewMaxStage(CampaignModel.OnNewMaxStageEvent e) => RefreshNextEvent(Context.CurrentTickDateTime);

    private void OnCurrencyEventChanged(CurrencyEventChanged e)
    {
        SaveData(false);
        RefreshNotification();
    }

    private void OnEntranceTicketChanged(EntrancesModel.OnEntranceTicketChanged e)
    {
        SaveData(false);
        RefreshNotification();
    }
}
