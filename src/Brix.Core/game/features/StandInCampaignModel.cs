/*
 * Holds the campaign squad and stage in one session record that every method reads and writes
 * through the session. SetStage is where the current stage and the highest stage are kept in step.
 */
namespace QuillMoor.Game;

/// <summary>Stand-in for the campaign model under "campaign": squad, stage and the highest stage reached.</summary>
public sealed class StandInCampaignModel : GameModel, ICampaignProgress
{
    private readonly SessionModel<Record> _session = new();

    public StandInCampaignModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<Record>("campaign"), _session);
    }

    /// <summary>
    /// Replaces the whole squad with new slot records, so slots absent from the given list are gone
    /// afterwards.
    /// </summary>
    public void ApplySquad(IReadOnlyList<(int SlotDefId, int HeroInstId)> slots) =>
        _session.GetData().Squad = slots.Select(s => new SquadSlotData { SlotDefId = s.SlotDefId, HeroInstId = s.HeroInstId }).ToList();

    public IReadOnlyList<(int SlotDefId, int HeroInstId)> GetSquad() =>
        _session.GetData().Squad.Select(s => (s.SlotDefId, s.HeroInstId)).ToList();

    public void SetStage(int stage)
    {
        var data = _session.GetData();
        // Stages below 1 are stored as 1. The maximum only rises here: stage 7 followed by stage 3
        // leaves Stage 3 and MaxStageEver 7.
        data.Stage = Math.Max(1, stage);
        data.MaxStageEver = Math.Max(data.MaxStageEver, data.Stage);
    }

    public int GetStage() => _session.GetData().Stage;

    public int GetMaxStageIdEver() => _session.GetData().MaxStageEver;

    public void Reset() => _session.Reset();

    public sealed class Record : ISessionData
    {
        public int Stage { get; set; } = 1;

        /// <summary>
        /// Stays 0 in a new record until the first SetStage, although Stage already starts at 1.
        /// </summary>
        public int MaxStageEver { get; set; }

        public List<SquadSlotData> Squad { get; set; } = new();
    }
}
