/*
 * Carries a chosen squad through one floor fight. Init(model, list) must come first; StartFight
 * then checks the slots, adds the start command, draws the seed and builds both teams. PlayStage
 * shows the fight and waits for a won or lost event, while ComputeStage gets the result within the
 * same call. Both ways end by tracking the outcome, gathering rewards, adding the win or loss
 * command and opening the result popup, whose closing hands control back to TowerBehaviour. Floor
 * data is read from the list's current floor at each step, so that floor must not change before
 * the outcome is reported.
 */
using System.Globalization;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Tower;

/// <summary>
/// Runs one tower floor fight, from the squad chosen in the enemy squad popup to the closed result popup: reports
/// the start, plays the stage on the tower's fight scene (or computes it at once when skipped), reports the outcome
/// with the floor's rewards and returns the player to the tower screen. The floor fought is the list's current floor.
/// </summary>
public class TowerFightBehaviour : Behaviour
{
    public const float VictoryPopupDelay = 1.8f;
    public const float VictoryPopupStageSkippedDelay = 0.1f;
    public const float DefeatPopupDelay = 1.8f;
    public const float DefeatPopupStageSkippedDelay = 0.1f;

    protected CoreLoop _coreLoop;
    protected FightLoop _fightLoop;
    protected TowerBehaviour? _towerBehaviour;
    protected TowerListDataModel? _towerListDataModel;
    protected ITowerModel? _towerModel;
    /// <summary>
    /// Drawn once per started fight. The same value goes to the enemy pick, to the stage and, on a
    /// regular floor, to the win command, so it must not change while a fight runs.
    /// </summary>
    protected int _seed;
    protected PlayerDetailData? _leftPlayer;
    protected PlayerDetailData? _rightPlayer;

    /// <summary>
    /// Doubles as the mark that the fight's events are joined: null means not yet, or released by
    /// UnregisterEvents.
    /// </summary>
    [NotCopied] private EventAggregator? _fightEvents;
    [NotCopied] private FightTeam? _playerTeam;
    [NotCopied] private FightTeam? _enemyTeam;

    /// <summary>The fight scene that plays a tower stage.</summary>
    public SingleStageFightBehaviour? FightBehaviour { get; set; }

    /// <summary>The fight overlay; shown only while a stage is played.</summary>
    public SceneObject? FightUI { get; set; }

    /// <summary>The stage seed source: the engine's unseeded generator, never the player's seeded ones.</summary>
    public Func<int> DrawSeed { get; set; } = () => Random.Shared.Next(int.MinValue, int.MaxValue);

    /// <summary>Picks the enemies of a floor that allows several.</summary>
    public IRandom EnemyRandom { get; set; } = GameFightUtils.CreateEnemyPickRandom(Environment.TickCount);

    /// <summary>Where the analytics records go; set by the application that owns the tracking.</summary>
    public ITrackingModel? Tracking { get; set; }

    /// <summary>The application's analytics, asked at each record when <see cref="Tracking"/> is not set.</summary>
    public Func<ITrackingModel?>? TrackingSource { get; set; }

    public int Seed => _seed;

    public FightLoop FightLoop => _fightLoop;

    public FightTeam? PlayerTeam => _playerTeam;

    public PlayerDetailData? RightPlayer => _rightPlayer;

    protected GameContext? Game => GameContext as GameContext;

    /// <summary>
    /// Throws until Init(model, list) has run, so a fight cannot start on missing data; Model does
    /// the same.
    /// </summary>
    protected TowerListDataModel List => _towerListDataModel ?? throw new InvalidOperationException("the tower fight has no floor list");

    protected ITowerModel Model => _towerModel ?? throw new InvalidOperationException("the tower fight has no tower model");

    /// <summary>
    /// May be called again: the model and list are replaced each time, but the fight scene is
    /// hidden and its events joined just while _fightEvents is null. Without that check a second
    /// call would register the handlers twice and report one fight twice.
    /// </summary>
    public void Init(ITowerModel towerModel, TowerListDataModel towerListDataModel)
    {
        _towerModel = towerModel;
        _towerListDataModel = towerListDataModel;

        // The scene hands the fight in after the component was made: its view starts hidden and its events are joined once.
        if (_fightEvents == null && FightBehaviour != null)
        {
            // Also run by the parameterless Init; repeating it sets the same values, so the loop
            // and screen are known whichever Init comes first.
            InitLoop();
            FightBehaviour.DeactivateView(false);
            FightUI?.SetActive(false);
            RegisterFightEvents();
        }
    }

    protected override void Init()
    {
        base.Init();
        InitLoop();
    }

    /// <summary>
    /// The fight scene has an event aggregator of its own, separate from the one RegisterEvents
    /// uses. Without a fight scene the field stays null and later calls through it do nothing.
    /// </summary>
    private void RegisterFightEvents()
    {
        _fightEvents = FightBehaviour?.Services.Events;
        _fightEvents?.Register<StageWonEvent>(OnStageWon, HandlerPriority.Normal);
        _fightEvents?.Register<StageLostEvent>(OnStageLost, HandlerPriority.Normal);
    }

    /// <summary>
    /// A subclass for another tower sets its loop here. It must set _towerBehaviour too, because
    /// OnSquadChosen and OnPopupCloseCompleted ignore their events while that is null.
    /// </summary>
    protected virtual void InitLoop()
    {
        _coreLoop = CoreLoop.Tower;
        _fightLoop = FightLoop.Tower;
        _towerBehaviour = Owner.GetComponent<TowerBehaviour>();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<OnPopupCloseCompletedEvent>(OnPopupCloseCompleted, HandlerPriority.Normal);
        EventAggregator?.Register<EnemySquadPopup.OnSquadChosenEvent>(OnSquadChosen, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<OnPopupCloseCompletedEvent>(OnPopupCloseCompleted);
        EventAggregator?.Unregister<EnemySquadPopup.OnSquadChosenEvent>(OnSquadChosen);
        _fightEvents?.Unregister<StageWonEvent>(OnStageWon);
        _fightEvents?.Unregister<StageLostEvent>(OnStageLost);
        // Cleared so that a later Init(model, list) can join the fight's events again.
        _fightEvents = null;
    }

    /// <summary>
    /// Receives the slots already filtered by StartFight. The floor type picks the command, and the
    /// floor id is read from the list at the moment of sending, as in the win and loss commands.
    /// </summary>
    protected virtual void SendStartFightCommand(SquadSlotData?[] slots)
    {
        if (List.CurrentFloorType == TowerFloorType.Secret)
        {
            AddCommand(new StartTowerSecretFightInput { Squad = slots, FloorId = List.GetCurrentFloorId() });
        }
        else
        {
            AddCommand(new StartTowerFightInput { Squad = slots, FloorId = List.GetCurrentFloorId() });
        }
    }

    protected virtual void SendWinFightCommand(List<Reward> rewards)
    {
        if (List.CurrentFloorType == TowerFloorType.Secret)
        {
            AddCommand(new WinTowerSecretFightInput { Rewards = rewards, FloorId = List.GetCurrentFloorId() });
        }
        else
        {
            // A regular win carries the seed the stage ran with; a secret win is reported without
            // one.
            AddCommand(new WinTowerFightInput { Seed = _seed, Rewards = rewards, FloorId = List.GetCurrentFloorId() });
        }
    }

    /// <summary>
    /// Neither loss command carries the rewards, so in this class they go no further than the
    /// result popup.
    /// </summary>
    protected virtual void SendLoseFightCommand(List<Reward> rewards)
    {
        if (List.CurrentFloorType == TowerFloorType.Secret)
        {
            AddCommand(new LoseTowerSecretFightCommandInput { FloorId = List.GetCurrentFloorId() });
        }
        else
        {
            AddCommand(new LoseTowerFightInput { FloorId = List.GetCurrentFloorId() });
        }
    }

    protected virtual List<Reward> GetWinRewards() =>
        List.CurrentFloorType == TowerFloorType.Secret
            ? Model.GetRewardsForSecretFloor(List.GetCurrentFloorId())
            : Model.GetRewardsForFloor(List.GetCurrentFloorId());

    protected virtual void SendTrackingEvent(string action, string type, int towerDefId, int floorId) =>
        Track(TowerFightTrackEvent.EventType, new TowerFightTrackEvent { Action = action, Type = type, DefId = floorId });

    /// <summary>
    /// Called once the player's team exists and before the stage is played or computed, so both
    /// ways fight with the same boosted team. A tower without a boost leaves the team as it is.
    /// </summary>
    protected virtual void ApplyBoost(FightTeam playerTeam)
    {
        if (Model.IsBoosted(0, 0) && DefinitionsModel is { } definitions)
        {
            playerTeam.ApplyBoost(definitions.ConstantDefModel.Constants.tower_boost_koef);
        }
    }

    protected List<Reward> GetLoseRewards() => Model.GetLoseRewardsForFloor(List.GetCurrentFloorId());

    /// <summary>Records go to the set tracking, else to the running application's analytics.</summary>
    protected void Track(string eventName, object record) => (Tracking ?? TrackingSource?.Invoke())?.TrackEvent(eventName, record);

    /// <summary>Picks the enemies of a floor that allows several; the event tower picks from the stage seed, as its server does.</summary>
    protected virtual IRandom EnemyPickRandom(int seed) => EnemyRandom;

    /// <summary>The icon of the right name plate: the loop's own icon, else the last boss whose enemy icon has a player icon.</summary>
    public int GetFightIconId(FightTeam enemyTeam)
    {
        var definitions = DefinitionsModel ?? throw new InvalidOperationException("no definitions");
        // The loop's name is the key of its row, so a tower loop without a row stops the fight
        // here with an exception.
        var loop = definitions.LoopsDefModel.GetDefinition(_coreLoop.ToString(), false, true)
            ?? throw new InvalidOperationException("no loops row for " + _coreLoop);
        if (loop.icon_id != 0)
        {
            return loop.icon_id;
        }

        if (!enemyTeam.HasBoss())
        {
            return 0;
        }

        // Stays 0 when no boss has a matching player icon. Each match overwrites the one before:
        // bosses matching 4, nothing and 9 give 9.
        var icon = 0;
        foreach (var boss in enemyTeam.BossHeroes)
        {
            var row = boss.GetDefinition();
            // A hero without an icon of its own as an enemy is looked up by its normal icon name.
            var name = string.IsNullOrEmpty(row.enemy_icon) ? row.icon : row.enemy_icon;
            if (definitions.PlayerIconsDefModel.GetDefinitions().FirstOrDefault(r => r.icon == name) is { } playerIcon)
            {
                icon = playerIcon.def_id;
            }
            else
            {
                Log.Warning("No player icon for enemy icon " + name);
            }
        }

        return icon;
    }

    private string TrackType => List.CurrentFloorType == TowerFloorType.Secret ? "secret" : "regular";

    private void OnSquadChosen(EnemySquadPopup.OnSquadChosenEvent e)
    {
        // The event names the loop it was chosen for, so a squad picked for another fight is
        // ignored, as is one chosen while the tower screen does not allow fighting.
        if (e.FightLoop == _fightLoop && _towerBehaviour is { CanFight: true })
        {
            StartFight(e.SquadSlotsData, e.Skip);
        }
    }

    /// <summary>Starts the current floor's fight with the chosen slots, played or computed at once.</summary>
    public void StartFight(IReadOnlyList<SquadSlotData?> slots, bool skip)
    {
        var game = Game ?? throw new InvalidOperationException("the tower fight needs the game");
        var definitions = game.DefinitionsModel;
        // Drops empty slots and slots whose hero id is 0, keeping the order: ids 7, none, 0, 9
        // leave 7 and 9.
        var kept = slots.Where(s => s is { HeroInstId: not 0 }).ToArray();
        // Checked before anything is sent or drawn, so a refused squad leaves no command and no
        // new seed behind.
        if (RefusalCode(game, kept) is { } refusal)
        {
            // The start command would refuse it; a stage played anyway has nothing to report and an empty side.
            PresentationContext?.PopupModel.OpenPopup(Popup.InfoPopup, new InfoPopupBehaviour.OpenProperties { Title = List.CurrentFloorCaption, Message = Translate(refusal) ?? refusal });
            return;
        }

        var secret = List.CurrentFloorType == TowerFloorType.Secret;
        var floor = List.GetCurrentFloor();
        // Labels the computed stage: floor 12 of the Tower loop gives "Tower 12", or "Tower Secret
        // 12" for a secret floor.
        var stageText = _coreLoop + (secret ? " Secret " : " ") + floor.ToString(CultureInfo.InvariantCulture);
        SendStartFightCommand(kept);
        _seed = DrawSeed();
        // Uses the new seed, so this has to follow DrawSeed. The base class ignores that seed and
        // picks from EnemyRandom; an override may depend on it.
        _enemyTeam = List.GetFightTeam(definitions, EnemyPickRandom(_seed));
        // The team is built from the model's squad, not from the slots passed in, and after the
        // start command that carries those slots has been added.
        _playerTeam = SquadFightTeam.FromSquad(Model.Squad, definitions);
        ApplyBoost(_playerTeam);
        _leftPlayer = game.PlayerModel.GetPlayerDetailData();
        // The opponent is the floor itself: its translated caption serves as the name, and the
        // icon comes from the enemy team, which must therefore be built first.
        _rightPlayer = new PlayerDetailData { Name = List.TranslateCaption(List.CurrentFloorType, floor), IconId = GetFightIconId(_enemyTeam), GuildName = string.Empty };
        if (!skip && FightBehaviour != null)
        {
            PlayStage(floor);
        }
        else
        {
            ComputeStage(stageText);
        }
    }

    /// <summary>Why the chosen slots cannot start the floor: no hero in them, or no ticket to pay; null when they can.</summary>
    private string? RefusalCode(GameContext game, SquadSlotData?[] kept)
    {
        // Tested before the ticket, so an empty squad without a ticket is reported as empty. With
        // no tower screen the ticket is not checked at all.
        if (kept.Length == 0)
        {
            return SquadSelectionBehaviour.EmptySquadCode;
        }

        return _towerBehaviour is { } tower && !game.PriceModelReadOnly.CheckAmount(tower.TicketPrice) ? EnemySquadPopup.NoTicketCode : null;
    }

    /// <summary>
    /// StartFight has already made sure of the fight scene and both teams, which is why they are
    /// used here without a null check.
    /// </summary>
    private void PlayStage(int floor)
    {
        var fight = FightBehaviour!;
        _towerBehaviour?.FightActivated();
        var row = List.CurrentFloorDefinition;
        fight.StartStage(1, floor, List.CurrentFloorCaption, row.Backgrounds, _playerTeam!, _enemyTeam!, row.FightsOffsetsId, UnitAnimatorType.Normal, UnitAnimatorType.MindControlled);
        var data = fight.FightViewDataProvider;
        // Set after StartStage and before the view is activated, with the random seed switched
        // off, so the stage runs on the value a regular win will report.
        data.StageSeed = _seed;
        data.StageSeedIsRandom = false;
        data.IsLeftTeamHappyOnWin = true;
        fight.ActivateView();
        FightUI?.SetActive(true);
    }

    private void ComputeStage(string stageText)
    {
        var definitions = DefinitionsModel!;
        // Uses the fight scene's own factories when there is one; otherwise a plain set, so a
        // skipped fight needs no scene.
        var factories = FightBehaviour?.Services.Factories ?? new FightFactories();
        var fights = GameFightUtils.CalculateStage(stageText, List.CurrentFloorDefinition.FightsOffsetsId, _playerTeam!, _enemyTeam!, out var won, out var leftTeams, out var rightTeams, null, _seed, definitions, factories);
        SendTrackingEvent(won ? "win" : "loss", TrackType, List.TowerDefId, List.GetCurrentFloorId());
        // Fetched once, so the command and the popup are given the same rewards.
        var rewards = won ? GetWinRewards() : GetLoseRewards();
        if (won)
        {
            SendWinFightCommand(rewards);
        }
        else
        {
            SendLoseFightCommand(rewards);
        }

        // Nothing was shown, so the popup opens at once instead of after a delay as in
        // OnStageEnded.
        OpenResult(won, ToDictionary(rewards), fights, leftTeams, rightTeams);
    }

    private void OnStageWon(StageWonEvent e) => OnStageEnded(e.FightLoop, true);

    private void OnStageLost(StageLostEvent e) => OnStageEnded(e.FightLoop, false);

    private void OnStageEnded(FightLoop loop, bool won)
    {
        // Fights of another loop can arrive through the same event and must not be reported as
        // this tower's.
        if (loop != _fightLoop || FightBehaviour is not { } fight)
        {
            return;
        }

        SendTrackingEvent(won ? "win" : "loss", TrackType, List.TowerDefId, List.GetCurrentFloorId());
        var rewards = won ? GetWinRewards() : GetLoseRewards();
        if (won)
        {
            SendWinFightCommand(rewards);
        }
        else
        {
            SendLoseFightCommand(rewards);
        }

        var dictionary = ToDictionary(rewards);
        var data = fight.FightViewDataProvider;
        var skipped = data.IsStageSkipped;
        // A watched ending leaves 1.8 before the popup and a skipped one 0.1, whether won or lost.
        var delay = won ? (skipped ? VictoryPopupStageSkippedDelay : VictoryPopupDelay) : (skipped ? DefeatPopupStageSkippedDelay : DefeatPopupDelay);
        // After a defeat the list of fights is copied now, so changes during the delay do not
        // reach the popup. After a win this stays null and the list is copied when the delayed
        // call runs.
        var lostFights = won ? null : data.FightDatas.ToList();
        PresentationContext?.DelayedCall.To(() => OpenResult(won, dictionary, lostFights ?? data.FightDatas.ToList(), fight.FightComponent?.LeftTeams ?? [], fight.FightComponent?.RightTeams ?? []), delay);
    }

    private static RewardsDictionary ToDictionary(List<Reward> rewards)
    {
        var dictionary = new RewardsDictionary();
        foreach (var reward in rewards)
        {
            dictionary.AddReward(reward);
        }

        return dictionary;
    }

    private void OpenResult(bool won, RewardsDictionary rewards, IReadOnlyList<FightData> fights, IReadOnlyList<List<IHeroDataReadOnly>> left, IReadOnlyList<List<IHeroDataReadOnly>> right) =>
        FightResultPopups.Open(PresentationContext?.PopupModel, won, rewards, fights, left, right, (_leftPlayer, _rightPlayer), _fightLoop, Translate("GUI004") ?? "GUI004");

    private void OnPopupCloseCompleted(OnPopupCloseCompletedEvent e)
    {
        // Popups other than Victory and Defeat are ignored, and so are results closed while the
        // tower screen is not active, since other loops use the same two popups.
        if (_towerBehaviour is not { IsActive: true } || (e.PopupId != Popup.Defeat && e.PopupId != Popup.Victory))
        {
            return;
        }

        // A computed fight never showed the overlay, so there is nothing to hide; the tower screen
        // is still told below that the fight is over.
        if (FightUI is { ActiveSelf: true })
        {
            FightBehaviour?.DeactivateView(false);
            FightUI.SetActive(false);
        }

        _towerBehaviour.OnFightDeactivated();
    }
}
