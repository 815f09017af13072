/*
 * Plays one arena fight and settles it. Once activation completes, StartFight either replays the
 * stage on the fight scene or computes it in one go, and OpenResult then shows victory or defeat
 * with its rewards. Closing that result popup is what sends the claim command and closes this
 * popup, so the claim depends on the close event arriving. ShownOutcome carries the progress
 * between these callbacks: null until a result is due, set while one is pending or open, and null
 * again after the claim.
 */
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// Shows one arena fight on its own fight scene, replayed from the server's seed, or computed at once when the
/// player skipped. The result popup, its rewards and the claim follow the server's outcome alone; the local
/// replay's winner is never shown or reported. A battle-log replay closes when the stage ends, claiming nothing.
/// </summary>
public sealed class ArenaFightPopupBehaviour : StageFightPopupBehaviour<ArenaFightPopupProperties>
{
    /// <summary>
    /// Delays handed to LocalDelayedTask between the end of the stage and the result popup;
    /// OnStageEnded picks one by outcome and by whether the stage was skipped.
    /// </summary>
    public const float VictoryPopupDelay = 1.8f;
    public const float VictoryPopupStageSkippedDelay = 0.1f;
    public const float DefeatPopupDelay = 1.8f;
    public const float DefeatPopupStageSkippedDelay = 0.1f;

    [NotCopied] private PlayerDetailData? _leftPlayer;
    [NotCopied] private PlayerDetailData? _rightPlayer;
    /// <summary>
    /// Filled only by the path that computes the stage at once. OpenResult prefers these three over
    /// the fight scene's own data, and they are dropped after the claim.
    /// </summary>
    [NotCopied] private List<FightData>? _computedFights;
    [NotCopied] private List<List<IHeroDataReadOnly>>? _computedLeft;
    [NotCopied] private List<List<IHeroDataReadOnly>>? _computedRight;
    /// <summary>
    /// True from the moment the scene is shown until HideFight, so the scene and its frame-rate
    /// context are released once per showing.
    /// </summary>
    [NotCopied] private bool _fightShown;
    [NotCopied] private bool _started;

    public override PopupId PopupId => Popup.ArenaFightPopup;

    /// <summary>The fight's overlay, shown only while the fight scene is shown.</summary>
    public bool FightUIShown => _fightShown;

    /// <summary>The outcome of the result popup opened, or none yet.</summary>
    public bool? ShownOutcome { get; private set; }

    protected override bool HideFoundSceneSilently => true;

    /// <summary>
    /// Resets the per-opening state, so that a reopened popup starts its fight again and accepts a
    /// new stage end.
    /// </summary>
    protected override void OnActivateStarted(ArenaFightPopupProperties? properties)
    {
        base.OnActivateStarted(properties);
        _started = false;
        ShownOutcome = null;
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        // Starts one fight per opening: a repeated completion, or an opening without properties,
        // does nothing.
        if (_started || _openProperties is not { } p)
        {
            return;
        }

        _started = true;
        // A battle-log replay skips this event because the log triggers it itself before opening
        // this popup.
        if (!p.WithoutResultPopup)
        {
            EventAggregator?.Trigger(new ArenaBehaviour.HideRequestedEvent());
        }

        StartFight(p);
    }

    private void StartFight(ArenaFightPopupProperties p)
    {
        var game = GameContext as GameContext ?? throw new InvalidOperationException("the arena fight needs the game state");
        _leftPlayer = p.AttackerPlayerDetail;
        _rightPlayer = p.DefenderPlayerDetail;
        _ = game.DefinitionsModel.ArenaDivisionsDefModel.GetDefinition(p.DivisionId, false, true);
        var fight = FightBehaviour;
        // Replaying needs the fight behaviour and both teams. If any of them is missing, the stage
        // is computed instead, even when Skip is false.
        if (!p.Skip && fight != null && p.OffenseFightTeam != null && p.DefenseFightTeam != null)
        {
            ClearLastStage();
            // The popup's own object stays hidden while the scene plays; OnStageEnded (for a log
            // replay) or the result popup's close shows it again.
            Owner.SetActive(false);
            Social.FightPlayerIcons.Attach(fight);
            fight.StartStage(1, 0, Translate("BLD188") ?? "", p.BackgroundId, p.OffenseFightTeam, p.DefenseFightTeam, p.FightsOffsetId, UnitAnimatorType.Normal, UnitAnimatorType.Normal);
            // The server's seed drives the replay, and the callback adds the player details and
            // teleport flags to the fight's data.
            ShowStage(fight, p.Seed, data =>
            {
                data.LeftPlayerData = _leftPlayer;
                data.RightPlayerData = _rightPlayer;
                data.TeleportLeft = true;
                data.TeleportRight = true;
            });
            _fightShown = true;
            PresentationContext?.ChangeFpsContext(ArenaScreen.FightSceneName, true);
            return;
        }

        // Computed at once; the computation's own winner is replaced by the server's.
        _computedFights = GameFightUtils.CalculateStage("Calculated Arena " + p.ArenaDefId.ToString(System.Globalization.CultureInfo.InvariantCulture), p.FightsOffsetId,
            p.OffenseFightTeam ?? new FightTeam(), p.DefenseFightTeam ?? new FightTeam(), out _, out _computedLeft, out _computedRight, null, p.Seed,
            game.DefinitionsModel, fight?.Services.Factories ?? new FightFactories());
        // Nothing is shown for a computed fight without a result popup: it closes at once and
        // claims nothing.
        if (p.WithoutResultPopup)
        {
            OnCloseButtonClicked();
            return;
        }

        OpenResult(p);
    }

    // The server's outcome, not the replay's, decides what follows.
    protected override void OnStageEnded(FightLoop loop, bool won)
    {
        // The ShownOutcome test makes a second stage end harmless while the delayed result is
        // still waiting to open.
        if (loop != FightLoop.Arena || !_started || _openProperties is not { } p || ShownOutcome != null)
        {
            return;
        }

        if (p.WithoutResultPopup)
        {
            HideFight();
            Owner.SetActive(true);
            OnCloseButtonClicked();
            return;
        }

        // Without a fight behaviour the stage counts as skipped and takes the short delay. A won
        // fight watched to its end waits 1.8, a skipped one 0.1.
        var skipped = FightBehaviour?.FightViewDataProvider.IsStageSkipped ?? true;
        var delay = p.OffenseWon ? (skipped ? VictoryPopupStageSkippedDelay : VictoryPopupDelay) : (skipped ? DefeatPopupStageSkippedDelay : DefeatPopupDelay);
        // Set before the delay starts, not when the popup opens, so that another stage end in
        // between cannot schedule a second result.
        ShownOutcome = p.OffenseWon;
        LocalDelayedTask(() => OpenResult(p), delay);
    }

    private void OpenResult(ArenaFightPopupProperties p)
    {
        // Set here as well because a computed fight comes straight from StartFight and never
        // passes OnStageEnded.
        ShownOutcome = p.OffenseWon;
        var game = GameContext as GameContext;
        var rewards = new RewardsDictionary();
        foreach (var reward in game?.ArenaModelReadOnly.GetFightRewards(p.OffenseWon ? "win" : "lose", p.DivisionId, p.MaxStage) ?? [])
        {
            rewards.AddReward(reward);
        }

        var fight = FightBehaviour;
        // Uses the computed fights and teams if there are any, then those of the fight scene, and
        // empty lists if neither exists.
        var datas = _computedFights ?? (IReadOnlyList<FightData>?)fight?.FightViewDataProvider.FightDatas ?? [];
        var left = _computedLeft ?? (IReadOnlyList<List<IHeroDataReadOnly>>?)fight?.FightComponent?.LeftTeams ?? [];
        var right = _computedRight ?? (IReadOnlyList<List<IHeroDataReadOnly>>?)fight?.FightComponent?.RightTeams ?? [];
        var elo = game?.DefinitionsModel.ArenaDivisionsDefModel.GetDefinition(p.DivisionId, true, false)?.score_type == "elo";
        FightResultPopups.Open(PopupModel, p.OffenseWon, rewards, datas, left, right, (_leftPlayer, _rightPlayer), FightLoop.Arena, Translate("GUI004") ?? "",
            new FightResultOptions { ShowEnemyIcons = false, EloPoints = p.EloPoints, ShowEloPoints = elo });
    }

    // The claim goes before the arena screen reloads its segment on the same close.
    protected override void OnPopupCloseCompleted(OnPopupCloseCompletedEvent e)
    {
        // Reacts only to a victory or defeat popup closing while this popup is active and has a
        // result due. Clearing ShownOutcome below keeps a later close from claiming the same fight
        // twice.
        if (!IsActive || (e.PopupId != Popup.Victory && e.PopupId != Popup.Defeat) || _openProperties is not { WithoutResultPopup: false } p || ShownOutcome == null)
        {
            return;
        }

        HideFight();
        AddCommand(new ClaimArenaFightRewardInputData
        {
            FightId = p.FightId,
            DivisionId = p.DivisionId,
            Outcome = e.PopupId == Popup.Victory ? "win" : "lose",
            MaxStage = p.MaxStage,
        });
        ShownOutcome = null;
        _computedFights = null;
        _computedLeft = null;
        _computedRight = null;
        Owner.SetActive(true);
        OnCloseButtonClicked();
    }

    /// <summary>
    /// Does nothing when the scene was not shown, as after a computed fight, so callers need not
    /// check. Ends the frame-rate context that StartFight began.
    /// </summary>
    private void HideFight()
    {
        if (_fightShown)
        {
            FightBehaviour?.DeactivateView(false);
            _fightShown = false;
            PresentationContext?.ChangeFpsContext(ArenaScreen.FightSceneName, false);
        }
    }
}
