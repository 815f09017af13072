/*
 * Keeps two views of the stage: the stored record holds the raw number, while CurrentStage holds
 * it clamped to the sheet rows. LoadSessionData fills CurrentStage and the reset cooldown from the
 * record and the constants, and from then on SetStage moves record, maximums and CurrentStage
 * together. OnStageWon and OnStageLost step the stage by one, and a win can be held back at a boss
 * gate until StartBossStage opens it. The runtime squad is built on first read and refilled from
 * the squads model whenever the stored squad changes here.
 */
using QuillMoor.Common;
namespace QuillMoor.Game;

/// <summary>
/// The player's place in the endless campaign: the stage fought, the highest stages reached, the boss gate,
/// the stage loot, the prestige reset and the campaign squad. Changes only inside the campaign commands.
/// </summary>
public sealed partial class CampaignModel : GameModel, ICampaignModel
{
    public const string SquadId = "campaign";

    private readonly CampaignSessionModel _session = new();
    private readonly CampaignDefModel _campaignDefModel;
    /// <summary>
    /// Strictly rising, so its last entry is the highest; a run through 3, 4, 3, 5 leaves 3, 4, 5.
    /// </summary>
    private readonly List<int> _stagesReached = new();
    private Squad? _squad;
    private RandomGeneratorModel? _random;

    public CampaignModel(GameContext context)
        : base(context)
    {
        _campaignDefModel = context.DefinitionsModel.CampaignDefModel;
        RegisterState(new KeyedEnvelope<CampaignSessionData>("campaign"), _session);
        StatsSessionModel = new SessionModel<CampaignStatsSessionData>();
        Context.RegisterEnvelope("campaign_stats", typeof(CampaignStatsSessionData), new KeyedEnvelope<CampaignStatsSessionData>("campaign_stats"));
        Context.RegisterSessionModel("campaign_stats", StatsSessionModel);
    }

    public static GameCurrency ResetCurrency => GameCurrencyId.RawPrestige;

    /// <summary>
    /// Within 1 to MaxSheetStage once loaded, so it can differ from GetStageId, which returns the
    /// stored number unclamped.
    /// </summary>
    public int CurrentStage { get; private set; }

    public CampaignSessionModel SessionModel => _session;

    public SessionModel<CampaignStatsSessionData> StatsSessionModel { get; }

    public CampaignStatsSessionData CampaignStatsSessionData => StatsSessionModel.GetData();

    /// <summary>
    /// Stays 0 until LoadSessionData reads it from the constants.
    /// </summary>
    public int ResetCooldownSeconds { get; private set; }

    /// <summary>The stage rows run from 1 to this stage (1 for a sheet without rows).</summary>
    public int MaxSheetStage => _campaignDefModel.GetDefinitions().Count == 0 ? 1 : _campaignDefModel.GetMaxDefinition().def_id;

    public Squad Squad => _squad ??= BuildSquad();

    private RandomGeneratorModel Random => _random ??= new RandomGeneratorModel(EventAggregator, Context.SeedModel, SeedType.Campaign, 0);

    public override void LoadSessionData()
    {
        // Must run before the stage is read: it also folds the old maximum into the present
        // counters, and it clears the old squad whether or not that squad is used below.
        var legacySquad = _session.GetData().TakeLegacy();
        if (legacySquad != null && Context.SquadsModel.GetSquadData(CampaignSquadDefId()).TrueForAll(s => s == null || s.HeroInstId == 0))
        {
            // Records saved before squads had their own key kept the campaign squad here.
            Context.SquadsModel.SetSquadData(CampaignSquadDefId(), legacySquad.ToArray(), FightLoop.Campaign);
        }

        // A stage outside the sheet (an older sheet, or the last row won) is fought as the nearest row.
        CurrentStage = Math.Clamp(_session.GetStageId(), 1, MaxSheetStage);
        ResetCooldownSeconds = Context.DefinitionsModel.ConstantDefModel.Constants.campaign_reset_cooldown;
        // A squad not built yet needs no refill, because its first read fills it from the squads
        // model.
        if (_squad != null)
        {
            Context.SquadsModel.SetHeroesToSquad(_squad, SquadId);
        }

        EventAggregator.Trigger(new OnApplySquadEvent());
    }

    public void SetStage(int stageId)
    {
        // The record takes the number unclamped: with 100 rows, winning stage 100 stores 101 while
        // CurrentStage stays 100, so rows added later are picked up on load.
        CurrentStage = Math.Clamp(stageId, 1, MaxSheetStage);
        _session.SetStageId(stageId);
        RememberMaxStageReachedInThisSession(stageId);
    }

    public void RememberMaxStageReachedInThisSession(int stageId)
    {
        if (_stagesReached.Count == 0 || _stagesReached[^1] < stageId)
        {
            _stagesReached.Add(stageId);
        }
    }

    public IReadOnlyList<int> GetMaxStagesReachedInThisSession() => _stagesReached;

    public int GetStageId() => _session.GetStageId();

    public int GetMaxStageIdEver() => _session.GetMaxStageIdEver();

    public int GetMaxStageIdThisReset() => _session.GetMaxStageIdThisReset();

    public bool IsBossStage(int stage)
    {
        // Stage 0, as in a record with no stage stored, is read as row 1.
        var row = _campaignDefModel.GetDefinition(stage == 0 ? 1 : stage, false, true)!;
        return !string.IsNullOrEmpty(row.enemies) && row.enemies.Contains("Boss", StringComparison.Ordinal);
    }

    public bool IsBossWave(int stage, int wave)
    {
        if (!IsBossStage(stage))
        {
            return false;
        }

        // Waves are the comma-separated entries counted from 0: in "A,B,BossC" only wave 2
        // matches, and wave 3 is out of range and gives false.
        var waves = _campaignDefModel.GetDefinition(stage == 0 ? 1 : stage, false, true)!.enemies.Split(',');
        return wave >= 0 && wave < waves.Length && waves[wave].Contains("Boss", StringComparison.Ordinal);
    }

    /// <summary>
    /// After a prestige reset this stays false until the run catches up with the record: 40 ever
    /// and 12 this reset is false, 40 and 40 is true.
    /// </summary>
    public bool IsMaxStageBoss => GetMaxStageIdEver() == GetMaxStageIdThisReset() && GetMaxStageIdEver() % 10 == 0;

    /// <summary>
    /// Shows only while the player stands off the gated stage, for example on 9 with a maximum of
    /// 10.
    /// </summary>
    public bool IsBossStageButton => IsMaxStageBoss && Context.CampaignMapModel.IsStageBossStage(GetMaxStageIdEver()) && CurrentStage != GetMaxStageIdEver();

    public void StartBossStage()
    {
        if (!IsMaxStageBoss)
        {
            Log.Warning("CampaignModel.StartBossStage player has reached max stage: " + GetMaxStageIdEver() + " and can't go to boss now");
            return;
        }

        SetStage(GetMaxStageIdEver());
        EventAggregator.Trigger(new BossStageActivatedEvent());
    }

    public void OnStageStart(int stage) => EventAggregator.Trigger(new OnStageStartEvent());

    public void OnStageWon()
    {
        NoteStageEnded();
        CampaignStatsSessionData.StagesWonPerReset++;
        var maxBefore = GetMaxStageIdEver();
        // Entering the next stage first raises the maximums, which the gate check below and
        // IsMaxStageBoss depend on.
        SetStage(CurrentStage + 1);
        if (IsBossStage(CurrentStage) && IsMaxStageBoss && CurrentStage == GetMaxStageIdThisReset() && Context.CampaignMapModel.IsStageBossStage(CurrentStage))
        {
            // Steps back but keeps the raised maximum: a first win on 9 before a gated 10 leaves
            // the stage at 9 and the maximum at 10, which lets StartBossStage go there.
            SetStage(CurrentStage - 1);
        }

        if (GetMaxStageIdEver() > maxBefore)
        {
            EventAggregator.Trigger(new OnNewMaxStageEvent { MaxStage = GetMaxStageIdEver() });
        }
    }

    public void OnStageLost()
    {
        NoteStageEnded();
        CampaignStatsSessionData.StagesLostPerReset++;
        // A loss on stage 1 stores 0 while CurrentStage stays 1; the maximums never drop here.
        SetStage(CurrentStage - 1);
    }

    /// <summary>Stores the campaign squad (with its hero locks) and refills the runtime squad.</summary>
    public void ApplySquad(SquadSlotData?[] squad)
    {
        Context.SquadsModel.SetSquadData(CampaignSquadDefId(), squad, FightLoop.Campaign);
        // The slots are not passed to this call, so they must be stored first.
        Context.SquadsModel.SetHeroesToSquad(Squad, SquadId);
        EventAggregator.Trigger(new OnApplySquadEvent());
    }

    /// <summary>Empties the stored record; the runtime squad lets go of its heroes with it.</summary>
    public void Reset()
    {
        _session.Reset();
        _squad?.Clear();
        // Set directly, since SetStage would write a stage and maximums into the record just
        // emptied.
        CurrentStage = 1;
    }

    /// <summary>When the last stage ended; the offline run on return counts the absence from there. None before the first stage.</summary>
    public DateTime? LastStageEndedAt => CampaignOfflineTime.Parse(_session.GetData().LastStageEndedAt);

    /// <summary>
    /// Overwrites the previous time, so ApplyOfflineProgress reads LastStageEndedAt before it calls
    /// this.
    /// </summary>
    public void NoteStageEnded() => _session.GetData().LastStageEndedAt = CampaignOfflineTime.Format(Context.CurrentTickDateTime);

    private int CampaignSquadDefId() => Context.DefinitionsModel.PlayerSquadsDefModel.GetDefinition(SquadId, false, true)!.def_id;

    private Squad BuildSquad()
    {
        var squad = new Squad(Context.DefinitionsModel.PlayerSquadSlotsDefModel.GetSquadSlots(SquadId), 1);
        Context.SquadsModelReadOnly.SetHeroesToSquad(squad, SquadId);
        return squad;
    }
}
