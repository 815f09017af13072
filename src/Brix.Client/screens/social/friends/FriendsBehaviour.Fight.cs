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
/// enemy squad popup, then the fight computed here with a fresh seed and its result popup. Only the chosen squad
/// stays, as the new campaign squad; nothing is granted or reported as a result.
/// </summary>
public sealed partial class FriendsBehaviour
{
    public const float VictoryPopupDelay = 1.8f;
    public const float VictoryPopupStageSkippedDelay = 0.3f;
    public const float DefeatPopupDelay = 1.8f;
    public const float DefeatPopupStageSkippedDelay = 0.3f;

    private PlayerDetailData? _rightPlayer;
    private PlayerDetailData? _leftPlayer;
    private bool _fightChosen;

    /// <summary>The last friendly fight's outcome, as its result popup shows it.</summary>
    public FriendFight.Result? LastFight { get; private set; }

    /// <summary>The seed of the last friendly fight; a new one is drawn for every fight.</summary>
    public int LastSeed { get; private set; }

    private void RegisterFightEvents()
    {
        EventAggregator?.Register<FriendRowBehaviour.FightFriendClickedEvent>(OnFightFriendClicked, HandlerPriority.Normal);
        EventAggregator?.Register<EnemySquadPopup.OnSquadChosenEvent>(OnSquadChosen, HandlerPriority.Normal);
    }

    private void UnregisterFightEvents()
    {
        EventAggregator?.Unregister<FriendRowBehaviour.FightFriendClickedEvent>(OnFightFriendClicked);
        EventAggregator?.Unregister<EnemySquadPopup.OnSquadChosenEvent>(OnSquadChosen);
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
        if (answer is not { Success: true, Data.Squad: { } squad } || GameContext is not GameContext game || _rightPlayer == null)
        {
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
        _leftPlayer = game.PlayerModelReadOnly.GetPlayerDetailData();
        if (SocialLink.Multiplayer(this) is { } multiplayer)
        {
            _leftPlayer.GuildName = multiplayer.MyGuildModel.GetMyGuildName();
        }

        AddCommand(new SetCampaignSquadInput { Squad = e.SquadSlotsData.Cast<SquadSlotData?>().ToArray() });
        // A friendly fight draws from the engine's own random source: the player's seeded generators stay untouched.
        LastSeed = EngineRandom.Range(int.MinValue, int.MaxValue);
        var left = SquadFightTeam.FromSquad(game.CampaignModel.Squad, game.DefinitionsModel);
        LastFight = FriendFight.Calculate(left, right, LastSeed, game.DefinitionsModel, new FightFactories());
        ShowResult(LastFight, e.Skip);
    }

    private void ShowResult(FriendFight.Result result, bool skipped)
    {
        var delay = result.Won ? (skipped ? VictoryPopupStageSkippedDelay : VictoryPopupDelay) : (skipped ? DefeatPopupStageSkippedDelay : DefeatPopupDelay);
        LocalDelayedTask(() =>
        {
            if (result.Won)
            {
                PopupModel?.OpenPopup(Popup.Victory, new VictoryBehaviour.VictoryPopupProperties
                {
                    Rewards = new RewardsDictionary(),
                    FightsData = result.Fights,
                    LeftTeams = result.LeftTeams,
                    RightTeams = result.RightTeams,
                    LeftPlayer = _leftPlayer,
                    RightPlayer = _rightPlayer,
                    Loop = FightLoop.FriendPvP,
                    ButtonText = Translate("GUI012") ?? string.Empty,
                    FromPrefab = true,
                });
            }
            else
            {
                PopupModel?.OpenPopup(Popup.Defeat, new DefeatBehaviour.OpenProperties
                {
                    FightsData = result.Fights,
                    LeftTeams = result.LeftTeams,
                    RightTeams = result.RightTeams,
                    LeftPlayer = _leftPlayer,
                    RightPlayer = _rightPlayer,
                    FromPrefab = true,
                });
            }
        }, delay);
        EventAggregator?.Register<OnPopupCloseStartedEvent>(OnResultClosing, HandlerPriority.Normal);
    }

    private void OnResultClosing(OnPopupCloseStartedEvent e)
    {
        if (e.PopupId != Popup.Victory && e.PopupId != Popup.Defeat)
        {
            return;
        }

        EventAggregator?.Unregister<OnPopupCloseStartedEvent>(OnResultClosing);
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
