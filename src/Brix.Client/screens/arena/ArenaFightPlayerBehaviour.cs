using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;
using QuillMoor.Online;

using OnlineArenaModel = QuillMoor.Online.ArenaModel;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// One arena attack: the opponent's defence squad, the player's squad choice, the fight command, then the server's
/// pushed fight or cancellation. The outcome shown and claimed is always the server's; the fight is computed from its
/// seed only for the result's statistics. While a step waits for the backend the arena screen takes no input.
/// </summary>
public sealed class ArenaFightPlayerBehaviour : Behaviour
{
    public const string OffenseSquadId = "arena_offense";
    public const int OffenseSquadDefId = 5;

    private SegmentPlayer? _playerChosenForFight;
    private ArenaStartFightData? _fight;
    private string _divisionId = "";
    private bool _skipNextFight;
    private bool _busy;
    private ShowSquadSelectionProperties? _selection;

    public ArenaBehaviour? ArenaBehaviour { get; set; }

    public SceneObject? LoadingAnimation { get; set; }

    public bool Busy => _busy;

    public bool SkipNextFight => _skipNextFight;

    public SegmentPlayer? ChosenOpponent => _playerChosenForFight;

    public ShowSquadSelectionProperties? SquadSelection => _selection;

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<ArenaPlayerRowBehaviour.FightPlayerClickedEvent>(OnFightPlayerClicked, HandlerPriority.Normal);
        EventAggregator?.Register<OnPopupCloseCompletedEvent>(OnPopupCloseCompleted, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<ArenaPlayerRowBehaviour.FightPlayerClickedEvent>(OnFightPlayerClicked);
        EventAggregator?.Unregister<OnPopupCloseCompletedEvent>(OnPopupCloseCompleted);
        if (ArenaBehaviour?.Online is { } online)
        {
            online.Events.Unregister<OnlineArenaModel.StartFightEvent>(OnStartFight);
            online.Events.Unregister<OnlineArenaModel.CancelFightEvent>(OnCancelFight);
        }
    }

    private void OnFightPlayerClicked(ArenaPlayerRowBehaviour.FightPlayerClickedEvent e)
    {
        if (ArenaBehaviour is not { IsInteractable: true, Online: { } online } arena || _busy || e.SegmentPlayer.Player is not { } player)
        {
            return;
        }

        _playerChosenForFight = e.SegmentPlayer;
        SetBusy(arena, true);
        online.Get<ArenaOffenseSquadGetRequest>(this, ArenaOffenseSquadGetRequest.ApiId, OnPlayerSquadObtained, ("opponent_id", player.Id), ("arena_id", online.Model.ArenaDefId));
    }

    private void OnPlayerSquadObtained(ArenaOffenseSquadGetRequest answer)
    {
        if (!_busy || ArenaBehaviour is not { } arena)
        {
            return;
        }

        SetBusy(arena, false);
        if (!answer.Success || answer.Data == null || !arena.IsActive || GameContext is not GameContext game)
        {
            return;
        }

        var squad = game.SquadsModelReadOnly.GetSquad(OffenseSquadId, null);
        game.SquadsModelReadOnly.SetHeroesToSquad(squad, OffenseSquadId);
        _selection ??= new ShowSquadSelectionProperties
        {
            FightLoop = FightLoop.Arena,
            ShowFightButtons = ButtonsType.FightWithCost,
            Price = Price.GetCurrencyPrice(GameCurrencyId.ArenaTicket, 1),
            ReportChangeOnClose = false,
        };
        _selection.Squad = squad;
        _selection.AvailableHeroes = game.HeroModel.PlayerHeroesReadOnly;
        _selection.SignalSquadChosen.RemoveAll();
        _selection.SignalSquadChosen.AddOnce(OnSquadChosen);
        PresentationContext?.PopupModel.OpenPopup(Popup.SquadSelection, _selection);
    }

    /// <summary>The squad popup's choice: only the filled slots are sent, in their order.</summary>
    public void OnSquadChosen(SquadSlotData[] slots, bool skip)
    {
        _skipNextFight = skip;
        if (_busy || ArenaBehaviour is not { Online: { } online } arena || _playerChosenForFight is not { } opponent
            || online.Model.SegmentDefinition is not { } division)
        {
            return;
        }

        var filled = slots.Where(s => s.HeroInstId != 0).ToArray();
        ICommandInputData? input = division.type switch
        {
            "Standard" => new ArenaStandardFightInput { ArenaDefId = online.Model.ArenaDefId, OpponentId = opponent.Id, SquadSlots = filled },
            "Challenger" => new ArenaChallengerFightInput { ArenaDefId = online.Model.ArenaDefId, OpponentId = opponent.Id, SquadSlots = filled },
            "Platinum1" => new ArenaPlatinum1FightInput { ArenaDefId = online.Model.ArenaDefId, OpponentId = opponent.Id, SquadSlots = filled },
            _ => null,
        };
        if (input == null)
        {
            Log.Error("arena: no fight command for division type " + division.type);
            return;
        }

        _divisionId = division.id ?? "";
        SetBusy(arena, true);
        online.Events.Register<OnlineArenaModel.StartFightEvent>(OnStartFight, HandlerPriority.Normal);
        online.Events.Register<OnlineArenaModel.CancelFightEvent>(OnCancelFight, HandlerPriority.Normal);
        AddCommand(input, true);
    }

    private void OnStartFight(OnlineArenaModel.StartFightEvent e)
    {
        if (ArenaBehaviour is not { Online: { } online } arena || IsInvalid)
        {
            return;
        }

        online.Events.Unregister<OnlineArenaModel.StartFightEvent>(OnStartFight);
        online.Events.Unregister<OnlineArenaModel.CancelFightEvent>(OnCancelFight);
        if (!_busy)
        {
            return;
        }

        SetBusy(arena, false);
        if (!arena.IsActive || GameContext is not GameContext game || e.FightData.Params is not { } p)
        {
            return;
        }

        _fight = e.FightData;
        var definitions = game.DefinitionsModel;
        var left = Team(p.Offense?.Squad, p.Offense?.Heroes, p.Offense?.Weapons, definitions);
        var right = Team(p.Defense?.Squad, p.Defense?.Heroes, p.Defense?.Weapons, definitions);
        var offsets = online.Model.Arena?.Definition?.fights_offsets_id ?? 0;
        var fights = GameFightUtils.CalculateStage("Calculated Arena " + p.ArenaDefId, offsets, left, right, out _, out var leftTeams, out var rightTeams, null, p.Seed, definitions, new FightFactories());

        // The computed winner only feeds the statistics; the result is the server's.
        var rewards = new RewardsDictionary();
        foreach (var reward in game.ArenaModelReadOnly.GetFightRewards(e.FightData.OffenseWon ? "win" : "lose", _divisionId, e.FightData.MaxStage))
        {
            rewards.AddReward(reward);
        }

        var elo = online.Model.SegmentDefinition?.score_type == "elo";
        arena.HideCurrencies();
        arena.IsInteractable = false;
        var me = game.PlayerModelReadOnly.GetPlayerDetailData();
        if (e.FightData.OffenseWon)
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.Victory, new VictoryBehaviour.VictoryPopupProperties
            {
                Rewards = rewards,
                FightsData = fights,
                LeftTeams = leftTeams,
                RightTeams = rightTeams,
                LeftPlayer = me,
                RightPlayer = _playerChosenForFight?.Player,
                EloPoints = e.FightData.EloDiff,
                ShowEloPoints = elo,
                Loop = FightLoop.Arena,
                ButtonText = Translate("GUI004") ?? "",
                FromPrefab = true,
            });
        }
        else
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.Defeat, new DefeatBehaviour.OpenProperties
            {
                Rewards = rewards,
                FightsData = fights,
                LeftTeams = leftTeams,
                RightTeams = rightTeams,
                LeftPlayer = me,
                RightPlayer = _playerChosenForFight?.Player,
                EloPoints = e.FightData.EloDiff,
                ShowEloPoints = elo,
                FromPrefab = true,
            });
        }
    }

    private void OnCancelFight(OnlineArenaModel.CancelFightEvent e)
    {
        if (ArenaBehaviour is not { Online: { } online } arena)
        {
            return;
        }

        online.Events.Unregister<OnlineArenaModel.StartFightEvent>(OnStartFight);
        online.Events.Unregister<OnlineArenaModel.CancelFightEvent>(OnCancelFight);
        if (!_busy)
        {
            return;
        }

        SetBusy(arena, false);
        if (arena.IsActive)
        {
            arena.DownloadSegment();
            PresentationContext?.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, Translate("BLD105") ?? "");
        }
    }

    // The claim goes before the arena screen reloads its segment on the same close.
    private void OnPopupCloseCompleted(OnPopupCloseCompletedEvent e)
    {
        if (_fight is not { } fight || (e.PopupId != Popup.Victory && e.PopupId != Popup.Defeat))
        {
            return;
        }

        _fight = null;
        AddCommand(new ClaimArenaFightRewardInputData
        {
            FightId = fight.FightId,
            DivisionId = _divisionId,
            Outcome = e.PopupId == Popup.Victory ? "win" : "lose",
            MaxStage = fight.MaxStage,
        });
    }

    private static FightTeam Team(List<SquadSlotData>? slots, List<HeroSessionData>? heroes, List<WeaponSessionData>? weapons, DefinitionsModel definitions) =>
        GameFightUtils.GetFightTeamFromSessionDataWithWeapons(
            slots ?? [],
            new HeroesSessionData { Heroes = (heroes ?? []).Cast<HeroSessionData?>().ToList() },
            new WeaponsSessionData { Weapons = (weapons ?? []).Cast<WeaponSessionData?>().ToList() },
            definitions);

    private void SetBusy(ArenaBehaviour arena, bool busy)
    {
        _busy = busy;
        arena.IsInteractable = !busy;
        LoadingAnimation?.SetActive(busy);
    }
}
