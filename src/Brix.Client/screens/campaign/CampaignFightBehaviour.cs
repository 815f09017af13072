using System.Globalization;
using Brix.Client.Screens.FightView;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>
/// The campaign's fight scene root, the one fight that never stops: it plays the campaign model's current stage,
/// reports its start, win and loss as campaign commands and, once the stage has ended, starts whatever stage the
/// model holds then. The enemies of the two neighbouring stages are built ahead so a win or a loss starts at once.
/// </summary>
public class CampaignFightBehaviour : FightBaseBehaviour
{
    public const string RequestId = "CampaignFightBehaviour";
    public const float NextRunDelay = 0.001f;

    private static readonly FightState[] RestartableStates =
    [
        FightState.Start, FightState.FadeIn, FightState.MoveUnitsToFightStartPosition, FightState.Fight, FightState.FightWon,
        FightState.FightLost, FightState.WaveWon, FightState.WaveLost, FightState.StageWon, FightState.StageLost, FightState.FadeOut, FightState.End,
    ];

    private GameContext? _game;
    private IRandom _random = GameFightUtils.CreateEnemyPickRandom(Brix.Engine.Platform.EngineRandom.Range(int.MinValue, int.MaxValue));
    private CachedFightData? _prevStageCached;
    private CachedFightData? _nextStageCached;
    private bool _seedIsRandom = true;
    private FightStateEvent? _pendingRestart;
    private bool _runLoading;
    private int _seed;

    public GameContext Game => _game ?? throw new InvalidOperationException("the campaign fight has not begun");

    public ICampaignModel Campaign => Game.CampaignModel;

    /// <summary>Builds the neighbouring stages ahead of time.</summary>
    public bool PreloadCampaignStages { get; set; } = true;

    /// <summary>The word for a stage; the translation of "BLD021" when the presentation has one.</summary>
    public Func<string> StageWord { get; set; } = () => "Stage";

    public CachedFightData? PrevStageCached => _prevStageCached;

    public CachedFightData? NextStageCached => _nextStageCached;

    /// <summary>Time from the process start to the first fight of this scene; none before it.</summary>
    public TimeSpan? FirstFightAfterLaunch { get; private set; }

    /// <summary>Stage runs started so far.</summary>
    public int RunsStarted { get; private set; }

    /// <summary>Ties the scene to the game state and starts the first run unless <paramref name="startCampaign"/> is false.</summary>
    public void Begin(GameContext game, bool startCampaign = true, IRandom? random = null)
    {
        if (_game != null)
        {
            throw new InvalidOperationException("the campaign fight has already begun");
        }

        _game = game;
        _random = random ?? _random;
        game.EventAggregator.Register<CampaignModel.BossStageActivatedEvent>(OnBossStageActivated);
        game.EventAggregator.Register<CampaignModel.OnApplySquadEvent>(OnApplySquad);
        if (startCampaign)
        {
            StartCampaignProgress();
        }

        if (Services.ForceZeroSeed)
        {
            _seed = 0;
            _seedIsRandom = false;
            FightViewDataProvider.StageSeed = 0;
            FightViewDataProvider.StageSeedIsRandom = false;
        }
    }

    public string GetStageTranslatedText(int stageId) => StageWord() + " " + stageId.ToString(CultureInfo.InvariantCulture);

    /// <summary>No more loot fits and some is waiting to be claimed.</summary>
    public bool IsLootFull => !Campaign.CanAddReward && Campaign.GetRewards().Count > 0;

    /// <summary>Raises the one-time rewards of the current stage for the loot view; returns them, or nothing while the loot is full.</summary>
    public List<Reward> GetOneTimeRewards()
    {
        var list = Campaign.GetOneTimeRewardsForStage(Campaign.CurrentStage);
        var full = IsLootFull;
        foreach (var reward in list)
        {
            Services.Events.Trigger(new OnRewardEvent(FightLoop, reward, !full));
        }

        return full ? new List<Reward>() : list;
    }

    /// <summary>Starts one run of the campaign's current stage.</summary>
    public void StartCampaignProgress()
    {
        _pendingRestart = null;
        _runLoading = true;
        var stage = Campaign.CurrentStage;
        Game.CommandProcessor.Process(new CampaignStageStartInput(), false);
        QuillMoor.Common.QuillEngineBehavior<Brix.Client.Screens.Framework.PresentationContext>.Context?.AnalyticsProvider.CampaignStageStart(stage);
        var definitions = Services.Definitions;
        var row = definitions.CampaignDefModel.GetDefinition(stage, false, true)!;
        PrepareStage();
        var data = FightViewDataProvider;
        data.CurrentStageId = stage;
        data.CurrentStageTitle = GetStageTranslatedText(stage);
        data.CurrentStage = stage;
        data.FightsOffsetId = row.fights_offsets_id;
        data.BackgroundId = BackgroundOf(row);
        data.StageSeed = _seed;
        data.StageSeedIsRandom = _seedIsRandom;
        data.LeftFightTeam = SquadFightTeam.FromSquad(Campaign.Squad, definitions);
        data.RightFightTeam = _prevStageCached?.StageId == stage ? _prevStageCached.EnemyFightTeam
            : _nextStageCached?.StageId == stage ? _nextStageCached.EnemyFightTeam
            : GameFightUtils.GetCampaignEnemies(stage, definitions, _random);
        data.LeftFightTeam.ResetUnitData(definitions.SkillDefParser);
        data.RightFightTeam.ResetUnitData(definitions.SkillDefParser);
        _prevStageCached = null;
        _nextStageCached = null;
        if (PreloadCampaignStages)
        {
            if (stage > 1)
            {
                _prevStageCached = Cache(stage - 1);
            }

            if (stage < definitions.CampaignDefModel.GetMaxDefinition().def_id)
            {
                _nextStageCached = Cache(stage + 1);
            }
        }

        data.LeftTeamAnimatorType = UnitAnimatorType.Normal;
        data.RightTeamAnimatorType = UnitAnimatorType.MindControlled;
        data.IsLeftTeamHappyOnWin = true;
        RunsStarted++;
        PreloadAssetsAndStartFight(RequestId);
    }

    protected override FightBehaviourStateMachine CreateStateMachine()
    {
        var machine = base.CreateStateMachine();
        machine.AddState(FightState.CampaignRestartStage, new CampaignRestartStageState());
        machine.AddTransition(FightState.CampaignRestartStage, FightStateEvent.StageRestartCompleted, FightState.End);
        machine.AddTransition(FightState.CampaignRestartStage, FightStateEvent.BossStageRequested, FightState.CampaignRestartStage);
        machine.AddTransition(FightState.CampaignRestartStage, FightStateEvent.StageRestartRequested, FightState.CampaignRestartStage);
        foreach (var state in RestartableStates)
        {
            machine.AddTransition(state, FightStateEvent.BossStageRequested, FightState.CampaignRestartStage);
            machine.AddTransition(state, FightStateEvent.StageRestartRequested, FightState.CampaignRestartStage);
        }

        return machine;
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        var events = Services.Events;
        events.Register<LastFightInStageWonEvent>(OnLastFightWon);
        events.Register<FightLostEvent>(OnFightLost);
        events.Register<StageEndedEvent>(OnStageEnded);
        events.Register<CampaignSetSeedEvent>(OnSetSeed);
        events.Register<CampaignSetRandomSeedEvent>(OnSetRandomSeed);
        events.Register<CampaignRestartStageRequestedEvent>(OnRestartRequested);
        events.Register<FightStartedEvent>(OnFightStarted);
        events.Register<StageStartedEvent>(OnStageStarted);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        var events = Services.Events;
        events.Unregister<LastFightInStageWonEvent>(OnLastFightWon);
        events.Unregister<FightLostEvent>(OnFightLost);
        events.Unregister<StageEndedEvent>(OnStageEnded);
        events.Unregister<CampaignSetSeedEvent>(OnSetSeed);
        events.Unregister<CampaignSetRandomSeedEvent>(OnSetRandomSeed);
        events.Unregister<CampaignRestartStageRequestedEvent>(OnRestartRequested);
        events.Unregister<FightStartedEvent>(OnFightStarted);
        events.Unregister<StageStartedEvent>(OnStageStarted);
        _game?.EventAggregator.Unregister<CampaignModel.BossStageActivatedEvent>(OnBossStageActivated);
        _game?.EventAggregator.Unregister<CampaignModel.OnApplySquadEvent>(OnApplySquad);
    }

    private static string BackgroundOf(CampaignDefData row) => row.backgrounds.Split(',')[0].Trim();

    private CachedFightData Cache(int stage)
    {
        var definitions = Services.Definitions;
        var row = definitions.CampaignDefModel.GetDefinition(stage, false, true)!;
        return new CachedFightData(stage, BackgroundOf(row), GameFightUtils.GetCampaignEnemies(stage, definitions, _random));
    }

    private void RequestRestart(FightStateEvent request)
    {
        // A request outside the states that can end a stage (no stage yet, units spawning) is dropped, and so is
        // one after the stage has ended: the next run is already on its way (a second would start beside it) and
        // it plays whatever stage the model holds by then.
        // A run still loading has already read its stage: it restarts as soon as it has started.
        if (_runLoading)
        {
            _pendingRestart = request;
            return;
        }

        if (StateMachine.GetCurrentState() == FightState.End)
        {
            return;
        }

        if (StateMachine.IsTransitionValid(request))
        {
            StateMachine.ApplyTransition(request);
        }
        else if (RunsStarted > 0)
        {
            // Spawning units cannot be interrupted; the run restarts once they stand, so a reset or a boss
            // request is never fought with the old stage's enemies.
            _pendingRestart = request;
        }
    }

    private void OnStageStarted(StageStartedEvent evt)
    {
        if (evt.FightLoop != FightLoop)
        {
            return;
        }

        _runLoading = false;
        if (_pendingRestart is { } request)
        {
            // Out of the start state's own dispatch.
            _pendingRestart = null;
            Delayed.ToNextFrame(() => RequestRestart(request));
        }
    }

    private void OnLastFightWon(LastFightInStageWonEvent evt)
    {
        if (evt.FightLoop != FightLoop || _game == null)
        {
            return;
        }

        var rewards = GetOneTimeRewards();
        Game.CommandProcessor.Process(new CampaignStageWonInput { Stage = Campaign.CurrentStage, Rewards = rewards, Seed = FightViewDataProvider.StageSeed }, false);
    }

    private void OnFightLost(FightLostEvent evt)
    {
        if (evt.FightLoop == FightLoop && _game != null)
        {
            Game.CommandProcessor.Process(new CampaignStageLostInput(), false);
        }
    }

    private void OnStageEnded(StageEndedEvent evt)
    {
        if (evt.FightLoop == FightLoop && _game != null)
        {
            // Out of the end state's dispatch, on a later frame.
            Delayed.To(StartCampaignProgress, NextRunDelay);
        }
    }

    // How long a launch takes to the first fight, for the debug log.
    private void OnFightStarted(FightStartedEvent evt)
    {
        if (evt.FightLoop != FightLoop || FirstFightAfterLaunch != null)
        {
            return;
        }

        FirstFightAfterLaunch = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        Log.Debug("first campaign fight " + ((long)FirstFightAfterLaunch.Value.TotalMilliseconds).ToString(CultureInfo.InvariantCulture) + " ms after the process started", "Launch");
    }

    private void OnBossStageActivated(CampaignModel.BossStageActivatedEvent evt) => RequestRestart(FightStateEvent.BossStageRequested);

    private void OnApplySquad(CampaignModel.OnApplySquadEvent evt) => RequestRestart(FightStateEvent.StageRestartRequested);

    private void OnRestartRequested(CampaignRestartStageRequestedEvent evt) => RequestRestart(FightStateEvent.StageRestartRequested);

    private void OnSetSeed(CampaignSetSeedEvent evt)
    {
        _seedIsRandom = false;
        _seed = evt.Seed;
        FightViewDataProvider.StageSeedIsRandom = false;
        FightViewDataProvider.StageSeed = evt.Seed;
    }

    private void OnSetRandomSeed(CampaignSetRandomSeedEvent evt)
    {
        _seedIsRandom = true;
        FightViewDataProvider.StageSeedIsRandom = true;
    }

    /// <summary>A neighbouring stage built ahead: its id, background and enemies.</summary>
    public sealed record CachedFightData(int StageId, string BackgroundId, FightTeam EnemyFightTeam);
}
