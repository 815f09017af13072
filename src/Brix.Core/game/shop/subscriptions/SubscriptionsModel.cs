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
    public ISubscriptionDataReadOnly ReportState(int defId, int state, bool unConsumed) => ReportState(defId, state, unConsumed, null);

    /// <summary>As <see cref="ReportState(int, int, bool)"/>, keeping the backend's dates of the subscription that it sent.</summary>
    public ISubscriptionDataReadOnly ReportState(int defId, int state, bool unConsumed, SubscriptionDates? dates)
    {
        var data = GetSubscriptionData(defId);
        data.SessionData.State = state;
        data.SessionData.NeverBought = false;
        data.SessionData.UnConsumed = unConsumed;
        if (dates != null)
        {
            data.SessionData.CreatedAt = dates.CreatedAt ?? data.SessionData.CreatedAt;
            data.SessionData.PeriodExpiresAt = dates.PeriodExpiresAt ?? data.SessionData.PeriodExpiresAt;
            data.SessionData.RewardedAt = dates.RewardedAt ?? data.SessionData.RewardedAt;
        }

        if (!_session.GetData().Contains(data.SessionData))
        {
            _session.GetData().Add(data.SessionData);
        }

        EventAggregator.Trigger(new SubscriptionChangedEvent(data));
        return data;
    }

    /// <summary>
    /// A subscription was just bought: its product's VIP experience comes with the purchase, as a gem pack's does,
    /// and may raise the VIP level at once. Nothing when the product brings none.
    /// </summary>
    public void GrantPurchaseVipXp(int defId)
    {
        var row = Context.DefinitionsModel.SubscriptionsDefModel.GetDefinition(defId)!;
        if (Context.DefinitionsModel.ProductsDefModel.GetDefinition(row.product_id, true, false) is { vip_xp: >= 1 } product)
        {
            Context.RewardsModel.Add(new Reward(RewardType.Currencies, GameCurrencyId.VIPXP.Id, product.vip_xp, 0), RewardsModel.RewardSource.Product, 1);
        }
    }

    /// <summary>When a period of a bought subscription started and ends, as the backend keeps them ("yyyy-MM-ddTHH:mm:ssZ").</summary>
    public sealed record SubscriptionDates(string? CreatedAt, string? PeriodExpiresAt, string? RewardedAt)
    {
        public const string Format = "yyyy-MM-dd'T'HH':'mm':'ss'Z'";

        /// <summary>A period bought at <paramref name="boughtAt"/> (UTC): a week or a month long, rewarded at once.</summary>
        public static SubscriptionDates Bought(DateTime boughtAt, string? period)
        {
            var ends = period == SubscriptionDefData.SUBSCRIPTION_WEEKLY_PERIOD ? boughtAt.AddDays(7) : boughtAt.AddMonths(1);
            var at = boughtAt.ToString(Format, System.Globalization.CultureInfo.InvariantCulture);
            return new SubscriptionDates(at, ends.ToString(Format, System.Globalization.CultureInfo.InvariantCulture), at);
        }
    }

    /// <summary>The backend reported a new state for the subscription.</summary>
    public sealed class SubscriptionChangedEvent(ISubscriptionDataReadOnly subscription) : IEvent
    {
        public ISubscriptionDataReadOnly Subscription { get; } = subscription;
    }
}
