/*
 * Joins stored offer records to their definition rows and takes each offer from candidate to
 * listed to activated. LoadSessionData rebuilds the live list from the session, and later
 * AddNewOffer writes to both so that they stay in step. CheckStagePackTrigger only queues
 * candidates once RegisterEvents has run; TickOneSecond then compares their dates with the tick's
 * time and lists those that are due. Each event is raised after its change, so handlers see the
 * new state.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// The player's offers under "offers": a new highest campaign stage makes matching rows candidates, the
/// one-second tick enters due candidates into the list, the city activates them and claimed packs count up.
/// Offers never leave the list, so an offer is triggered once.
/// </summary>
public sealed partial class OffersModel : GameModel, IOffersModel, ITickableOneSecond
{
    public const string TriggerStageReached = "StageReached";

    private readonly OffersSessionModel _session = new();
    /// <summary>
    /// Live view of the session's records, in the same order but without those whose definition row
    /// is missing.
    /// </summary>
    private readonly List<OfferData> _offers = new();
    private readonly List<OfferCandidate> _candidates = new();

    public OffersModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<OffersSessionData>("offers"), _session);
    }

    public IReadOnlyList<OfferData> Offers => _offers;

    public IReadOnlyList<OfferCandidate> Candidates => _candidates;

    private DefinitionsModel Definitions => Context.DefinitionsModel;

    private DateTime Now => Context.CurrentTickDateTime;

    public override void RegisterEvents() => EventAggregator.Register<CampaignModel.OnNewMaxStageEvent>(CheckStagePackTrigger, HandlerPriority.Normal);

    public override void UnregisterEvents() => EventAggregator.Unregister<CampaignModel.OnNewMaxStageEvent>(CheckStagePackTrigger);

    public override void LoadSessionData()
    {
        _offers.Clear();
        foreach (var record in _session.GetData().Offers)
        {
            var row = Definitions.Offers.GetDefinition(record.DefId, true, false);
            if (row == null)
            {
                // The record is skipped here but stays in the session, so it comes back if its row
                // exists at a later load.
                Log.Warning("Missing offer definition: " + record.DefId);
                continue;
            }

            _offers.Add(Build(record, row));
        }
    }

    public List<IOfferDataReadOnly> GetActiveOffers() => _offers.Where(o => o.IsActive(Now)).ToList<IOfferDataReadOnly>();

    public List<int> GetOffersToActivate() => _offers.Where(o => o.ActivatedAt == null).Select(o => o.DefId).ToList();

    public IOfferDataReadOnly? GetMaxPriorityActiveOffer(bool forAutoPopup)
    {
        IOfferDataReadOnly? choice = null;
        foreach (var offer in GetActiveOffers())
        {
            // The comparison is strict, so on equal priority the earlier offer stays: priorities
            // 5, 9, 9 pick the second.
            if (choice != null && offer.DefData.priority <= choice.DefData.priority)
            {
                continue;
            }

            // A negative popup_count means no limit. With a count of 2, an offer shown twice fails
            // 2 < 2 and is passed over for automatic popups, which lets a lower priority offer
            // win.
            var popups = offer.DefData.popup_count;
            if (!forAutoPopup || popups < 0 || offer.TimesShowed < popups)
            {
                choice = offer;
            }
        }

        return choice;
    }

    public OfferData? GetOffer(int offerId) => _offers.FirstOrDefault(o => o.DefId == offerId);

    public void TickOneSecond()
    {
        // Ids are collected first because removing from _candidates inside the foreach would make
        // the enumeration throw.
        var dropped = new List<int>();
        foreach (var candidate in _candidates)
        {
            if (GetOffer(candidate.DefId) != null)
            {
                dropped.Add(candidate.DefId);
            }
            else if (!candidate.IsTimeCondition)
            {
                AddNewOffer(candidate.DefId);
                dropped.Add(candidate.DefId);
            }
            else if (candidate.DateTimeStart > Now)
            {
                continue;
            }
            else if (candidate.DateTimeEnd <= Now)
            {
                dropped.Add(candidate.DefId);
            }
            else
            {
                AddNewOffer(candidate.DefId);
                dropped.Add(candidate.DefId);
            }
        }

        foreach (var id in dropped)
        {
            var index = _candidates.FindIndex(c => c.DefId == id);
            if (index >= 0)
            {
                _candidates.RemoveAt(index);
            }
        }
    }

    /// <summary>Starts the offer's time; an offer activated again starts anew. An id not in the list changes nothing.</summary>
    public void ActivateOffer(int offerId)
    {
        if (GetOffer(offerId) is not { } offer)
        {
            return;
        }

        // The activation time is written before the refresh and the event, so both work with the
        // new start.
        offer.Record.ActivatedAt = Now;
        offer.RefreshAvailableUntil();
        EventAggregator.Trigger(new OnActivateOfferEvent(offer));
    }

    /// <summary>
    /// Raises the count that GetMaxPriorityActiveOffer checks against popup_count; an unknown id
    /// changes nothing.
    /// </summary>
    public void IncreaseTimesShowed(int offerId)
    {
        if (GetOffer(offerId) is { } offer)
        {
            offer.Record.TimesShowed++;
        }
    }

    /// <summary>A bought pack's content was granted: every pack with that id counts one more purchase; a timed offer's days start.</summary>
    public void ClaimPack(int packId)
    {
        foreach (var offer in _offers)
        {
            foreach (var pack in offer.PackList.Where(p => p.DefId == packId))
            {
                // Contains compares references here, so a pack's record joins the stored offer at
                // its first claim and later claims raise that same object.
                if (!offer.Record.Packs.Contains(pack.Record))
                {
                    offer.Record.Packs.Add(pack.Record);
                }

                pack.Record.BuyCount++;
                EventAggregator.Trigger(new OnClaimOfferPackEvent(pack));
                if (offer.DefData.Subtype() == OfferSubType.Timed)
                {
                    Context.StageTimedPacksModel.CreateInstancesFromBoughtOffer(pack.DefData.id ?? string.Empty, Now);
                }
            }
        }
    }

    private void CheckStagePackTrigger(CampaignModel.OnNewMaxStageEvent e)
    {
        // A row matches only when its trigger_value equals the highest stage: 12 matches at stage
        // 12, not at 13. Rows already listed or queued are left out, which keeps one candidate per
        // id.
        var stage = Context.CampaignModel.GetMaxStageIdEver();
        foreach (var row in Definitions.Offers.GetDefinitions())
        {
            if (row.enabled && row.trigger == TriggerStageReached && row.trigger_value == stage
                && GetOffer(row.def_id) == null && _candidates.All(c => c.DefId != row.def_id))
            {
                AddOfferCandidate(row);
            }
        }
    }

    private void AddOfferCandidate(OfferDefData row)
    {
        // Both dates are needed for a timed candidate; a row with one or none is listed at the
        // next tick. An end that does not parse reads as the earliest date, so the row is not
        // queued, while such a start counts as already reached.
        if (!string.IsNullOrEmpty(row.starts_at) && !string.IsNullOrEmpty(row.ends_at))
        {
            var start = OfferTime.Parse(row.starts_at);
            var end = OfferTime.Parse(row.ends_at);
            if (end <= Now)
            {
                return;
            }

            _candidates.Add(new OfferCandidate(true, start, end, row.def_id));
            return;
        }

        // The default dates are not compared, since the tick checks IsTimeCondition first.
        _candidates.Add(new OfferCandidate(false, default, default, row.def_id));
    }

    private void AddNewOffer(int offerId)
    {
        var row = Definitions.Offers.GetDefinition(offerId)!;
        var record = new OfferSessionData { DefId = offerId };
        // The record goes into the session and the offer into the list before the event, so a
        // handler can already find it through GetOffer.
        _session.AddOffer(record);
        var offer = Build(record, row);
        _offers.Add(offer);
        EventAggregator.Trigger(new OnTriggerOfferEvent(offer));
    }

    private OfferData Build(OfferSessionData record, OfferDefData row) => new(record, row, Definitions.Packs.GetDefinitions());
}
