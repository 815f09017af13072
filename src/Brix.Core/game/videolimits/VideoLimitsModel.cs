/*
 * Counts watched videos per placement and compares them with the maximum in the definitions. Start
 * must run first: it sets the next reset time and clears counts left from an earlier day, and Tick
 * does nothing until then. Afterwards Tick clears all counts whenever the reset time has passed.
 * AddToLimit writes the records that GetRemainingLimit reads, and skips placements without a
 * limit.
 */
using Brix.Core.Framework;

namespace QuillMoor.Game;

/// <summary>Rewarded videos counted per placement since the last 11:00 GMT.</summary>
public sealed class VideoLimitsModel : GameModel, IVideoLimitsModel
{
    private readonly SessionModel<VideoLimitsSessionData> _videoLimitsSessionModel = new();
    private DateTime _nextRefreshTime;

    public VideoLimitsModel(GameContext context)
        : base(context)
    {
        RegisterState(new VideoLimitsEnvelope(), _videoLimitsSessionModel);
    }

    public enum PlacementType
    {
        /// <summary>
        /// These numbers are both the definition ids and the DefId of stored records, so
        /// renumbering would attach saved counts to another placement.
        /// </summary>
        TowerBoost = 1,
        QuestSpeedup = 2,
        EventTowerBoost = 3,
        TimeMachine = 4,
        CampaignLoot = 5,
        Market = 6,
    }

    private VideoLimitsSessionData Records => _videoLimitsSessionModel.GetData();

    /// <summary>Records first counted before today's reset start the day at 0.</summary>
    public override void Start()
    {
        base.Start();
        var now = Context.CurrentTickDateTime;
        _nextRefreshTime = TimeUtils.GetNext11GMT(now);
        // If the next reset is 11:00 on the 10th, the day began at 11:00 on the 9th: a count
        // marked 10:00 on the 9th is cleared, one marked 12:00 is kept.
        var dayStart = _nextRefreshTime.AddDays(-1);
        foreach (var record in Records)
        {
            if (record.LastDayAt.HasValue && record.LastDayAt.Value < dayStart)
            {
                record.DayCount = 0;
            }
        }
    }

    public override void Tick()
    {
        if (!_started)
        {
            return;
        }

        var now = Context.CurrentTickDateTime;
        if (now > _nextRefreshTime)
        {
            foreach (var record in Records)
            {
                record.DayCount = 0;
            }

            _nextRefreshTime = TimeUtils.GetNext11GMT(now);
        }
    }

    public void AddToLimit(PlacementType placement)
    {
        // Unlimited placements get no record, so their stored count does not grow.
        if (!HasDailyLimit(placement))
        {
            return;
        }

        var record = Records.Find(r => r.DefId == (int)placement);
        if (record is null)
        {
            Records.Add(new VideoLimitSessionData { DefId = (int)placement, DayCount = 1, LastDayAt = Context.CurrentTickDateTime });
        }
        else
        {
            record.DayCount++;

            // The mark says which day the count belongs to; a restart resets only counts of earlier days.
            record.LastDayAt = Context.CurrentTickDateTime;
        }
    }

    public bool HasDailyLimit(PlacementType placement)
    {
        var max = GetMaxLimit(placement);
        // A maximum of -1, or of 999999 and above, means no limit.
        return max != -1 && max < 999999;
    }

    public int GetMaxLimit(PlacementType placement) =>
        Context.DefinitionsModel.VideoLimitsDefModel.GetDefinition((int)placement, false, true)!.max_count;

    public int GetRemainingLimit(PlacementType placement)
    {
        var counted = Records.Find(r => r.DefId == (int)placement)?.DayCount ?? 0;
        var remaining = GetMaxLimit(placement) - counted;
        // With a maximum of 5, two counted videos leave 3 and six leave 0. A maximum of -1 also
        // gives 0, so ask HasDailyLimit first.
        return remaining > 0 ? remaining : 0;
    }
}
