using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;
using QuillMoor.Online.Refunds;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// The guild dungeon map: the guild's boss levels on a map dragged sideways, beaten, current or locked. The
/// current boss opens its enter-fight popup; the chosen squad sends the fight command, and the backend's pushed
/// seed and damage are fought here on the same seed, claimed and shown. The map reads the dungeon again afterwards.
/// </summary>
public sealed partial class GuildDungeonBehaviour : PopupBehaviour<ScreenProperties>
{
    private GuildRequests? _requests;
    private GuildDungeonDefData? _bossDefData;
    private SquadSlotData[] _selectedSquad = [];
    private bool _skip;

    public override PopupId PopupId => Popup.GuildDungeon;

    public LoadingAnimationWidget? LoadingAnimation { get; set; }

    public Brix.Engine.Core.SceneObject? LoadingPanel { get; set; }

    public Label? TicketsText { get; set; }

    public int MaxOrder { get; private set; }

    /// <summary>After a failed read the map shows the record it holds and reads again this many seconds later.</summary>
    public const float RetrySeconds = 5f;

    public bool IsWaiting => LoadingAnimation?.WaitingForDownload == true;

    /// <summary>Asks a shown map to read the dungeon again.</summary>
    public sealed class RefreshRequested : IEvent
    {
    }

    private GuildRequests Requests => _requests ??= new GuildRequests(this);

    private MultiplayerContext? Online => GuildOnline.Of(this);

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<GuildDungeonEnterFightBehaviour.OnDungeonSquadSelectedEvent>(OnSquadSelected, HandlerPriority.Normal);
        EventAggregator?.Register<RefreshRequested>(OnRefreshRequested, HandlerPriority.Normal);
        EventAggregator?.Register<OnPopupCloseCompletedEvent>(OnPopupCloseCompleted, HandlerPriority.Normal);
        EventAggregator?.Register<GuildBehaviour.HideRequestedEvent>(OnHideRequested, HandlerPriority.Normal);
        EventAggregatorGame?.Register<RefundMakeCommand.ActionRefundedEvent>(OnActionRefunded, HandlerPriority.Normal);
        EventAggregatorGame?.Register<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged, HandlerPriority.Normal);
        RegisterMapEvents();
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<GuildDungeonEnterFightBehaviour.OnDungeonSquadSelectedEvent>(OnSquadSelected);
        EventAggregator?.Unregister<RefreshRequested>(OnRefreshRequested);
        EventAggregator?.Unregister<OnPopupCloseCompletedEvent>(OnPopupCloseCompleted);
        EventAggregator?.Unregister<GuildBehaviour.HideRequestedEvent>(OnHideRequested);
        EventAggregatorGame?.Unregister<RefundMakeCommand.ActionRefundedEvent>(OnActionRefunded);
        EventAggregatorGame?.Unregister<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged);
        Online?.EventAggregator.Unregister<MyGuildModel.StartDungeonFightEvent>(OnStartFight);
        UnregisterMapEvents();
    }

    /// <summary>The map closes (button or back key) also while it waits for the backend: the awaited answer is then not shown.</summary>
    public override void DeactivateView(bool withAnimation)
    {
        if (IsWaiting)
        {
            Online?.EventAggregator.Unregister<MyGuildModel.StartDungeonFightEvent>(OnStartFight);
            SetWaiting(false);
        }

        base.DeactivateView(false);
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        MaxOrder = (GameContext as GameContext)?.GuildModel.GetMaxDungeonStage() ?? 0;
        ResetMap();
        SetWaiting(false);
        Download();
    }

    /// <summary>Reads the guild's dungeon; nothing while a request or fight is in flight.</summary>
    public void Download()
    {
        if (IsWaiting || Online is not { } online)
        {
            return;
        }

        SetWaiting(true);
        Requests.Get<GetRequestResponseData<GuildDungeonSessionData>>(GuildDungeonGetRequest.ApiId, answer =>
        {
            if (!IsActive || !IsWaiting)
            {
                SetWaiting(false);
                return;
            }

            if (answer is not { Success: true, Data: { } dungeon })
            {
                // A failed read (the connection is gone) ends the wait on the record last read, and tries again
                // later, so the map fills in by itself once the backend answers.
                SetWaiting(false);
                if (online.MyGuildModel.GetCurrentDungeonBossDefId() > 0)
                {
                    ShowDungeon();
                }

                LocalDelayedTask(() =>
                {
                    if (IsActive)
                    {
                        Download();
                    }
                }, RetrySeconds);
                return;
            }

            SetWaiting(false);
            online.MyGuildModel.UpdateDungeon(dungeon);
            ShowDungeon();
        }, new BackendRequestParameter { Id = "guild_id", Value = online.MyGuildModel.GetMyGuildId().ToString(CultureInfo.InvariantCulture) });
    }


    private void OnSquadSelected(GuildDungeonEnterFightBehaviour.OnDungeonSquadSelectedEvent e)
    {
        if (!IsActive || IsWaiting || Online is not { } online)
        {
            return;
        }

        // The fight command refuses an attack it cannot pay, and then no answer would end the wait.
        if (GameContext?.PriceModelReadOnly.CheckAmount(GuildDungeonEnterFightBehaviour.Ticket) != true)
        {
            PresentationContext?.CurrencyShops?.OpenBuyTickets(GameCurrencyId.GuildDungeonTicket, EntranceId.GuildDungeon);
            return;
        }

        SetWaiting(true);
        online.EventAggregator.RegisterOnce<MyGuildModel.StartDungeonFightEvent>(OnStartFight, HandlerPriority.Normal);
        (_bossDefData, _selectedSquad, _skip) = (e.Data, e.SquadSlotData, e.Skip);
        AddCommand(new GuildDungeonFightInput { Squad = e.SquadSlotData.Cast<SquadSlotData?>().ToArray(), BossDefId = e.Data.def_id, GuildId = online.MyGuildModel.GetMyGuildId() });
    }

    /// <summary>The attack is shown (or computed) by the fight popup on the server's seed; the damage shown and claimed is the server's.</summary>
    private void OnStartFight(MyGuildModel.StartDungeonFightEvent e)
    {
        if (!IsActive || !IsWaiting || _bossDefData is not { } row || CityGame.Of(this) is not { } game || Online is not { } online)
        {
            return;
        }

        SetWaiting(false);
        var (player, boss) = GuildDungeonFightTeams.Build(game, row, _selectedSquad, e.Seed, online.MyGuildModel.GetCurrentDungeonBossDamage());
        PresentationContext?.PopupModel.OpenPopup(Popup.GuildDungeonFightPopup, new GuildDungeonFightPopupBehaviour.DungeonFightPopupProperties
        {
            FromPrefab = true,
            DefData = row,
            OffenseFightTeam = player,
            DefenseFightTeam = boss,
            Skip = _skip,
            SquadSlotData = _selectedSquad,
            FightId = e.FightId,
            DamageDone = e.DamageDone,
            BossDefeated = e.BossDefeated,
            Seed = e.Seed,
        });
    }

    private void OnActionRefunded(RefundMakeCommand.ActionRefundedEvent e)
    {
        if (e.RefundType != RefundMakeData.GuildDungeon || !IsActive || !IsWaiting)
        {
            return;
        }

        Online?.EventAggregator.Unregister<MyGuildModel.StartDungeonFightEvent>(OnStartFight);
        SetWaiting(false);
        if (PresentationContext is { } presentation)
        {
            GuildScreens.ErrorHandler(presentation).Process(e.ErrorCode, true, GuildScreens.ViewportPosition(Owner), null);
        }
    }

    private void OnCurrencyChanged(CurrencyModel.OnCurrencyChangedEvent e)
    {
        if (IsActive && e.CurrencyData.CurrencyId == GameCurrencyId.GuildDungeonTicket)
        {
            ShowTickets();
        }
    }

    private void OnRefreshRequested(RefreshRequested e)
    {
        if (IsActive)
        {
            Download();
        }
    }

    private void OnPopupCloseCompleted(OnPopupCloseCompletedEvent e)
    {
        if (IsActive && e.PopupId == Popup.GuildDungeonResults)
        {
            Owner.SetActive(true);
            Download();
        }
    }

    /// <summary>The fight scene takes the screen until the results close.</summary>
    private void OnHideRequested(GuildBehaviour.HideRequestedEvent e)
    {
        if (IsActive)
        {
            Owner.SetActive(false);
        }
    }

    // The loading panel holds the map's taps; the screen itself stays interactable so that it can be closed.
    private void SetWaiting(bool waiting)
    {
        LoadingPanel?.SetActive(waiting);
        if (waiting)
        {
            LoadingAnimation?.Show();
        }
        else
        {
            LoadingAnimation?.Hide();
        }
    }
}
