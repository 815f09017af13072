/*
 * Settles an expedition fight through the game command first and then shows it. OnFightRequested
 * checks the request, builds both teams, sends the command and keeps the outcome and rewards in
 * fields. A skipped fight is computed at once, while a shown one plays on the fight scene until
 * OnStageEnded; both finish in OpenResult. Closing the result popup ends the cycle in
 * OnPopupCloseCompleted, which restores or refreshes the screen. The _playing flag ties these
 * steps together: it is true from the start of a shown fight until its result popup has closed.
 */
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Expedition;

/// <summary>
/// Runs an expedition fight from the node popup to the closed result. The outcome is the game's: the fight
/// command computes the stage from a fresh seed and keeps the hit points left. Then the same stage, from the
/// same seed and the hit points the heroes had before it, plays on the fight scene (or its result shows at once).
/// </summary>
public sealed class ExpeditionFightBehaviour : Behaviour
{
    public const float ResultDelay = 1.8f;
    public const float SkippedResultDelay = 0.1f;

    /// <summary>The fight scene stages play on; configured as the tower's single-stage scene.</summary>
    public const FightLoop SceneLoop = FightLoop.Tower;

    /// <summary>
    /// Holds the aggregator the stage handlers were registered on, so that they are removed from
    /// the same one. Null means they are not registered, which prevents a double registration.
    /// </summary>
    [NotCopied] private EventAggregator? _fightEvents;
    [NotCopied] private bool _won;
    /// <summary>
    /// Blocks a second request during a shown fight and tells the closing popup whether there is a
    /// scene to take down.
    /// </summary>
    [NotCopied] private bool _playing;
    [NotCopied] private RewardsDictionary? _rewards;
    [NotCopied] private PlayerDetailData? _leftPlayer;
    [NotCopied] private PlayerDetailData? _rightPlayer;

    public SingleStageFightBehaviour? FightBehaviour { get; set; }

    public SceneObject? FightUI { get; set; }

    public ExpeditionBehaviour? Screen { get; set; }

    /// <summary>The stage seed source: never the player's seeded generators.</summary>
    public Func<int> DrawSeed { get; set; } = () => Random.Shared.Next(int.MinValue, int.MaxValue);

    public int LastSeed { get; private set; }

    public bool LastWon => _won;

    private GameContext? Game => GameContext as GameContext;

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<ExpeditionBossBehaviour.FightRequestedEvent>(OnFightRequested, HandlerPriority.Normal);
        EventAggregator?.Register<OnPopupCloseCompletedEvent>(OnPopupCloseCompleted, HandlerPriority.Normal);
        if (FightBehaviour != null && _fightEvents == null)
        {
            _fightEvents = FightBehaviour.Services.Events;
            _fightEvents.Register<StageWonEvent>(OnStageEnded, HandlerPriority.Normal);
            _fightEvents.Register<StageLostEvent>(OnStageEnded, HandlerPriority.Normal);
        }
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<ExpeditionBossBehaviour.FightRequestedEvent>(OnFightRequested);
        EventAggregator?.Unregister<OnPopupCloseCompletedEvent>(OnPopupCloseCompleted);
        _fightEvents?.Unregister<StageWonEvent>(OnStageEnded);
        _fightEvents?.Unregister<StageLostEvent>(OnStageEnded);
        _fightEvents = null;
    }

    protected override void StartInternal()
    {
        base.StartInternal();
        FightBehaviour?.DeactivateView(false);
        FightUI?.SetActive(false);
    }

    private void OnFightRequested(ExpeditionBossBehaviour.FightRequestedEvent e)
    {
        if (Game is not { } game || Screen is not { IsActive: true } || _playing)
        {
            return;
        }

        var model = game.ExpeditionModel;
        // Drops a request for a node the player is not standing on, or one whose type has no stage
        // row.
        if (model.CurrentNode?.Id != e.Node.Id || model.GetStageRow(e.Node.Type) is not { } row)
        {
            return;
        }

        // The copies to show are built before the command changes the heroes' hit points.
        var definitions = game.DefinitionsModel;
        // This one seed goes to the enemy line-up, the command and the playback. A second draw
        // anywhere would show a different fight from the one that was settled.
        var seed = DrawSeed();
        var player = model.BuildPlayerTeam();
        ExpeditionFight.PreparePlayer(player);
        var enemies = ExpeditionFight.Enemies(row, definitions, seed);
        LastSeed = seed;
        AddCommand(new FightExpeditionInput { NodeId = e.Node.Id, Seed = seed });
        // An accepted fight either resolves the node or ends the run. If neither happened the
        // command had no effect, and no result is shown.
        if (model.CurrentNode?.Id != e.Node.Id || (!model.IsCurrentResolved && !model.IsOver))
        {
            return;
        }

        // A win resolves the node, while a loss ends the run with the node unresolved, so this
        // flag alone tells them apart.
        _won = model.IsCurrentResolved;
        _rewards = new RewardsDictionary();
        foreach (var reward in model.LastRewards)
        {
            _rewards.AddReward(reward);
        }

        _leftPlayer = game.PlayerModel.GetPlayerDetailData();
        _rightPlayer = new PlayerDetailData { Name = Translate(ExpeditionNodeArt.NameCode(e.Node.Type)) ?? string.Empty, GuildName = string.Empty };
        // Without a fight scene a request is treated as skipped. _playing stays false on this
        // path, so closing the result just refreshes the screen.
        if (e.Skip || FightBehaviour == null)
        {
            var fights = ExpeditionFight.Run(player, enemies, row, seed, definitions, FightBehaviour?.Services.Factories ?? new FightFactories(), out _, out var left, out var right);
            LocalDelayedTask(() => OpenResult(fights, left, right), SkippedResultDelay);
            return;
        }

        // Set before the stage starts, because OnStageEnded ignores events while it is false.
        _playing = true;
        Screen.FightActivated();
        var fight = FightBehaviour;
        fight.StartStage(1, row.def_id, _rightPlayer.Name, row.backgrounds, player, enemies, row.fights_offsets_id, UnitAnimatorType.Normal, UnitAnimatorType.MindControlled);
        var data = fight.FightViewDataProvider;
        // The seed is put in before ActivateView and marked as not random, so that the playback
        // uses the seed the command was given.
        data.StageSeed = seed;
        data.StageSeedIsRandom = false;
        data.IsLeftTeamHappyOnWin = true;
        fight.ActivateView();
        FightUI?.SetActive(true);
    }

    /// <summary>
    /// Handles both the won and the lost event. The result shown comes from _won, which the command
    /// settled, not from which event arrived.
    /// </summary>
    private void OnStageEnded(IFightLoopEvent e)
    {
        // The scene's events travel on the presentation's aggregator, where the campaign behind the city ends its stages too.
        if (!_playing || FightBehaviour is not { } fight || e.FightLoop != fight.FightLoop)
        {
            return;
        }

        var data = fight.FightViewDataProvider;
        // A stage the player skipped waits 0.1 seconds for its result, one watched to the end 1.8.
        var delay = data.IsStageSkipped ? SkippedResultDelay : ResultDelay;
        var fights = data.FightDatas.ToList();
        // The list of fights is copied now, but the teams are read when the delayed call runs, so
        // the fight component must keep them until then.
        PresentationContext?.DelayedCall.To(() => OpenResult(fights, fight.FightComponent?.LeftTeams ?? [], fight.FightComponent?.RightTeams ?? []), delay);
    }

    private void OpenResult(IReadOnlyList<FightData> fights, IReadOnlyList<List<IHeroDataReadOnly>> left, IReadOnlyList<List<IHeroDataReadOnly>> right) =>
        FightResultPopups.Open(PresentationContext?.PopupModel, _won, _rewards, fights, left, right, (_leftPlayer, _rightPlayer), SceneLoop, Translate("GUI004") ?? "GUI004");

    /// <summary>
    /// Reacts to the Victory and Defeat popups by id. After a shown fight the scene is put away
    /// before the screen returns; otherwise the hit points and map are just redrawn.
    /// </summary>
    private void OnPopupCloseCompleted(OnPopupCloseCompletedEvent e)
    {
        if (Screen is not { } screen || (e.PopupId != Popup.Defeat && e.PopupId != Popup.Victory))
        {
            return;
        }

        if (_playing)
        {
            _playing = false;
            FightBehaviour?.DeactivateView(false);
            FightUI?.SetActive(false);
            screen.OnFightDeactivated();
        }
        else
        {
            screen.Refresh();
        }
    }
}
