using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// The player's own score and final-chest flag per ranked event, kept in step with the reported commands so
/// screens show them at once; the backend ranks the players.
/// </summary>
public sealed class EventLeaderBoardModel : GameModel, IEventLeaderBoardModel
{
    public const string Key = "event_system_leader_board";

    private readonly EventLeaderBoardSessionModel _session = new();

    public EventLeaderBoardModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<EventLeaderBoardsSessionData>(Key), _session);
    }

    public EventLeaderBoardSessionModel SessionModel => _session;

    /// <summary>The first band of the event (by text id) whose range holds the rank; an open band has position_to 0.</summary>
    public TowerEventRewardsDefData? GetRewardsDefinition(int rank, string eventId) =>
        Context.DefinitionsModel.TowerEventsRewardsDefModel.GetDefinitions().Find(r =>
            string.Equals(r.event_id, eventId, StringComparison.Ordinal) && r.position_from <= rank && (r.position_to >= rank || r.position_to == 0));

    public List<Reward> GetRewardsForRank(int rank, string eventId)
    {
        var rewards = new List<Reward>();
        var band = GetRewardsDefinition(rank, eventId);
        if (band == null)
        {
            return rewards;
        }

        foreach (var (type, id, amount) in Slots(band.rewards))
        {
            if (amount < 1)
            {
                continue;
            }

            var rewardType = EnumText.Parse<RewardType>(type, "EventLeaderboardRewards row " + band.id);
            rewards.Add(new Reward { Type = type, TypeId = Context.RewardsModel.GetRewardDefId(rewardType, id), Amount = amount, Level = 1 });
        }

        return rewards;
    }

    public bool IsRewardClaimed(int eventId) => _session.IsRewardClaimed(eventId);

    public long GetCurrentValue(int eventId) => _session.GetValue(eventId);

    public void UpdateLeaderBoard(int eventId, long value) => _session.SetValue(eventId, value);

    /// <summary>Grants what is given (nothing when the backend mails it), then marks the chest claimed.</summary>
    public void ClaimFinalChest(int eventId, IReadOnlyList<Reward>? rewards, RewardsModel.RewardSource rewardSource)
    {
        if (rewards != null)
        {
            Context.RewardsModel.Add(rewards, rewardSource, 1);
        }

        _session.ClaimReward(eventId);
        EventAggregator.Trigger(new FinalChestClaimedEvent { EventId = eventId });
    }

    // Every slot, amount 0 included: an empty slot does not hide the later ones.
    private static IEnumerable<(string Type, string Id, long Amount)> Slots(SixRewardColumns c) =>
    [
        (c.reward_type_1, c.reward_id_1, c.reward_amount_1), (c.reward_type_2, c.reward_id_2, c.reward_amount_2),
        (c.reward_type_3, c.reward_id_3, c.reward_amount_3), (c.reward_type_4, c.reward_id_4, c.reward_amount_4),
        (c.reward_type_5, c.reward_id_5, c.reward_amount_5), (c.reward_type_6, c.reward_id_6, c.reward_amount_6),
    ];

    public sealed class FinalChestClaimedEvent : IEvent
    {
        public int EventId { get; init; }
    }
}
