/*
 * Turns a bought pack into one stored record per day row, gives days out on claim and builds the
 * views the screens read. CreateInstancesFromBoughtOffer appends to the session list and
 * ClaimInstance removes from it; the queries work from what is left, so a claim leaves no mark
 * except the missing day. A stored day holds only its row id, which DayRow, OfferOfDay and
 * PackOfOffer join to the day, pack and offer sheets on each call.
 */
namespace QuillMoor.Game;

/// <summary>
/// The days of bought timed packs under "stage_timed_packs": day n of a pack becomes claimable n - 1 days
/// after the purchase was claimed and stays claimable until it is claimed; a claimed day leaves the list.
/// </summary>
public sealed partial class StageTimedPacksModel : GameModel, IStageTimedPacksModel
{
    /// <summary>
    /// Time shown for an item without a stored day, always paired with InstId 0.
    /// </summary>
    private static readonly DateTime Earliest = DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);

    private readonly StageTimedPacksSessionModel _session = new();

    public StageTimedPacksModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<StageTimedPacksSessionData>("stage_timed_packs"), _session);
    }

    /// <summary>
    /// This is the live list, so later creations and claims show through it.
    /// </summary>
    public IReadOnlyList<StageTimedPackSessionData> SessionData => _session.GetData();

    private DefinitionsModel Definitions => Context.DefinitionsModel;

    /// <summary>One day per day row of the pack; none for a pack without day rows.</summary>
    public void CreateInstancesFromBoughtOffer(string packId, DateTime purchaseTime)
    {
        var created = false;
        foreach (var row in Definitions.OfferTimedPacks.GetDefinitions().Where(r => r.offer_pack == packId))
        {
            // Day 1 opens at the purchase time itself; for a purchase on the 1st at 10:00, day 3
            // opens on the 3rd at 10:00.
            var day = new StageTimedPackSessionData
            {
                InstId = Context.InstanceIdModel.GenerateNextId(),
                DefId = row.def_id,
                AvailableFrom = OfferTime.Format(purchaseTime.AddDays(row.day - 1)),
            };
            _session.GetData().Add(day);
            SaveLogEvent(new StageTimedPackCreated { InstId = day.InstId, DefId = day.DefId });
            created = true;
        }

        // Triggered after the loop so that handlers find all the pack's days stored; a pack
        // without day rows triggers nothing.
        if (created)
        {
            EventAggregator.Trigger(new StageTimedPackCreatedEvent());
        }
    }

    /// <summary>
    /// Removes the first stored day with that id and returns its row; an unknown id, or a day whose time has not come,
    /// changes nothing and gives none.
    /// </summary>
    public OfferTimedPackDefData? ClaimInstance(int instId)
    {
        var list = _session.GetData();
        var index = list.FindIndex(d => d.InstId == instId);
        // The index test must come first, since -1 would fail as a list index. A day whose time
        // equals the current tick can already be claimed.
        if (index < 0 || OfferTime.Parse(list[index].AvailableFrom) > Context.CurrentTickDateTime)
        {
            return null;
        }

        var day = list[index];
        // Removed before the event, so handlers that query the model no longer see the day. The
        // returned row lets the claim command grant the rewards.
        list.RemoveAt(index);
        EventAggregator.Trigger(new StageTimedPackClaimedEvent(OfferOfDay(day.DefId)));
        return DayRow(day.DefId);
    }

    public BoughtTimedPackOfferData? GetFirstOfferWithUnclaimedItems() =>
        _session.GetData().Count == 0 ? null : Bought(OfferOfDay(_session.GetData()[0].DefId));

    public List<BoughtTimedPackOfferData> GetAllOffersWithUnclaimedItems()
    {
        var seen = new List<string>();
        var list = new List<BoughtTimedPackOfferData>();
        foreach (var day in _session.GetData())
        {
            // Stored days of packs A, A, B give two offers, A then B; buying A twice still lists
            // it once.
            var pack = DayRow(day.DefId).offer_pack;
            if (!seen.Contains(pack))
            {
                seen.Add(pack);
                list.Add(Bought(OfferOfDay(day.DefId)));
            }
        }

        return list;
    }

    public TimedPackItem GetFirstUnclaimedDailyReward(int offerId)
    {
        var pack = PackOfOffer(offerId);
        StageTimedPackSessionData? first = null;
        var firstTime = default(DateTime);
        foreach (var day in _session.GetData())
        {
            if (pack == null || DayRow(day.DefId).offer_pack != pack.id)
            {
                continue;
            }

            var time = OfferTime.Parse(day.AvailableFrom);
            // The strict comparison keeps the day stored first when two open at the same time.
            if (first == null || time < firstTime)
            {
                (first, firstTime) = (day, time);
            }
        }

        // The default item has a null row and InstId 0, so callers must test for it before reading
        // the row.
        return first == null ? default : new TimedPackItem(DayRow(first.DefId), false, firstTime, first.InstId);
    }

    public List<TimedPackItem> GetAllDailyRewards(int offerId)
    {
        var list = new List<TimedPackItem>();
        if (PackOfOffer(offerId) is not { } pack)
        {
            return list;
        }

        foreach (var row in Definitions.OfferTimedPacks.GetDefinitions().Where(r => r.offer_pack == pack.id))
        {
            // A pack bought twice can have two stored days for one row, and each becomes its own
            // item.
            var days = _session.GetData().Where(d => d.DefId == row.def_id).ToList();
            if (days.Count == 0)
            {
                // Claimed is inferred from absence, so a pack with no stored days at all lists
                // every row as claimed.
                list.Add(new TimedPackItem(row, true, Earliest, 0));
            }

            list.AddRange(days.Select(d => new TimedPackItem(row, false, OfferTime.Parse(d.AvailableFrom), d.InstId)));
        }

        return list;
    }

    public TimedPackItem GetTimedPackItem(int dayRowId)
    {
        var row = DayRow(dayRowId);
        var day = _session.GetData().FirstOrDefault(d => d.DefId == dayRowId);
        // Unlike GetAllDailyRewards, a row without a stored day comes back unclaimed here; only
        // InstId 0 tells it apart.
        return day == null ? new TimedPackItem(row, false, Earliest, 0) : new TimedPackItem(row, false, OfferTime.Parse(day.AvailableFrom), day.InstId);
    }

    /// <summary>A day row's rewards, slots 1 to 7, empty slots left out.</summary>
    public static List<Reward> GetRewards(IRewardsModel rewardsModel, OfferTimedPackDefData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return OfferRows.Rewards(rewardsModel, row.rewards, 0);
    }

    private OfferTimedPackDefData DayRow(int defId) => Definitions.OfferTimedPacks.GetDefinition(defId)!;

    private OfferDefData OfferOfDay(int dayDefId) =>
        Definitions.Offers.GetDefinition(Definitions.Packs.GetDefinition(DayRow(dayDefId).offer_pack)!.offer)!;

    private PackDefData? PackOfOffer(int offerId)
    {
        var offer = Definitions.Offers.GetDefinition(offerId)!;
        // Packs point to offers by text id, so the numeric offer id is resolved first; null when
        // no pack names the offer.
        return Definitions.Packs.GetDefinitions().FirstOrDefault(p => p.offer == offer.id);
    }

    private BoughtTimedPackOfferData Bought(OfferDefData offer) =>
        new(new OfferSessionData { DefId = offer.def_id }, offer, Definitions.Packs.GetDefinitions());
}
