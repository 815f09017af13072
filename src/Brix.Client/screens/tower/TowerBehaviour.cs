/*
 * Drives the tower list from activation to claim. The first activation builds the list data model
 * and hands it to the scroll widget; later activations only rebuild its rows. Row buttons report
 * taps through the event aggregator, and the row's state decides whether a squad popup, a chest or
 * a flying text follows. Commands go out to the game, whose model events come back to update the
 * list's states. A claimed chest or a finished secret floor rebuilds the list and scrolls it, with
 * the click lock and the pending-claim flag guarding against doubled input.
 */
using System.Numerics;
using Brix.Client.App.Audio;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Squads;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Text;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tower;

/// <summary>
/// The tower's loop screen: a scrolling column of floor buttons around the current floor. From here the player looks
/// at a floor's enemies, fights the current floor through the enemy squad popup, opens a beaten floor's chest and
/// skips an open secret floor. The fight driver lives on the same object and hides this screen while a fight shows.
/// </summary>
public class TowerBehaviour : LoopBehaviour<ScreenProperties>, IScreenWithCurrencies
{
    /// <summary>
    /// Longer than ChestOpenDelay, so the lock set by tapping a beaten floor still holds when its
    /// chest opens 0.6 seconds later.
    /// </summary>
    public const float ClickLockSeconds = 1.5f;
    public const float ChestOpenDelay = 0.6f;

    protected int _towerDefId;
    protected ITowerModel? _towerModel;
    protected int _startOffset;
    protected bool _clickLocked;
    protected TowerListDataModel? _towerListDataModel;
    protected Entrance _entranceId = EntranceId.TowerEntrance;
    protected FightLoop _fightLoop = FightLoop.Tower;
    protected GameCurrency _ticketCurrency = GameCurrencyId.TowerTicket;
    protected long _ticketAmount = 1;
    protected float _startContentOffset = -75;

    /// <summary>
    /// True from the moment a chest opens until the list has moved up. Both the claim click and the
    /// popup's closing try to move it, and this flag lets just the first of them through.
    /// </summary>
    [NotCopied] private bool _claimPending;

    public Camera? Camera { get; set; }

    public SceneObject? HelpPanel { get; set; }

    public ScrollRectWidget? ScrollWidget { get; set; }

    public Framework.EntranceCurrencyWidget? EntranceCurrency { get; set; }

    public override CoreLoop LoopId => CoreLoop.Tower;

    public TowerListDataModel? ListDataModel => _towerListDataModel;

    public ITowerModel? TowerModel => _towerModel;

    public bool IsClickLocked => _clickLocked;

    public virtual bool CanFight => true;

    /// <summary>What one floor fight costs: the ticket the start command pays.</summary>
    public Price TicketPrice => new(PriceType.Currencies, _ticketCurrency.Id, _ticketAmount);

    /// <summary>
    /// Null when the context is missing or of another type; InitCoreLoop turns that into an
    /// exception, while OnTowerButtonClicked relies on it being set.
    /// </summary>
    private GameContext? Game => GameContext as GameContext;

    public virtual void ReDrawCurrencies() =>
        PresentationContext?.CurrenciesPresentationModel.ShowCurrencies(this, [_ticketCurrency], TextAlignment.UpperCentre);

    /// <summary>The first cell to show for a row index, kept inside the list.</summary>
    public int RestrictIndex(int index, bool forScrolling)
    {
        var count = _towerListDataModel?.GetFilteredData().Count ?? 0;
        return Math.Max(Math.Min(index, count - (forScrolling ? 4 : 3)), 2);
    }

    public virtual void FightActivated()
    {
        HideScreenCurrencies();
        Owner.SetActive(false);
    }

    /// <summary>
    /// Cells are refreshed after the object is active again because a won fight changes the floor's
    /// state in the list without redrawing its button.
    /// </summary>
    public virtual void OnFightDeactivated()
    {
        Owner.SetActive(true);
        ScrollWidget?.RefreshCells();
        ShowScreenCurrencies();
    }

    public void OnHelpClicked()
    {
        HelpPanel?.SetActive(true);
        HideScreenCurrencies();
        EntranceCurrency?.Hide();
    }

    public void OnCloseHelpClicked()
    {
        HelpPanel?.SetActive(false);
        ShowScreenCurrencies();
        EntranceCurrency?.Show();
    }

    /// <summary>The leaderboard button: the tower's friends and global rankings.</summary>
    public virtual void OnLeaderBoardClicked() =>
        PresentationContext?.PopupModel.OpenPopup(Popup.TowerLeaderBoard, new ScreenProperties { FromPrefab = true });

    /// <summary>A screen hosted by a popup shows and hides the popup's currencies instead.</summary>
    protected virtual void ShowScreenCurrencies() => ShowCurrencies();

    /// <summary>
    /// Kept apart from HideCurrencies so that an override can redirect the help panel and fight
    /// paths together with its counterpart above.
    /// </summary>
    protected virtual void HideScreenCurrencies() => HideCurrencies();

    public override void OnCloseButtonClicked()
    {
        if (_clickLocked)
        {
            return;
        }

        // Locking before the base call makes a second tap within the lock time do nothing, and it
        // blocks row taps while the screen closes.
        LockClick();
        base.OnCloseButtonClicked();
    }

    /// <summary>
    /// Sets the models, entrance, fight loop and ticket that the rest of the screen reads. An
    /// override has to fill both the tower model and the list data model, since activation uses
    /// them straight afterwards without a null check.
    /// </summary>
    protected virtual void InitCoreLoop()
    {
        _entranceId = EntranceId.TowerEntrance;
        _fightLoop = FightLoop.Tower;
        var game = Game ?? throw new InvalidOperationException("the tower screen needs the game");
        _towerModel = game.TowerModel;
        _ticketCurrency = GameCurrencyId.TowerTicket;
        _ticketAmount = 1;
        var definitions = game.DefinitionsModel;
        _towerListDataModel = new TowerListDataModel(definitions.TowerDefModel, definitions.TowerSecretDefModel, _towerModel, PresentationContext?.Localization, TowerLayout.Backgrounds.Length, true);
    }

    /// <summary>
    /// Runs on each activation, after InitCoreLoop has had its chance to set both models; an object
    /// without the fight component is skipped.
    /// </summary>
    protected virtual void InitFightBehaviour() => Owner.GetComponent<TowerFightBehaviour>()?.Init(_towerModel!, _towerListDataModel!);

    protected virtual SquadBoostParams PrepareSquadBoostParams()
    {
        var constants = DefinitionsModel!.ConstantDefModel.Constants;
        // Opening the squad popup again without boosting would leave the earlier one-time handler
        // in place, so it is removed first and one boost sends one command.
        EventAggregator?.Unregister<SquadBoostPopupBehaviour.BoostActivatedEvent>(OnBoostActivatedEvent);
        EventAggregator?.RegisterOnce<SquadBoostPopupBehaviour.BoostActivatedEvent>(OnBoostActivatedEvent);
        return new SquadBoostParams
        {
            IsBoostAvailable = true,
            IsBoosted = _towerModel!.IsBoosted(0, 0),
            Price = Price.GetCurrencyPrice(GameCurrencyId.Gem, constants.tower_boost_gem_price),
            DwhPlacement = "tower_boost",
            AdPlacement = "tower_boost",
            VideoLimitPlacementType = VideoLimitsModel.PlacementType.TowerBoost,
            BoostKoef = constants.tower_boost_koef,
        };
    }

    protected virtual void OnBoostActivatedEvent(SquadBoostPopupBehaviour.BoostActivatedEvent e) =>
        AddCommand(new TowerActivateBoostCommandInput { WithVideo = e.WithVideo });

    protected virtual void SendClaimChestCommand(List<Reward> rewards, TowerFloorData row)
    {
        // The model decides which command is sent, and the row supplies the floor id. The row
        // needs a definition here, which is why dummy rows must not reach this point.
        if (_towerModel!.IsCurrentSecret())
        {
            AddCommand(new ClaimTowerSecretChestRewardsInput { Rewards = rewards, FloorId = row.Definition!.DefId });
        }
        else
        {
            AddCommand(new ClaimTowerChestRewardsInput { Rewards = rewards, FloorId = row.Definition!.DefId });
        }
    }

    protected virtual void RegisterModelEvents()
    {
        EventAggregatorGame?.Register<QuillMoor.Game.TowerModel.SecretFloorExpiredEvent>(OnSecretFloorExpired, HandlerPriority.Normal);
        EventAggregatorGame?.Register<QuillMoor.Game.TowerModel.CurrentFloorBeatenEvent>(OnCurrentFloorBeaten, HandlerPriority.Normal);
        EventAggregatorGame?.Register<QuillMoor.Game.TowerModel.ChestClaimedEvent>(OnChestClaimed, HandlerPriority.Normal);
    }

    protected virtual void UnregisterModelEvents()
    {
        EventAggregatorGame?.Unregister<QuillMoor.Game.TowerModel.SecretFloorExpiredEvent>(OnSecretFloorExpired);
        EventAggregatorGame?.Unregister<QuillMoor.Game.TowerModel.CurrentFloorBeatenEvent>(OnCurrentFloorBeaten);
        EventAggregatorGame?.Unregister<QuillMoor.Game.TowerModel.ChestClaimedEvent>(OnChestClaimed);
    }

    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
        HelpPanel?.SetActive(false);
    }

    /// <summary>
    /// Each registration here has its match in UnregisterEvents. The boost and skip-confirmation
    /// handlers are missing because they are registered only when their popup is about to open.
    /// </summary>
    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<TowerButton.SkipSecretFloorClickedEvent>(OnSkipSecretFloorClicked, HandlerPriority.Normal);
        EventAggregator?.Register<TowerButton.TowerButtonClickedEvent>(OnTowerButtonClickedEvent, HandlerPriority.Normal);
        EventAggregator?.Register<OnPopupCloseCompletedEvent>(OnPopupClosed, HandlerPriority.Normal);
        EventAggregator?.Register<ChestPopup.ChestClaimClickedEvent>(OnChestClaimClicked, HandlerPriority.Normal);
        RegisterModelEvents();
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<TowerButton.SkipSecretFloorClickedEvent>(OnSkipSecretFloorClicked);
        EventAggregator?.Unregister<TowerButton.TowerButtonClickedEvent>(OnTowerButtonClickedEvent);
        EventAggregator?.Unregister<OnPopupCloseCompletedEvent>(OnPopupClosed);
        EventAggregator?.Unregister<ChestPopup.ChestClaimClickedEvent>(OnChestClaimClicked);
        // These three are one-time handlers that may still be waiting if the screen goes away
        // before the player answers the popup; removing them keeps a late event from sending a
        // command from here.
        EventAggregator?.Unregister<SquadBoostPopupBehaviour.BoostActivatedEvent>(OnBoostActivatedEvent);
        EventAggregator?.Unregister<TowerSkipConfirmBehaviour.OnSkipCanceledEvent>(OnSkipCanceled);
        EventAggregator?.Unregister<TowerSkipConfirmBehaviour.OnSkipConfirmedEvent>(OnSkipConfirmed);
        UnregisterModelEvents();
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        // The list data model doubles as the marker for first use: the scroll widget is bound to
        // its ScrollRectData once, and later activations keep that same model.
        if (_towerListDataModel == null)
        {
            InitCoreLoop();
            ScrollWidget?.Init(_towerListDataModel!.ScrollRectData, false, OnUpdateCell);
        }

        InitFightBehaviour();
        HelpPanel?.SetActive(false);
        // Has to come before the start offset is worked out, because PrepareData refreshes the
        // rows that CurrentIndex and RestrictIndex read.
        Rebuild();
        // Starts one row before the current floor. Current index 8 gives 7, while index 0 gives
        // -1, which is raised to 2.
        _startOffset = RestrictIndex(CurrentIndex() - 1, false);
        ScrollWidget?.BeforeStart();
        ScrollWidget?.StartWidget(true, _startOffset);
        ScrollWidget?.AddOffsetToContentPosition(new Vector2(0, _startContentOffset));
        EntranceCurrency?.Init(_entranceId);
        EntranceCurrency?.Clear();
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        // Movement is released only once activation has finished, so the list can't be dragged
        // during the opening.
        ScrollWidget?.UnlockMovement();
        EntranceCurrency?.OnParentActivated();
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        ScrollWidget?.Stop(false);
        EntranceCurrency?.OnParentDeactivated();
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        ScrollWidget?.Clear();
    }

    protected override void SetViewActive(bool active)
    {
        base.SetViewActive(active);
        Camera?.Enabled = active;
    }

    /// <summary>
    /// An index into the filtered rows, not a floor number. Without a current floor it falls back
    /// to 0, which RestrictIndex then raises to 2.
    /// </summary>
    private int CurrentIndex() => _towerListDataModel?.CurrentFloor != null ? _towerListDataModel.CurrentFilteredIndex : 0;

    /// <summary>
    /// Empties the cells before the data under them changes. Callers have to start or refill the
    /// scroll widget afterwards, or the list stays blank.
    /// </summary>
    private void Rebuild()
    {
        ScrollWidget?.Clear();
        _towerListDataModel?.PrepareData();
    }

    /// <summary>
    /// Called by the scroll widget whenever a cell comes to stand for an index. Cells are reused,
    /// so the button receives its whole row again each time.
    /// </summary>
    protected void OnUpdateCell(Transform cell, int index)
    {
        if (cell.Owner.GetComponent<TowerButton>() is { } button && _towerListDataModel != null)
        {
            button.SetData(_towerListDataModel.GetDataAtIndex(index), Camera);
        }
    }

    /// <summary>
    /// Both callers in this class check the flag first, so their timers don't overlap and an older
    /// one can't release a newer lock early.
    /// </summary>
    protected void LockClick()
    {
        _clickLocked = true;
        LocalDelayedTask(() => _clickLocked = false, ClickLockSeconds);
    }

    private void OnTowerButtonClickedEvent(TowerButton.TowerButtonClickedEvent e) => OnTowerButtonClicked(e.TowerFloorData, e.Sender);

    protected virtual void OnTowerButtonClicked(TowerFloorData? row, TowerButton sender)
    {
        // A row of another tower is ignored as well, since the events arrive through an aggregator
        // and carry only the row and its sender.
        if (!IsActive || _clickLocked || row == null || row.TowerDefId != _towerDefId || !IsInteractable)
        {
            return;
        }

        LockClick();
        var game = Game!;
        switch (row.State)
        {
            case TowerButton.State.Unlocked:
                var boost = PrepareSquadBoostParams();
                OpenEnemySquad(row, row.GetFightTeam(game.DefinitionsModel, EnemyRandom), false, boost);
                break;
            case TowerButton.State.Beaten:
                sender.PlayChestJump();
                // Input stays off through the delay and is restored at the start of OnOpenChest.
                // An override of that method has to restore it too, or the screen stays
                // unresponsive.
                DisableInteractable();
                LocalDelayedTask(() =>
                {
                    EventAggregator?.Trigger(new MusicManager.RequestSoundTypeEvent { SoundType = SoundType.TowerChestOpen });
                    // SetState also writes the state into the row, so a further tap on this floor
                    // lands in the Claimed case instead of opening the chest twice.
                    sender.SetState(TowerButton.State.Claimed);
                    OnOpenChest(row);
                }, ChestOpenDelay);
                break;
            // Must stand before the general Locked case: a dummy row has no team to show and
            // answers with a text only.
            case TowerButton.State.Locked when row.Type == TowerFloorType.Dummy:
                FlyingText(sender, "BLD106");
                break;
            case TowerButton.State.Locked:
                // A floor still ahead opens the same popup for looking only, without price, boost
                // or market.
                OpenEnemySquad(row, row.GetFightTeam(game.DefinitionsModel, EnemyRandom), true, null);
                break;
            case TowerButton.State.Claimed:
                FlyingText(sender, "BLD107");
                break;
        }
    }

    /// <summary>Picks the enemies of floors that allow several; the screen's own, so a look and a fight may differ.</summary>
    public QuillMoor.FightCore.IRandom EnemyRandom { get; set; } = GameFightUtils.CreateEnemyPickRandom(Environment.TickCount);

    /// <summary>
    /// Read-only drops the price and the market offer together. Otherwise the popup gets
    /// TicketPrice, built from the current ticket fields, so a loop with another ticket needs no
    /// change here.
    /// </summary>
    private void OpenEnemySquad(TowerFloorData row, FightTeam team, bool readOnly, SquadBoostParams? boost) =>
        PresentationContext?.PopupModel.OpenPopup(Popup.EnemySquad, new EnemySquadPopup.EnemySquadPopupProperties
        {
            FightLoop = _fightLoop,
            FightTeam = team,
            Title = row.Caption,
            ShowFightButtons = ButtonsType.FightWithCost,
            ReadOnly = readOnly,
            UsePowerFromFightTeam = true,
            Price = readOnly ? null : TicketPrice,
            ShowMarketIfNotEnoughResources = !readOnly,
            Squad = _towerModel!.Squad,
            ShowMindControlledEyes = true,
            SquadBoostParams = boost,
            EntranceDefId = _entranceId,
            FromPrefab = true,
        });

    /// <summary>
    /// Shows the bare code when no translation exists, placed over the tapped button as this
    /// screen's camera sees it.
    /// </summary>
    private void FlyingText(TowerButton sender, string code) =>
        PresentationContext?.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, Translate(code) ?? code, ViewportPosition.Of(sender.Owner.Rect, Camera));

    protected virtual void OnOpenChest(TowerFloorData row)
    {
        EnableInteractable();
        var list = _towerListDataModel!;
        // Rewards are read once, before the claim is sent, and the same list goes into both the
        // command and the popup, so what is shown matches what was claimed.
        var floorId = list.GetCurrentFloorId();
        var rewards = list.CurrentFloorType == TowerFloorType.Secret ? _towerModel!.GetChestRewardsForSecretFloor(floorId) : _towerModel!.GetChestRewardsForFloor(floorId);
        // First finds show first; then the floor's chest drops in with its rewards, and its claim moves the list up.
        _claimPending = true;
        NewLootModel.AroundGrant(PresentationContext, () => SendClaimChestCommand(rewards, row), () => ShowChestRewards(rewards, row));
    }

    private void ShowChestRewards(List<Reward> rewards, TowerFloorData row) =>
        PresentationContext?.PopupModel.OpenPopup(Popup.TowerChest, new ChestPopup.ChestPopupProperties
        {
            Loop = LoopId,
            Description = Translate("BLD008"),
            Rewards = rewards,
            ChestType = row.Chest,
            ShowDroppingChest = true,
        });

    /// <summary>
    /// Other loops can use the same chest popup, so claims carrying a different loop are left
    /// alone.
    /// </summary>
    private void OnChestClaimClicked(ChestPopup.ChestClaimClickedEvent e)
    {
        if (e.Loop == LoopId)
        {
            MoveUpAfterClaim();
        }
    }

    // The rewards are granted already, so a chest popup closed without its claim moves the list up as well.
    private void OnPopupClosed(OnPopupCloseCompletedEvent e)
    {
        if (e.PopupId == Popup.TowerChest)
        {
            MoveUpAfterClaim();
        }
    }

    private void MoveUpAfterClaim()
    {
        if (_claimPending)
        {
            // Cleared before the list moves. After a claim click the popup's closing event arrives
            // as well and finds nothing left to do.
            _claimPending = false;
            UnlockNextStage();
        }
    }

    /// <summary>
    /// Does nothing when the list reports no next stage. Otherwise the cells are refilled at the
    /// new current floor, and the view then scrolls to one row before it. With 20 rows and a
    /// current index of 8, it refills at 8 and scrolls to 7.
    /// </summary>
    public void UnlockNextStage()
    {
        var list = _towerListDataModel;
        if (list == null || !list.UnlockNextStage())
        {
            return;
        }

        Rebuild();
        ScrollWidget?.RefillCells(RestrictIndex(CurrentIndex(), false));
        var current = list.CurrentFloor;
        // The first two floors need no scroll because the clamp holds the view at the start
        // anyway. A secret floor is judged by the floor that triggers it, and with no current
        // floor both patterns fail.
        var scroll = current is { Type: TowerFloorType.Regular, Floor: > 2 }
            || (current is { Type: TowerFloorType.Secret, Definition: TowerSecretDefData { trigger_floor: >= 3 } });
        if (scroll)
        {
            ScrollWidget?.ScrollToCell(RestrictIndex(CurrentIndex() - 1, true), 3);
        }
    }

    /// <summary>
    /// Only the list's data changes here; the button shows it when OnFightDeactivated refreshes the
    /// cells. An event with IsBeaten false leaves the floor as it was.
    /// </summary>
    private void OnCurrentFloorBeaten(QuillMoor.Game.TowerModel.CurrentFloorBeatenEvent e)
    {
        if (e.IsBeaten && _towerListDataModel?.CurrentFloor != null)
        {
            _towerListDataModel.SetBeatenState();
        }
    }

    /// <summary>
    /// Records the claim in the list but doesn't move it, so the current floor stays in place while
    /// the chest popup is showing.
    /// </summary>
    private void OnChestClaimed(QuillMoor.Game.TowerModel.ChestClaimedEvent e)
    {
        if (_towerListDataModel?.CurrentFloor != null)
        {
            _towerListDataModel.SetClaimedState();
        }
    }

    private void OnSecretFloorExpired(QuillMoor.Game.TowerModel.SecretFloorExpiredEvent e) => RefreshAfterSecret();

    /// <summary>
    /// Shared by expiry and a confirmed skip. An inactive screen can ignore the event, because the
    /// next activation rebuilds the rows.
    /// </summary>
    private void RefreshAfterSecret()
    {
        if (!IsActive || _towerListDataModel == null)
        {
            return;
        }

        Rebuild();
        ScrollWidget?.RefillCells(RestrictIndex(CurrentIndex(), false));
        if (_towerListDataModel.CurrentFloor != null && _towerListDataModel.GetCurrentFloor() > 2)
        {
            ScrollWidget?.ScrollToCell(RestrictIndex(CurrentIndex() - 1, true), 3);
        }
    }

    private void OnSkipSecretFloorClicked(TowerButton.SkipSecretFloorClickedEvent e)
    {
        // Removing both answers before registering them keeps repeated taps on skip from stacking
        // handlers, so one confirmation sends one command.
        EventAggregator?.Unregister<TowerSkipConfirmBehaviour.OnSkipCanceledEvent>(OnSkipCanceled);
        EventAggregator?.Unregister<TowerSkipConfirmBehaviour.OnSkipConfirmedEvent>(OnSkipConfirmed);
        EventAggregator?.RegisterOnce<TowerSkipConfirmBehaviour.OnSkipCanceledEvent>(OnSkipCanceled);
        EventAggregator?.RegisterOnce<TowerSkipConfirmBehaviour.OnSkipConfirmedEvent>(OnSkipConfirmed);
        PresentationContext?.PopupModel.OpenPopup<ScreenProperties>(Popup.TowerSkipConfirm, null);
    }

    /// <summary>
    /// A one-time handler drops out only when its own event fires, so each answer also removes the
    /// other. A left-over confirmation handler would otherwise outlive the popup it belonged to.
    /// </summary>
    private void OnSkipCanceled(TowerSkipConfirmBehaviour.OnSkipCanceledEvent e) =>
        EventAggregator?.Unregister<TowerSkipConfirmBehaviour.OnSkipConfirmedEvent>(OnSkipConfirmed);

    private void OnSkipConfirmed(TowerSkipConfirmBehaviour.OnSkipConfirmedEvent e)
    {
        EventAggregator?.Unregister<TowerSkipConfirmBehaviour.OnSkipCanceledEvent>(OnSkipCanceled);
        // The command goes first so that the rebuild after it reads the tower model with the skip
        // already requested.
        AddCommand(new SkipSecretFloorInput());
        RefreshAfterSecret();
    }
}
