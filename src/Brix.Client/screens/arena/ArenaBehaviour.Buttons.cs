/*
 * Opens the popups reached from the arena screen and keeps the player's defence squad up to date.
 * Taps arrive either through the public click methods or as events, whose handlers
 * RegisterButtonEvents and UnregisterButtonEvents add and remove along with the screen's other
 * events. A defence tap runs OnDefenseClicked, which opens the squad selection; its chosen signal
 * leads to OnSquadSelectionSquadChosen, which sends the command and corrects the own row locally.
 * The handlers lean on _online and _myPlayerId, which Init sets in the other half of the class.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Arena;

// The buttons around the list: battle log, ranking, leagues, help, another player's details and the defence squad.
public sealed partial class ArenaBehaviour
{
    public const string DefenseSquadId = "arena_defense";

    /// <summary>
    /// Built on the first defence tap and reused for later ones, so anything that must be fresh is
    /// set again in OnDefenseClicked.
    /// </summary>
    [NotCopied] private ShowSquadSelectionProperties? _squadSelectionProperties;

    public SceneObject? HelpPopup { get; set; }

    public ShowSquadSelectionProperties? SquadSelectionProperties => _squadSelectionProperties;

    public void OnBattleLogClicked() => PopupModel?.OpenPopup(Popup.BattleLog, new ScreenProperties { FromPrefab = true });

    public void OnLeaderBoardClicked() => PopupModel?.OpenPopup(Popup.ArenaLeaderBoard, new ScreenProperties { FromPrefab = true });

    /// <summary>The current division and the season chest's division only once the player has joined.</summary>
    public void OnArenaLeaguesClicked()
    {
        if (_online is not { } online)
        {
            return;
        }

        var model = online.Model;
        var joined = online.PlayerModel.IsJoinedToArena(model.ArenaDefId);
        PopupModel?.OpenPopup(Popup.ArenaLeagues, new ArenaLeaguesProperties
        {
            DivisionDefinition = joined ? model.SegmentDefinition : null,
            ChestDivisionDefinition = joined && online.PlayerModel.ArenaPlayer is { } player
                ? DefinitionsModel?.ArenaDivisionsDefModel.GetDefinition(player.TopSeasonDivisionDefId, true, false)
                : null,
            Arena = model.Arena,
            FromPrefab = true,
        });
    }

    public void OnShowHelpClicked()
    {
        HelpPopup?.SetActive(true);
        HideCurrencies();
    }

    public void OnHideHelpClicked()
    {
        ShowCurrencies();
        HelpPopup?.SetActive(false);
    }

    /// <summary>The slots with a hero, in order, become the arena's defence; the skip choice means nothing here.</summary>
    public void OnSquadSelectionSquadChosen(SquadSlotData[] slots, bool skip)
    {
        ArgumentNullException.ThrowIfNull(slots);
        // A HeroInstId of 0 marks an empty slot: slots holding 11, 0 and 12 give 11 and 12. With
        // no hero at all the command still goes out, with an empty squad.
        var chosen = slots.Where(s => s.HeroInstId != 0).ToList();
        AddCommand(new SetDefenseArenaSquadInput { Squad = chosen, ArenaDefId = _online?.Model.ArenaDefId ?? 0 });
        ShowOwnDefensePower(chosen);
    }

    /// <summary>The own row shows the new defence's power at once instead of the old one until the next segment download.</summary>
    private void ShowOwnDefensePower(List<SquadSlotData> slots)
    {
        // Only the downloaded segment is patched; when the own player is not in it there is no row
        // to correct.
        if (GameContext is not GameContext game || _online?.Model.SegmentPlayers.Find(p => p.PlayerId == _myPlayerId) is not { } me)
        {
            return;
        }

        // Runs over the heroes rather than the slots, so a hero counts once and a slot whose hero
        // is not owned adds nothing. Heroes 11 and 12 with powers 300 and 200, both in slots, give
        // 500.
        me.Power = game.HeroModel.PlayerHeroesReadOnly.Where(h => slots.Exists(s => s.HeroInstId == h.InstId)).Sum(h => h.Power);
        ScrollWidget?.RefreshCells();
    }

    private PopupModel? PopupModel => PresentationContext?.PopupModel;

    private void RegisterButtonEvents()
    {
        EventAggregator?.Register<ArenaPlayerRowBehaviour.PlayerRowClickedEvent>(OnFriendRowClicked, HandlerPriority.Normal);
        EventAggregator?.Register<DefenceButtonClickedEvent>(OnDefenseClicked, HandlerPriority.Normal);
        EventAggregator?.Register<HideRequestedEvent>(OnHideRequested, HandlerPriority.Normal);
    }

    private void UnregisterButtonEvents()
    {
        EventAggregator?.Unregister<ArenaPlayerRowBehaviour.PlayerRowClickedEvent>(OnFriendRowClicked);
        EventAggregator?.Unregister<DefenceButtonClickedEvent>(OnDefenseClicked);
        EventAggregator?.Unregister<HideRequestedEvent>(OnHideRequested);
    }

    private void OnFriendRowClicked(ArenaPlayerRowBehaviour.PlayerRowClickedEvent e)
    {
        // The own row opens no details, nor does a row without player data.
        if (!IsInteractable || e.SegmentPlayer.Player is not { } player || player.Id == _myPlayerId)
        {
            return;
        }

        PopupModel?.OpenPopup(Popup.PlayerDetail, ArenaPlayerDetail.Properties(_online, player, e.SegmentPlayer.FriendRequestSent, true));
    }

    private void OnDefenseClicked(DefenceButtonClickedEvent e)
    {
        if (!IsInteractable || GameContext is not GameContext game)
        {
            return;
        }

        // The initializer runs on the first tap only, so CameraDepth keeps the value worked out
        // then: the main camera's depth cut to a whole number plus one, or 1 without a camera.
        _squadSelectionProperties ??= new ShowSquadSelectionProperties
        {
            FightLoop = FightLoop.Arena,
            ShowHeroMenuOnClick = true,
            ReportChangeOnClose = false,
            DisableSkipButton = true,
            ShowWarningText = false,
            Price = null,
            CameraDepth = (int)(GetMainCamera()?.Depth ?? 0) + 1,
        };
        var p = _squadSelectionProperties;
        p.Squad = game.SquadsModelReadOnly.GetSquad(DefenseSquadId, null);
        // The object is reused, so a handler left from a selection closed without a choice would
        // still be attached; adding another would send the defence command twice.
        p.SignalClosed.RemoveAll();
        p.SignalSquadChosen.RemoveAll();
        p.ShowFightButtons = ButtonsType.Campaign;
        p.SignalSquadChosen.AddOnce(OnSquadSelectionSquadChosen);
        p.AvailableHeroes = game.HeroModel.PlayerHeroesReadOnly;
        p.EntranceDefId = EntranceId.ArenaEntrance;
        game.SquadsModelReadOnly.SetHeroesToSquad(p.Squad, DefenseSquadId);
        PopupModel?.OpenPopup(Popup.SquadSelection, p);
    }

    /// <summary>
    /// Hides the screen without closing it; OnPopupCloseCompleted shows it again when the fight or
    /// result popup closes.
    /// </summary>
    private void OnHideRequested(HideRequestedEvent e) => Owner.SetActive(false);
}
