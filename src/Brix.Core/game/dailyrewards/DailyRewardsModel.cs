using Brix.Core.Framework;
using QuillMoor.BrixApplication;
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// Mirrors the daily login days the backend generated ("daily_rewards"), derives every calendar cell's state
/// and counts down to the next claimable moment. The client never creates days itself.
/// </summary>
public sealed class DailyRewardsModel : GameModel, IDailyRewardsModel
{
    private readonly DailyRewardsSessionModel _clientDataSessionModel = new();
    private DailyRewardGenerated? _current;

    public DailyRewardsModel(GameContext context)
        : base(context)
    {
        RegisterState(new DailyRewardsEnvelope(), _clientDataSessionModel);
    }

    public enum DailyRewardState
    {
        Locked = 0,
        ReadyToClaim = 1,
        Claimed = 2,
    }

    public DateTime NextNearestDailyRewardInTheFuture { get; private set; }

    public int FirstInstantiatedDailyRewardsGroup { get; private set; }

    public bool HasUnclaimedRewards { get; private set; }

    /// <summary>False while the calendar holds no day at all: none generated and no next day known.</summary>
    public bool HasDays => Data.Generated.Count > 0 || Rows.GetDefinition(Data.NextDefinitionId, false, false) != null;

    private DailyRewardsSessionData Data => _clientDataSessionModel.GetData();

    private DefModel<DailyRewardsDefData> Rows => Context.DefinitionsModel.DailyRewards;

    public override void Start()
    {
        base.Start();
        RefreshDailyRewardsData();
        KeepOfflineCalendar();
    }

    public override void OnStateRestored()
    {
        base.OnStateRestored();
        if (_started)
        {
            RefreshDailyRewardsData();
        }
    }

    public override void Tick()
    {
        if (_started && Context.CurrentTickDateTime > NextNearestDailyRewardInTheFuture)
        {
            RefreshDailyRewardsData();
            KeepOfflineCalendar();
            EventAggregator.Trigger(new OnDailyRewardTriggered());
        }
    }

    public void RefreshDailyRewardsData()
    {
        var now = Context.CurrentTickDateTime;
        NextNearestDailyRewardInTheFuture = TimeUtils.GetNext11GMT(now);
        FirstInstantiatedDailyRewardsGroup = 0;
        HasUnclaimedRewards = false;
        _current = null;
        foreach (var g in Data.Generated)
        {
            if (g.ClaimAvailableFrom > now && (_current is null || g.ClaimAvailableFrom < _current.ClaimAvailableFrom))
            {
                _current = g;
                NextNearestDailyRewardInTheFuture = g.ClaimAvailableFrom;
            }

            HasUnclaimedRewards |= g.ClaimAvailableFrom <= now;
            if (FirstInstantiatedDailyRewardsGroup == 0 || FirstInstantiatedDailyRewardsGroup > g.InstantiatedDailyRewardsGroup)
            {
                FirstInstantiatedDailyRewardsGroup = g.InstantiatedDailyRewardsGroup;
            }
        }

        if (_current is null)
        {
            FirstInstantiatedDailyRewardsGroup = Data.NextInstantiatedRewardsGroup;
            _current = new DailyRewardGenerated
            {
                DefId = Data.NextDefinitionId,
                InstantiatedDailyRewardsGroup = Data.NextInstantiatedRewardsGroup,
                ClaimAvailableFrom = NextNearestDailyRewardInTheFuture,
            };
        }
    }

    public DailyRewardState GetDailyRewardState(int defId, int group, DateTime now)
    {
        var record = GetDailyRewardInstance(defId, group);
        if (record is not null)
        {
            return record.ClaimAvailableFrom <= now ? DailyRewardState.ReadyToClaim : DailyRewardState.Locked;
        }

        if (_current is null || group > _current.InstantiatedDailyRewardsGroup)
        {
            return DailyRewardState.Locked;
        }

        if (group < _current.InstantiatedDailyRewardsGroup)
        {
            return DailyRewardState.Claimed;
        }

        // A calendar that never began (no next day known) has nothing claimed yet.
        var row = Rows.GetDefinition(defId, false, false);
        var current = Rows.GetDefinition(_current.DefId, false, false);
        return row != null && current != null && row.order < current.order ? DailyRewardState.Claimed : DailyRewardState.Locked;
    }

    public DailyRewardGenerated? GetDailyRewardInstance(int defId, int group) =>
        Data.Generated.Find(g => g.DefId == defId && g.InstantiatedDailyRewardsGroup == group);

    /// <summary>Removes a record whose time has come; tells whether one was claimed.</summary>
    public bool ClaimReward(int defId, int group)
    {
        var record = GetDailyRewardInstance(defId, group);
        if (record is null || record.ClaimAvailableFrom > Context.CurrentTickDateTime)
        {
            return false;
        }

        Data.Generated.Remove(record);
        RefreshDailyRewardsData();
        EventAggregator.Trigger(new OnDailyRewardClaimed());
        return true;
    }

    /// <summary>Adds the calendar days due now (offline only, by "daily_reward:generate_days"); tells whether any was added.</summary>
    public bool GenerateOfflineDays() => Context.IsOffline && GenerateDueDays();

    /// <summary>Adds the calendar days due now by the calendar's own rules, as whoever keeps the calendar does; tells whether any was added.</summary>
    public bool GenerateDueDays()
    {
        if (!OfflineDailyRewardsCalendar.Generate(Rows.GetDefinitions(), Data, Context.CurrentTickDateTime))
        {
            return false;
        }

        RefreshDailyRewardsData();
        return true;
    }

    /// <summary>
    /// Adds the days the backend generated after the game last heard of its calendar, and moves on to its next day.
    /// Days before the game's own next day are ones it has or claimed already, so an answer older than a claim cannot
    /// bring a claimed day back. Tells the screens (<see cref="OnDailyRewardDaysArrived"/>) and returns true when
    /// anything was new.
    /// </summary>
    public bool TakeBackendDays(IReadOnlyList<DailyRewardGenerated> days, int nextDefinitionId, int nextGroup)
    {
        ArgumentNullException.ThrowIfNull(days);
        var from = Position(Data.NextDefinitionId, Data.NextInstantiatedRewardsGroup);
        var changed = false;
        foreach (var day in days)
        {
            if (Position(day.DefId, day.InstantiatedDailyRewardsGroup) >= from && GetDailyRewardInstance(day.DefId, day.InstantiatedDailyRewardsGroup) is null)
            {
                Data.Generated.Add(new DailyRewardGenerated { Id = day.Id, DefId = day.DefId, InstantiatedDailyRewardsGroup = day.InstantiatedDailyRewardsGroup, ClaimAvailableFrom = day.ClaimAvailableFrom });
                changed = true;
            }
        }

        if (Position(nextDefinitionId, nextGroup) > from)
        {
            (Data.NextDefinitionId, Data.NextInstantiatedRewardsGroup) = (nextDefinitionId, nextGroup);
            changed = true;
        }

        if (changed)
        {
            RefreshDailyRewardsData();
            EventAggregator.Trigger(new OnDailyRewardDaysArrived());
        }

        return changed;
    }

    // A day's place in the calendar: its pass, then its row's order; a calendar that never began is before every day.
    private long Position(int defId, int group) =>
        group <= 0 || Rows.GetDefinition(defId, false, false) is not { } row ? long.MinValue : ((long)group << 32) + row.order;

    /// <summary>The reward of a calendar row.</summary>
    public Reward GetReward(int defId)
    {
        var row = Rows.GetDefinition(defId, false, true)!;
        return Reward.CreateReward(Context.RewardsModel, row.reward_id, row.reward_type, row.reward_amount);
    }

    private void KeepOfflineCalendar()
    {
        if (Context.IsOffline)
        {
            Context.CommandProcessor.Process(new GenerateDailyRewardDaysInput(), false);
        }
    }

    public sealed class OnDailyRewardTriggered : IEvent
    {
    }

    public sealed class OnDailyRewardClaimed : IEvent
    {
    }

    /// <summary>The backend's new days joined the calendar; unlike a passed moment, it badges only a day that can be claimed.</summary>
    public sealed class OnDailyRewardDaysArrived : IEvent
    {
    }
}
