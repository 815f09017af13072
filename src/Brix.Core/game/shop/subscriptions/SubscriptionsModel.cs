using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// The subscriptions under "subscriptions": the state the backend reported for each, whether the player never
/// had it and whether its reward is unconsumed. The backend owns the state; the device only mirrors it.
/// </summary>
public sealed class SubscriptionsModel : GameModel
{
    private readonly SubscriptionsSessionModel _session = new();
    private readonly List<SubscriptionData> _subscriptions = new();

    public SubscriptionsModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<SubscriptionsSessionData>("subscriptions"), _session);
    }

    /// <summary>Whether the platform sells subscriptions at all.</summary>
    public bool PlatformEnabled { get; set; } = true;

    public IReadOnlyList<SubscriptionData> PlayerSubscriptions => _subscriptions;

    public override void LoadSessionData()
    {
        _subscriptions.Clear();
        foreach (var record in _session.GetData())
        {
            CreateSubscriptionData(record);
        }
    }

    public SubscriptionData CreateSubscriptionData(SubscriptionSessionData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var data = new SubscriptionData(Context.DefinitionsModel.SubscriptionsDefModel.GetDefinition(record.DefId)!, record);
        _subscriptions.Add(data);
        return data;
    }

    /// <summary>The subscription's data; one without a record gets a fresh "never bought" one, not stored until the backend reports it.</summary>
    public SubscriptionData GetSubscriptionData(int defId) =>
        _subscriptions.FirstOrDefault(s => s.DefId == defId)
        ?? CreateSubscriptionData(new SubscriptionSessionData { DefId = defId, State = SubscriptionSessionData.NONE, NeverBought = true });

    public void ConsumeSubscription(int defId) => GetSubscriptionData(defId).UnConsumed = false;

    public bool HasUnconsumedSubscriptions() => _subscriptions.Any(s => s.UnConsumed);

    public List<ISubscriptionDataReadOnly> GetUnconsumedSubscriptions() => _subscriptions.Where(s => s.UnConsumed).ToList<ISubscriptionDataReadOnly>();

    /// <summary>The first row marked free, or none when there are no rows or the platform has no subscriptions.</summary>
    public ISubscriptionDataReadOnly? GetFirstFreeSubscriptionData()
    {
        var rows = Context.DefinitionsModel.SubscriptionsDefModel.GetDefinitions();
        if (rows.Count == 0 || !PlatformEnabled)
        {
            return null;
        }

        return rows.FirstOrDefault(r => r.free_badge) is { } row ? GetSubscriptionData(row.def_id) : null;
    }

    /// <summary>
    /// The backend reported a state: the record takes it and is kept with the progress, so what the backend told
    /// survives a restart.
    /// </summary>
    public ISubscriptionDataReadOnly ReportState(int defId, int state, bool unConsumed)
    {
        var data = GetSubscriptionData(defId);
        data.SessionData.State = state;
        data.SessionData.NeverBought = false;
        data.SessionData.UnConsumed = unConsumed;
        if (!_session.GetData().Contains(data.SessionData))
        {
            _session.GetData().Add(data.SessionData);
        }

        EventAggregator.Trigger(new SubscriptionChangedEvent(data));
        return data;
    }

    /// <summary>The backend reported a new state for the subscription.</summary>
    public sealed class SubscriptionChangedEvent(ISubscriptionDataReadOnly subscription) : IEvent
    {
        public ISubscriptionDataReadOnly Subscription { get; } = subscription;
    }
}
