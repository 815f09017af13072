/*
 * Tracks timed rewards from trigger to claim and draws what a claim grants. CreateTimedReward adds
 * a record, IsReadyForClaim compares its countdown with the current tick, GetReward makes the draw
 * and ClaimTimedReward sets the flag. The last two do not check readiness, so callers ask
 * IsReadyForClaim first. The stored list and the wrappers in _data share the same record objects
 * and must be kept in step.
 */
using QuillMoor.BrixApplication;
using System.Globalization;
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// Hero rewards claimable a fixed time after they were triggered, under "timed_rewards"; definition id 1 is the
/// first-day reward. A claim draws one hero from the row's weighted list with the player's seeded generator.
/// </summary>
public sealed class TimedRewardsModel : GameModel, ITimedRewardsModel
{
    public const int FirstDayDefId = 1;

    private readonly TimedRewardsSessionModel _timedRewardsSessionModel = new();
    /// <summary>
    /// One wrapper per stored record, in the same order; the lookups below search this list, not
    /// the session data.
    /// </summary>
    private readonly List<TimedRewardsData> _data = new();
    private RandomGeneratorModel? _randomGeneratorModel;

    public TimedRewardsModel(GameContext context)
        : base(context)
    {
        RegisterState(new TimedRewardsEnvelope(), _timedRewardsSessionModel);
    }

    private DefModel<TimedRewardDefData> Rows => Context.DefinitionsModel.TimedRewards;

    /// <summary>
    /// Created on first use and then kept, also when LoadSessionData runs again.
    /// </summary>
    private RandomGeneratorModel Random => _randomGeneratorModel ??= new RandomGeneratorModel(EventAggregator, Context.SeedModel, SeedType.Timed_Reward, 0);

    public override void LoadSessionData()
    {
        // Loading can happen more than once; without the clear, old wrappers would stay and be
        // found before the new ones.
        _data.Clear();
        foreach (var record in _timedRewardsSessionModel.GetData().TimedRewards)
        {
            _data.Add(new TimedRewardsData(record));
        }
    }

    public bool IsTriggered(int defId) => _data.Exists(d => d.DefId == defId);

    public ITimedRewardsData? GetTimedRewardsDataReadOnly(int defId) => _data.Find(d => d.DefId == defId);

    public bool IsReadyForClaim(int defId)
    {
        var data = _data.Find(d => d.DefId == defId);
        // A missing record fails the pattern, so the countdown is read only for an existing,
        // unclaimed one. Exactly zero seconds left already counts as ready.
        return data is { Claimed: false } && data.GetClaimCountdown(Rows, Context.CurrentTickDateTime).TotalSeconds <= 0;
    }

    public void CreateTimedReward(int defId, DateTime triggeredAt)
    {
        // The row is looked up only for its check, so an unknown id fails before a record is
        // stored whose countdown could not be computed.
        _ = Rows.GetDefinition(defId, false, true)!;
        var record = new TimedRewardSessionData { DefId = defId, TriggeredAt = triggeredAt };
        // The record goes into the saved data and its wrapper into _data; with only one of the
        // two, the reward would be lost on saving or stay unseen until the next load.
        _timedRewardsSessionModel.GetData().TimedRewards.Add(record);
        var data = new TimedRewardsData(record);
        _data.Add(data);
        EventAggregator.Trigger(new TimedRewardCreatedEvent { TimedRewardsData = data });
    }

    public void ClaimTimedReward(int defId)
    {
        var data = _data.Find(d => d.DefId == defId) ?? throw new KeyNotFoundException("No timed reward " + defId.ToString(CultureInfo.InvariantCulture));
        // Changes the shared record, so the saved data and the wrapper both show the claim before
        // the event is raised.
        data.SessionData.Claimed = true;
        EventAggregator.Trigger(new TimedRewardClaimedEvent { TimedRewardsData = data });
    }

    /// <summary>Draws one choice of the row by weight; one draw of the timed-reward generator.</summary>
    public TimedRewardItemDef GetReward(int defId)
    {
        var row = Rows.GetDefinition(defId, false, true)!;
        // The four columns are parallel lists: entry k of each describes the same choice.
        var weights = ParseInts(row.rewards_weight);
        var ids = Split(row.rewards_id);
        var types = Split(row.rewards_type);
        var amounts = ParseInts(row.rewards_amount);
        // Refused before the generator is touched, so a row without usable weights uses up no
        // draw.
        if (weights.Count == 0 || weights.Sum() <= 0)
        {
            throw new InvalidOperationException("Random Generator Unknown error");
        }

        var k = Random.RandomIndexByWeights(weights);
        // Tests the drawn index only: with three weights and two ids, a draw of 2 throws while 0
        // or 1 goes through.
        if (k >= ids.Length || k >= types.Length || k >= amounts.Count)
        {
            throw new InvalidDataException("TimedReward " + row.id + ": its lists differ in length");
        }

        return new TimedRewardItemDef(types[k], amounts[k], ids[k]);
    }

    /// <summary>
    /// Blank entries are dropped and the rest trimmed, so "5, 10,," gives "5" and "10", and an
    /// empty text gives an empty array.
    /// </summary>
    private static string[] Split(string text) => text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// A part that is not a whole number throws FormatException; the invariant culture keeps
    /// parsing the same on every machine.
    /// </summary>
    private static List<int> ParseInts(string text) => Split(text).Select(t => int.Parse(t, CultureInfo.InvariantCulture)).ToList();

    public sealed class TimedRewardCreatedEvent : IEvent
    {
        public required ITimedRewardsData TimedRewardsData { get; init; }
    }

    public sealed class TimedRewardClaimedEvent : IEvent
    {
        public required ITimedRewardsData TimedRewardsData { get; init; }
    }
}
