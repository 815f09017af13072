using Brix.Client.Screens.City;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using Brix.Engine.Platform;
using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Social;

/// <summary>
/// Friendly fights from the friends list: the friend's campaign squad from the backend, the player's choice in the
/// enemy squad popup, then the fight from a fresh seed, played on the fight scene or computed at once when skipped,
/// and its result popup. Only the chosen squad stays, as the new campaign squad; nothing is granted or reported.
/// </summary>
public sealed partial class FriendsBehaviour
{
    public const float VictoryPopupDelay = 1.8f;
    public const float VictoryPopupStageSkippedDelay = 0.3f;
    public const float DefeatPopupDelay = 1.8f;
    public const float DefeatPopupStageSkippedDelay = 0.3f;

    /// <summary>The background of a shown fight when the sheet "FriendPvPs" has no rows.</summary>
    public const string DefaultBackground = "BgArena";

    /// <summary>Said when the friend's squad cannot be had although the game server answered: something went wrong, try again.</summary>
    public const string SquadFailedText = NoConnectionNotice.SomethingWentWrongCode;

    private PlayerDetailData? _rightPlayer;
    private PlayerDetailData? _leftPlayer;
    private readonly List<FightBaseBehaviour> _coveredViews = new();
    private bool _fightChosen;

    /// <summary>The last friendly fight's outcome, as its result popup shows it.</summary>
    public FriendFight.Result? LastFight { get; private set; }

    /// <summary>The seed of the last friendly fight; a new one is drawn for every fight.</summary>
    public int LastSeed { get; private set; }

    /// <summary>Finds (loading when needed) the fight scene that shows friendly fights; none computes them at once.</summary>
    public Func<FriendFightBehaviour?>? FightBehaviourSource { get; set; }

    public FriendFightBehaviour? FightBehaviour { get; private set; }

    /// <summary>A friendly fight plays on the fight scene now.</summary>
    public bool IsFightShown { get; private set; }

    /// <summary>The background the last shown fight was played on.</summary>
    public string? LastBackground { get; private set; }

    private void RegisterFightEvents()
    {
        EventAggregator?.Register<FriendRowBehaviour.FightFriendClickedEvent>(OnFightFriendClicked, HandlerPriority.Normal);
        EventAggregator?.Register<EnemySquadPopup.OnSquadChosenEvent>(OnSquadChosen, HandlerPriority.Normal);
        EventAggregator?.Register<StageWonEvent>(OnStageWon, HandlerPriority.Normal);
        EventAggregator?.Register<StageLostEvent>(OnStageLost, HandlerPriority.Normal);
    }

    private void UnregisterFightEvents()
    {
        EventAggregator?.Unregister<FriendRowBehaviour.FightFriendClickedEvent>(OnFightFriendClicked);
        EventAggregator?.Unregister<EnemySquadPopup.OnSquadChosenEvent>(OnSquadChosen);
        EventAggregator?.Unregister<StageWonEvent>(OnStageWon);
        EventAggregator?.Unregister<StageLostEvent>(OnStageLost);
        EventAggregator?.Unregister<OnPopupCloseStartedEvent>(OnResultClosing);
        EventAggregator?.Unregister<OnPopupCloseCompletedEvent>(OnEnemySquadClosed);
    }

    private void OnFightFriendClicked(FriendRowBehaviour.FightFriendClickedEvent e)
    {
        // A second tap while the squad is on its way does nothing.
        if (e.PopupId != PopupId || LoadingAnimation == null || LoadingAnimation.ActiveSelf || SocialLink.Requests(this, ref _requests) is not { } requests)
        {
            return;
        }

        _rightPlayer = e.FriendData.Friend;
        LoadingAnimation.SetActive(true);
        requests.SendGetRequest<PlayerSquadGetRequest>(PlayerSquadGetRequest.ApiId, OnFriendSquad,
            [new BackendRequestParameter("player_id", _rightPlayer.Id.ToString(System.Globalization.CultureInfo.InvariantCulture))]);
    }

    private void OnFriendSquad(PlayerSquadGetRequest answer)
    {
        if (IsInvalid || LoadingAnimation is not { ActiveSelf: true })
        {
            return;
        }

        LoadingAnimation.SetActive(false);
        if (GameContext is not GameContext game || _rightPlayer == null)
        {
            return;
        }

        if (answer is not { Success: true, Data.Squad: { } squad })
        {
            // The friend's squad did not come (no connection, or refused): the tap must not seem to do nothing.
            PresentationContext?.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, Translate(NoConnectionNotice.FailedTextCode(answer)) ?? NoConnectionNotice.FailedTextCode(answer), ViewportPosition.Of(ScrollWidget?.Owner.Rect, null));
            return;
        }

        var team = FriendFight.FriendTeam(squad.Squad, squad.Heroes, squad.Weapons, game.DefinitionsModel);
        SetListShown(false);
        EventAggregator?.Register<OnPopupCloseCompletedEvent>(OnEnemySquadClosed, HandlerPriority.Normal);
        _fightChosen = false;
        PopupModel?.OpenPopup(Popup.EnemySquad, new EnemySquadPopup.EnemySquadPopupProperties
        {
            FightLoop = FightLoop.FriendPvP,
            FightTeam = team,
            Title = _rightPlayer.Name ?? string.Empty,
            ShowFightButtons = ButtonsType.PvPFight,
            Squad = game.CampaignModel.Squad,
            FromPrefab = true,
        });
    }

    private void OnSquadChosen(EnemySquadPopup.OnSquadChosenEvent e)
    {
        if (e.FightLoop != FightLoop.FriendPvP || e.EnemyFightTeam is not { } right || GameContext is not GameContext game)
        {
            return;
        }

        _fightChosen = true;
        // The enemy squad popup may have closed before the choice and shown the list again; the result is drawn in its place.
        SetListShown(false);
        _leftPlayer = game.PlayerModelReadOnly.GetPlayerDetailData();
        if (SocialLink.Multiplayer(this) is { } multiplayer)
        {
            _leftPlayer.GuildName = multiplayer.MyGuildModel.GetMyGuildName();
        }

        AddCommand(new SetCampaignSquadInput { Squad = e.SquadSlotsData.Cast<SquadSlotData?>().ToArray() });
        // A friendly fight draws from the engine's own random source: the player's seeded generators stay untouched.
        LastSeed = EngineRandom.Range(int.MinValue, int.MaxValue);
        var left = SquadFightTeam.FromSquad(game.CampaignModel.Squad, game.DefinitionsModel);
        LastFight = null;
        if (!e.Skip && (FightBehaviour ??= FightBehaviourSource?.Invoke()) is { } fight)
        {
            ShowFight(fight, left, right, game.DefinitionsModel);
            return;
        }

        LastFight = FriendFight.Calculate(left, right, LastSeed, game.DefinitionsModel, FightBehaviour?.Services.Factories ?? new FightFactories());
        ScheduleResult(LastFight, FightBehaviour?.FightViewDataProvider.IsStageSkipped ?? false);
    }

    /// <summary>Plays the stage on the fight scene from the drawn seed, over the hidden city and popup.</summary>
    private void ShowFight(FriendFightBehaviour fight, FightTeam left, FightTeam right, DefinitionsModel definitions)
    {
        EventAggregator?.Trigger(new CityBehaviour.HideCityRequestedEvent());
        // The fights drawn behind the city (the campaign) would show through with their own overlays.
        _coveredViews.Clear();
        _coveredViews.AddRange(Owner.Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).SelectMany(o => o.GetComponentsInChildren<FightBaseBehaviour>(true))
            .Where(f => f != fight && f.IsViewActive));
        _coveredViews.ForEach(f => f.DeactivateView(true));
        var rows = definitions.FriendPvPDefModel.GetDefinitions();
        var background = rows.Count == 0 ? DefaultBackground : rows[EngineRandom.Range(0, rows.Count)].backgrounds;
        fight.FightComponent?.ClearLastFight();
        fight.FightViewDataProvider.Reset();
        fight.FightComponent?.ClearTeamLists();
        FightPlayerIcons.Attach(fight);
        fight.StartStage(1, 0, Translate("SOC541") ?? FriendFight.StageId, background, left, right, FriendFight.FightsOffsetId, UnitAnimatorType.Normal, UnitAnimatorType.Normal);
        var data = fight.FightViewDataProvider;
        data.LeftPlayerData = _leftPlayer;
        data.RightPlayerData = _rightPlayer;
        data.StageSeedIsRandom = false;
        data.StageSeed = LastSeed;
        data.IsRightTeamHappyOnDefeat = true;
        fight.ActivateView();
        IsFightShown = true;
        LastBackground = background;
        Owner.SetActive(false);
        HideCurrencies();
    }

    private void OnStageWon(StageWonEvent e) => OnStageEnded(e.FightLoop, true);

    private void OnStageLost(StageLostEvent e) => OnStageEnded(e.FightLoop, false);

    private void OnStageEnded(FightLoop loop, bool won)
    {
        if (loop != FightLoop.FriendPvP || !IsFightShown || LastFight != null || FightBehaviour is not { } fight)
        {
            return;
        }

        // The popup's lists are those of the fight component when it opens; the outcome is the stage's.
        LastFight = new FriendFight.Result(fight.FightViewDataProvider.FightDatas.ToList(), won, fight.FightComponent?.LeftTeams ?? [], fight.FightComponent?.RightTeams ?? []);
        ScheduleResult(LastFight, fight.FightViewDataProvider.IsStageSkipped);
    }

    private void ScheduleResult(FriendFight.Result result, bool skipped)
    {
        var delay = result.Won ? (skipped ? VictoryPopupStageSkippedDelay : VictoryPopupDelay) : (skipped ? DefeatPopupStageSkippedDelay : DefeatPopupDelay);
        LocalDelayedTask(
            () => FightResultPopups.Open(PopupModel, result.Won, new RewardsDictionary(), result.Fights, result.LeftTeams, result.RightTeams, (_leftPlayer, _rightPlayer),
                FightLoop.FriendPvP, Translate("GUI012") ?? string.Empty, new FightResultOptions { ShowEnemyIcons = false }),
            delay);
        EventAggregator?.Register<OnPopupCloseStartedEvent>(OnResultClosing, HandlerPriority.Normal);
    }

    private void OnResultClosing(OnPopupCloseStartedEvent e)
    {
        if (e.PopupId != Popup.Victory && e.PopupId != Popup.Defeat)
        {
            return;
        }

        EventAggregator?.Unregister<OnPopupCloseStartedEvent>(OnResultClosing);
        // These steps run for a computed stage as well, although nothing was hidden then.
        EventAggregator?.Trigger(new CityBehaviour.ShowCityRequestedEvent(DontShowHudPanel: true));
        if (IsFightShown)
        {
            FightBehaviour?.DeactivateView(false);
            IsFightShown = false;
            _coveredViews.ForEach(f => f.ActivateView());
            _coveredViews.Clear();
        }

        Owner.SetActive(true);
        SetListShown(true);
        ShowCurrencies();
    }

    /// <summary>The friend's squad, the squad choice and the result are drawn in place of the list, which hides meanwhile.</summary>
    private void SetListShown(bool shown)
    {
        if (CanvasGroup is { } group)
        {
            group.Alpha = shown ? 1 : 0;
        }

        BlocksRaycasts(shown);
    }

    private void OnEnemySquadClosed(OnPopupCloseCompletedEvent e)
    {
        if (e.PopupId != Popup.EnemySquad)
        {
            return;
        }

        EventAggregator?.Unregister<OnPopupCloseCompletedEvent>(OnEnemySquadClosed);
        if (!_fightChosen)
        {
            SetListShown(true);
        }
    }
}
