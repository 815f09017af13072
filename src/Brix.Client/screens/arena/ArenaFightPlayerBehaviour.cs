/*
 * Carries an attack on a listed opponent through a chain of callbacks. OnFightPlayerClicked asks
 * for the opponent's squad, OnPlayerSquadObtained opens the squad popup, its choice reaches
 * OnSquadChosen, and OnStartFight or OnCancelFight ends the wait. The fields hold what later steps
 * need from earlier ones, and _fightRequest ties a pushed answer to the fight it belongs to.
 * SetBusy locks the arena screen together with this class during both waits. Abandon breaks the
 * chain when the arena closes and hands a fight already sent to ArenaUnseenFightClaim.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

using OnlineArenaModel = QuillMoor.Online.ArenaModel;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// One arena attack: the opponent's defence squad shown in the enemy squad popup, the player's squad choice there, the fight command, then the server's
/// pushed fight or cancellation, which opens the fight popup with the server's seed and outcome. While a step waits
/// for the backend the arena screen takes no input.
/// </summary>
public sealed class ArenaFightPlayerBehaviour : Behaviour
{
    public const string OffenseSquadId = "arena_offense";
    public const int OffenseSquadDefId = 5;

    /// <summary>Said when the opponent's squad cannot be had although the game server answered: something went wrong, try again.</summary>
    public const string FailedText = NoConnectionNotice.SomethingWentWrongCode;

    /// <summary>
    /// Set by the tap on a row and still needed long after: for the popup's title, the fight
    /// command and the defender's details in the fight popup.
    /// </summary>
    private SegmentPlayer? _playerChosenForFight;
    private string _divisionId = "";
    private bool _skipNextFight;
    private bool _busy;
    /// <summary>
    /// Narrower than _busy, which also covers the wait for the opponent's squad. Abandon uses it to
    /// tell whether a sent fight is still unanswered.
    /// </summary>
    private bool _fightSent;
    /// <summary>
    /// The number AwaitFight gave the last fight sent; start and cancel events carrying another
    /// number are ignored.
    /// </summary>
    private int _fightRequest;
    private EnemySquadPopup.EnemySquadPopupProperties? _enemySquad;

    /// <summary>Where the arena screen's messages show.</summary>
    public ArenaMessagePanel? ArenaMessagePanel { get; set; }

    public ArenaBehaviour? ArenaBehaviour { get; set; }

    public SceneObject? LoadingAnimation { get; set; }

    public bool Busy => _busy;

    public bool SkipNextFight => _skipNextFight;

    public SegmentPlayer? ChosenOpponent => _playerChosenForFight;

    /// <summary>What the opponent's squad popup was last opened with: their defence and the player's offence squad.</summary>
    public EnemySquadPopup.EnemySquadPopupProperties? EnemySquad => _enemySquad;

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<ArenaPlayerRowBehaviour.FightPlayerClickedEvent>(OnFightPlayerClicked, HandlerPriority.Normal);
        EventAggregator?.Register<EnemySquadPopup.OnSquadChosenEvent>(OnEnemySquadChosen, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<ArenaPlayerRowBehaviour.FightPlayerClickedEvent>(OnFightPlayerClicked);
        EventAggregator?.Unregister<EnemySquadPopup.OnSquadChosenEvent>(OnEnemySquadChosen);
        // These two are registered only when a fight is sent, not in RegisterEvents, so one may
        // still be pending when the other events are removed.
        if (ArenaBehaviour?.Online is { } online)
        {
            online.Events.Unregister<OnlineArenaModel.StartFightEvent>(OnStartFight);
            online.Events.Unregister<OnlineArenaModel.CancelFightEvent>(OnCancelFight);
        }
    }

    private void OnFightPlayerClicked(ArenaPlayerRowBehaviour.FightPlayerClickedEvent e)
    {
        // The arena's IsInteractable also covers its downloads, its loading pause and the badge
        // animation, so no fight can be started during those.
        if (ArenaBehaviour is not { IsInteractable: true, Online: { } online } arena || _busy || e.SegmentPlayer.Player is not { } player)
        {
            return;
        }

        _playerChosenForFight = e.SegmentPlayer;
        // Must precede the request, because OnPlayerSquadObtained drops an answer that finds _busy
        // false.
        SetBusy(arena, true);
        online.Get<ArenaOffenseSquadGetRequest>(this, ArenaOffenseSquadGetRequest.ApiId, OnPlayerSquadObtained, ("opponent_id", player.Id), ("arena_id", online.Model.ArenaDefId));
    }

    private void OnPlayerSquadObtained(ArenaOffenseSquadGetRequest answer)
    {
        if (!_busy || ArenaBehaviour is not { } arena)
        {
            return;
        }

        // Unlocks the screen before the checks, so a refused or empty answer does not leave it
        // locked.
        SetBusy(arena, false);
        if (!arena.IsActive || GameContext is not GameContext game)
        {
            return;
        }

        if (!answer.Success || answer.Data == null)
        {
            // The squad did not come (no connection, or refused): the tap must not seem to do nothing.
            ShowMessage(NoConnectionNotice.FailedTextCode(answer));
            return;
        }

        var defence = answer.Data.Squad;
        // A successful answer may lack the squad or parts of it; the nulls are then passed on to
        // ArenaTeams.Team.
        var team = ArenaTeams.Team(defence?.Squad, defence?.Heroes, defence?.Weapons, game.DefinitionsModel);
        var squad = game.SquadsModelReadOnly.GetSquad(OffenseSquadId, null);
        game.SquadsModelReadOnly.SetHeroesToSquad(squad, OffenseSquadId);
        _enemySquad = new EnemySquadPopup.EnemySquadPopupProperties
        {
            FightLoop = FightLoop.Arena,
            FightTeam = team,
            Title = _playerChosenForFight?.Player?.Name ?? string.Empty,
            ShowFightButtons = ButtonsType.FightWithCost,
            Squad = squad,
            Price = Price.GetCurrencyPrice(GameCurrencyId.ArenaTicket, 1),
            FromPrefab = true,
        };
        PresentationContext?.PopupModel.OpenPopup(Popup.EnemySquad, _enemySquad);
    }

    private void OnEnemySquadChosen(EnemySquadPopup.OnSquadChosenEvent e)
    {
        // The event names the loop it was raised for, and choices made for other loops are left
        // alone.
        if (e.FightLoop == FightLoop.Arena)
        {
            OnSquadChosen(e.SquadSlotsData, e.Skip);
        }
    }

    /// <summary>The squad popup's choice: only the filled slots are sent, in their order.</summary>
    public void OnSquadChosen(SquadSlotData[] slots, bool skip)
    {
        // Kept until the server's answer, when OnStartFight passes it to the fight popup.
        _skipNextFight = skip;
        if (_busy || ArenaBehaviour is not { Online: { } online } arena || _playerChosenForFight is not { } opponent
            || online.Model.SegmentDefinition is not { } division)
        {
            return;
        }

        var filled = slots.Where(s => s.HeroInstId != 0).ToArray();
        // Each supported division type has its own command class. OpponentId is the segment
        // entry's Id, while the squad request used the Id of the Player inside it; the two must
        // not be swapped.
        ICommandInputData? input = division.type switch
        {
            "Standard" => new ArenaStandardFightInput { ArenaDefId = online.Model.ArenaDefId, OpponentId = opponent.Id, SquadSlots = filled },
            "Challenger" => new ArenaChallengerFightInput { ArenaDefId = online.Model.ArenaDefId, OpponentId = opponent.Id, SquadSlots = filled },
            "Platinum1" => new ArenaPlatinum1FightInput { ArenaDefId = online.Model.ArenaDefId, OpponentId = opponent.Id, SquadSlots = filled },
            _ => null,
        };
        // Stops before any state is changed or handler registered, so an unknown type leaves the
        // screen usable.
        if (input == null)
        {
            Log.Error("arena: no fight command for division type " + division.type);
            return;
        }

        // Without a ticket the command is refused and never reaches the server, so no answer would ever come.
        if (GameContext is not GameContext game || !game.PriceModel.CheckAmount(Price.GetCurrencyPrice(GameCurrencyId.ArenaTicket, 1)))
        {
            return;
        }

        // Stored at sending time, so the fight popup and a later claim use the division the fight
        // was sent in, even if the model's segment changes meanwhile.
        _divisionId = division.id ?? "";
        SetBusy(arena, true);
        // The handlers, the flag and the request number are all in place before AddCommand, so an
        // answer cannot arrive ahead of what is needed to recognise it.
        online.Events.Register<OnlineArenaModel.StartFightEvent>(OnStartFight, HandlerPriority.Normal);
        online.Events.Register<OnlineArenaModel.CancelFightEvent>(OnCancelFight, HandlerPriority.Normal);
        _fightSent = true;
        _fightRequest = online.Model.AwaitFight(input);
        AddCommand(input, true);
    }

    private void OnStartFight(OnlineArenaModel.StartFightEvent e)
    {
        // An earlier fight, sent before the player left the arena, is claimed unseen and never shown as this one.
        if (ArenaBehaviour is not { Online: { } online } arena || IsInvalid || e.Request != _fightRequest)
        {
            return;
        }

        // Only the matching answer gets this far. Start and cancel exclude each other, so both
        // handlers are removed; an event for another fight leaves them waiting.
        online.Events.Unregister<OnlineArenaModel.StartFightEvent>(OnStartFight);
        online.Events.Unregister<OnlineArenaModel.CancelFightEvent>(OnCancelFight);
        _fightSent = false;
        if (!_busy)
        {
            return;
        }

        SetBusy(arena, false);
        if (!arena.IsActive || GameContext is not GameContext game || e.FightData.Params is not { } p)
        {
            return;
        }

        var definitions = game.DefinitionsModel;
        var arenaRow = online.Model.Arena?.Definition;
        arena.HideCurrencies();
        // SetBusy has just unlocked the arena; it is locked again for as long as the fight popup
        // runs. ArenaBehaviour.OnPopupCloseCompleted unlocks it when the victory or defeat popup
        // closes.
        arena.IsInteractable = false;
        // Both teams are built from the pushed parameters and not from the squads shown earlier,
        // so they belong to the same fight as the seed and the outcome.
        PresentationContext?.PopupModel.OpenPopup(Popup.ArenaFightPopup, new ArenaFightPopupProperties
        {
            FightId = e.FightData.FightId,
            Seed = p.Seed,
            Skip = _skipNextFight,
            DivisionId = _divisionId,
            ArenaDefId = p.ArenaDefId,
            MaxStage = e.FightData.MaxStage,
            AttackerPlayerDetail = game.PlayerModelReadOnly.GetPlayerDetailData(),
            DefenderPlayerDetail = _playerChosenForFight?.Player,
            OffenseFightTeam = ArenaTeams.Team(p.Offense?.Squad, p.Offense?.Heroes, p.Offense?.Weapons, definitions),
            DefenseFightTeam = ArenaTeams.Team(p.Defense?.Squad, p.Defense?.Heroes, p.Defense?.Weapons, definitions),
            FightsOffsetId = arenaRow?.fights_offsets_id ?? 0,
            BackgroundId = arenaRow?.backgrounds ?? "",
            EloPoints = e.FightData.EloDiff,
            OffenseWon = e.FightData.OffenseWon,
            WithoutOpenAnimation = true,
            WithoutResultPopup = false,
            FromPrefab = true,
        });
    }

    private void OnCancelFight(OnlineArenaModel.CancelFightEvent e)
    {
        if (ArenaBehaviour is not { Online: { } online } arena || e.Request != _fightRequest)
        {
            return;
        }

        online.Events.Unregister<OnlineArenaModel.StartFightEvent>(OnStartFight);
        online.Events.Unregister<OnlineArenaModel.CancelFightEvent>(OnCancelFight);
        _fightSent = false;
        if (!_busy)
        {
            return;
        }

        // Has to come before DownloadSegment, which locks the arena for its own request; in the
        // other order this would unlock it in the middle of the download.
        SetBusy(arena, false);
        if (arena.IsActive)
        {
            arena.DownloadSegment();
            ShowMessage("BLD105");
        }
    }

    /// <summary>
    /// Shown over the message panel, or over this object when there is none. A code without a
    /// translation appears as it is.
    /// </summary>
    private void ShowMessage(string code) =>
        PresentationContext?.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, Translate(code) ?? code, ViewportPosition.Of((ArenaMessagePanel?.Owner ?? Owner).Rect, null));

    private void SetBusy(ArenaBehaviour arena, bool busy)
    {
        // Set before KeepCloseUsable, which reads Busy through the arena's IsWaitingForAnswer.
        _busy = busy;
        arena.IsInteractable = !busy;
        arena.KeepCloseUsable();
        LoadingAnimation?.SetActive(busy);
    }

    /// <summary>The arena closed while an answer was awaited: the answer, when it comes, is not shown (a sent fight's reward is still claimed).</summary>
    public void Abandon()
    {
        // Does nothing when no step is waiting, so the close button can call it regardless.
        if (!_busy || ArenaBehaviour is not { } arena)
        {
            return;
        }

        if (arena.Online is { } online)
        {
            // The own handlers go before the claim is armed, so the answer to a sent fight is not
            // handled here as well.
            online.Events.Unregister<OnlineArenaModel.StartFightEvent>(OnStartFight);
            online.Events.Unregister<OnlineArenaModel.CancelFightEvent>(OnCancelFight);
            // If only the opponent's squad was being awaited, no fight exists yet and there is
            // nothing to claim.
            if (_fightSent && GameContext is GameContext game)
            {
                ArenaUnseenFightClaim.Arm(online.Events, game, _divisionId, _fightRequest);
            }
        }

        _fightSent = false;
        SetBusy(arena, false);
    }
}
