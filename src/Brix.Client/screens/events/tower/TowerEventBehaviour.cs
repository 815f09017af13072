/*
 * Runs the tower screen for one event at a time on top of the shared TowerBehaviour. The popup
 * calls the four OnParent methods in order: the first loads the event, ticket and tower into
 * fields, the second starts the one-second countdown, and the last two stop it and hide the view.
 * The event id, the window's end and the list model set there are what later clicks, commands and
 * fights rely on. Floor clicks pass through IsOpen before the base class handles them, and model
 * events write beaten and claimed states back into the list.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using Brix.Client.Screens.Tower;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Events.Tower;

/// <summary>
/// The tower screen bound to an event tower: the event's floors, ticket, boost and chest commands, a countdown to
/// the end of the playable window, and a gate that turns every floor action into a notice once that window is over.
/// It lives on the event tower popup, which drives its opening and closing.
/// </summary>
public sealed class TowerEventBehaviour : TowerBehaviour, ITickableOneSecond
{
    public const string EndsInCode = "BLD151";

    private int _eventId;
    private IEventInstanceReadOnly? _eventInstance;
    /// <summary>
    /// Copied from the event at every opening. Before the first opening it holds the default date,
    /// so IsOpen answers false.
    /// </summary>
    private DateTime _availableEndTime;
    private EventTowerPopupBehaviour? _eventTowerPopupBehaviour;
    /// <summary>
    /// Set only while a fight hides a screen that was active; null means there is nothing to bring
    /// back.
    /// </summary>
    private SceneObject? _coveredEventsScreen;

    public Label? EndsInText { get; set; }

    public SceneObject? EndsInPanel { get; set; }

    public Label? Title { get; set; }

    public Label? HelpTitle { get; set; }

    public Label? HelpText { get; set; }

    public override CoreLoop LoopId => CoreLoop.None;

    /// <summary>
    /// Reading this has a side effect: after the window ends it opens the notice popup, so it is
    /// unsuited to polling.
    /// </summary>
    public override bool CanFight => IsOpen(true);

    public int EventId => _eventId;

    public IEventInstanceReadOnly? EventInstance => _eventInstance;

    private GameContext? Game => CityGame.Of(this);

    /// <summary>
    /// Nothing is redrawn here; this screen's currencies are shown and hidden through the popup.
    /// </summary>
    public override void ReDrawCurrencies()
    {
    }

    public override void OnCloseButtonClicked()
    {
        if (_clickLocked)
        {
            return;
        }

        // Locked before the popup is told to close, so a second click during closing returns
        // early. The popup then comes back through the OnParentDeactivate methods.
        LockClick();
        _eventTowerPopupBehaviour?.OnCloseButtonClicked();
    }

    public override void OnLeaderBoardClicked()
    {
        if (_eventInstance != null)
        {
            PresentationContext?.PopupModel.OpenPopup<EventLeaderBoardPopup.EventLeaderBoardScreenProperties>(Popup.TowerEventLeaderBoard, new TowerEventLeaderBoardPopup.TowerEventLeaderBoardProperties { EventInstance = _eventInstance, FromPrefab = true });
        }
    }

    public void TickOneSecond() => RefreshEndTime();

    /// <summary>The popup opens: the event, its entrance and ticket, its tower and texts, then the tower screen's opening.</summary>
    public void OnParentActivateStarted(EventTowerPopupBehaviour.EventTowerProperties properties)
    {
        var game = Game ?? throw new InvalidOperationException("the event tower needs the game");
        var instance = properties.EventInstance ?? throw new InvalidOperationException("the event tower opens for an event");
        var row = instance.EventDefData;
        _eventId = row.def_id;
        _eventInstance = instance;
        _availableEndTime = instance.AvailableEndTime;
        var definitions = game.DefinitionsModel;
        // The ticket is found in two steps: the event row names an entrance, and the entrance
        // names a currency. A missing link throws here, before the tower is drawn with no valid
        // ticket.
        var entrance = definitions.EntranceDefModel.GetDefinition(row.entrance_id, false, true)
            ?? throw new InvalidDataException("Events row " + row.def_id + " names no entrance " + row.entrance_id);
        var currency = definitions.CurrencyDefModel.GetDefinition(entrance.item_id, false, true)
            ?? throw new InvalidDataException("Entrances row " + entrance.id + " names no currency " + entrance.item_id);
        _entranceId = new Entrance(entrance.def_id);
        _ticketCurrency = GameCurrency.Get(currency.def_id);
        _ticketAmount = entrance.item_amount;
        // Runs on the first opening only; later openings reuse the list model and its scroll
        // binding. InitCoreLoop has to come first because it creates the model whose
        // ScrollRectData the widget needs.
        if (_towerListDataModel == null)
        {
            InitCoreLoop();
            ScrollWidget?.Init(_towerListDataModel!.ScrollRectData, false, OnUpdateCell);
        }

        var tower = definitions.TowerEventDefModel.GetDefinition(properties.TowerDefId, false, true)
            ?? throw new InvalidDataException("EventTower has no row " + properties.TowerDefId);
        _towerDefId = tower.def_id;
        // Repeated at every opening, since the reused list model may still point to the tower
        // shown before.
        _towerListDataModel!.SetTowerDefId(_eventId, tower.def_id, tower.id);

        // How many backgrounds the floors cycle through and whether they show captions is the tower's own.
        _towerListDataModel.SetNumberOfBackgrounds(tower.FloorBackgrounds);
        _towerListDataModel.SetTranslateCaption(tower.translate_floor_captions);
        // Fills the countdown at once; the one-second tick is not registered until
        // OnParentActivateCompleted.
        RefreshEndTime();
        Title.Put(Translate(row.name_loca));
        HelpTitle.Put(Translate(row.name_loca));
        HelpText.Put(Translate(row.help_loca));
        SetViewActive(true);
        // The base opening comes last, when the event, ticket, tower and texts are in place and
        // the view is active.
        OnActivateStarted(null);
    }

    public void OnParentActivateCompleted()
    {
        OnActivateCompleted();
        EnableInteractable();
        // Paired with the removal in OnParentDeactivateStarted, so the countdown ticks only while
        // the popup is fully open.
        PresentationContext?.AddTickableOneSecondBehaviour(this);
    }

    public void OnParentDeactivateStarted()
    {
        PresentationContext?.RemoveTickableOneSecondBehaviour(this);
        OnDeactivateStarted();
    }

    public void OnParentDeactivateCompleted()
    {
        OnDeactivateCompleted();
        // The view stays active until the base class has finished closing.
        SetViewActive(false);
    }

    /// <summary>Seconds left in the playable window at the current tick time, never below 0.</summary>
    public int RemainingSeconds() =>
        Game is { } game ? (int)Math.Max(0, Math.Floor((_availableEndTime - game.CurrentTickDateTime).TotalSeconds)) : 0;

    public void RefreshEndTime()
    {
        // Part seconds are dropped: 90.7 seconds left shows as 90, and 0.4 gives 0, which hides
        // the panel. The label then keeps its last text, unseen.
        var remaining = RemainingSeconds();
        if (remaining > 0)
        {
            EndsInText.Put(Translate(EndsInCode, CityGame.Remaining(PresentationContext, remaining)));
        }

        EndsInPanel?.SetActive(remaining > 0);
    }

    protected override void InitCoreLoop()
    {
        _fightLoop = FightLoop.TowerEvent;
        _startContentOffset = -15;
        var game = Game ?? throw new InvalidOperationException("the event tower needs the game");
        _towerModel = game.TowerEventModelReadOnly;
        var definitions = game.DefinitionsModel;
        // The default background count is only a starting value; OnParentActivateStarted replaces
        // it with the tower's own count.
        _towerListDataModel = new TowerListDataModel(definitions.TowerEventFloorsDefModel, null, _towerModel, PresentationContext?.Localization, TowerEventDefData.DefaultFloorBackgrounds, false);
    }

    protected override void Init()
    {
        base.Init();
        _eventTowerPopupBehaviour = Owner.GetComponent<EventTowerPopupBehaviour>();
    }

    protected override void InitFightBehaviour()
    {
        var driver = Owner.GetComponent<TowerEventFightBehaviour>();
        if (driver == null)
        {
            return;
        }

        // A fight already found is kept. While the driver has none, each call asks FightSource
        // again, so a null result is retried next time.
        driver.FightBehaviour ??= FightSource?.Invoke();
        driver.FightUI ??= driver.FightBehaviour?.Canvas?.Owner;
        // Needs the models made by InitCoreLoop. The event id is passed again on every call
        // because one driver can serve several events in turn.
        driver.Init(_towerModel!, _towerListDataModel!);
        driver.SetEventId(_eventId);
    }

    /// <summary>Loads the event tower's fight scene when the first fight needs it.</summary>
    public Func<Brix.Client.Screens.FightView.SingleStageFightBehaviour?>? FightSource { get; set; }

    /// <summary>
    /// Each handler registered here needs its match in UnregisterModelEvents, or it would go on
    /// reacting after the screen has let go.
    /// </summary>
    protected override void RegisterModelEvents()
    {
        EventAggregatorGame?.Register<TowerEventModel.CurrentFloorBeatenEvent>(OnCurrentFloorBeaten, HandlerPriority.Normal);
        EventAggregatorGame?.Register<TowerEventModel.FloorChestClaimedEvent>(OnFloorChestClaimed, HandlerPriority.Normal);
    }

    protected override void UnregisterModelEvents()
    {
        EventAggregatorGame?.Unregister<TowerEventModel.CurrentFloorBeatenEvent>(OnCurrentFloorBeaten);
        EventAggregatorGame?.Unregister<TowerEventModel.FloorChestClaimedEvent>(OnFloorChestClaimed);
    }

    protected override void OnTowerButtonClicked(TowerFloorData? row, TowerButton sender)
    {
        // On a closed tower the click ends here, after IsOpen has shown the notice.
        if (IsOpen(true))
        {
            base.OnTowerButtonClicked(row, sender);
        }
    }

    protected override SquadBoostParams PrepareSquadBoostParams()
    {
        var constants = DefinitionsModel!.ConstantDefModel.Constants;
        // Removing the handler first keeps a single registration when the boost popup is prepared
        // twice without a boost being activated; otherwise one activation could send two commands.
        EventAggregator?.Unregister<SquadBoostPopupBehaviour.BoostActivatedEvent>(OnBoostActivatedEvent);
        EventAggregator?.RegisterOnce<SquadBoostPopupBehaviour.BoostActivatedEvent>(OnBoostActivatedEvent);
        return new SquadBoostParams
        {
            IsBoosted = _towerModel!.IsBoosted(_eventId, _towerListDataModel!.TowerDefId),
            IsBoostAvailable = true,
            Price = Price.GetCurrencyPrice(GameCurrencyId.Gem, constants.event_tower_boost_gem_price),
            DwhPlacement = "tower_boost",
            AdPlacement = "tower_boost",
            VideoLimitPlacementType = VideoLimitsModel.PlacementType.EventTowerBoost,
            BoostKoef = constants.event_tower_boost_koef,
        };
    }

    /// <summary>
    /// Names the same event and tower pair that PrepareSquadBoostParams checks with IsBoosted, so
    /// the boost lands on the tower shown.
    /// </summary>
    protected override void OnBoostActivatedEvent(SquadBoostPopupBehaviour.BoostActivatedEvent e) =>
        AddCommand(new EventTowerActivateBoostCommandInput { EventTowerDefId = _towerListDataModel!.TowerDefId, EventSystemDefId = _eventId, WithVideo = e.WithVideo });

    protected override void SendClaimChestCommand(List<Reward> rewards, TowerFloorData row) =>
        AddCommand(new ClaimTowerEventChestInput { Rewards = rewards, EventSystemDefId = _eventId, EventTowerDefId = _towerListDataModel!.TowerDefId });

    /// <summary>The events screen under the popup would cover the played floor; it is hidden until the fight ends.</summary>
    public override void FightActivated()
    {
        base.FightActivated();
        // The screen is remembered only if the events loop is registered and its object is active.
        // One that was already hidden gives null and is therefore not switched on after the fight.
        _coveredEventsScreen = PresentationContext?.CoreLoopModel is { } loops && loops.IsRegistered(CoreLoop.Events)
            && loops.GetLoopBehaviour(CoreLoop.Events) is Behaviour { Owner.ActiveSelf: true } events ? events.Owner : null;
        _coveredEventsScreen?.SetActive(false);
    }

    public override void OnFightDeactivated()
    {
        // Shown again before the base class ends the fight, then forgotten so that a later call
        // cannot reactivate it.
        _coveredEventsScreen?.SetActive(true);
        _coveredEventsScreen = null;
        base.OnFightDeactivated();
    }

    protected override void ShowScreenCurrencies() => _eventTowerPopupBehaviour?.ShowCurrencies();

    protected override void HideScreenCurrencies() => _eventTowerPopupBehaviour?.HideCurrencies();

    protected override void OnLoopOpenCompleted()
    {
    }

    /// <summary>Open at or before the end of the playable window; after it, a notice and nothing else.</summary>
    private bool IsOpen(bool notify)
    {
        // The end itself still counts as open: with an end of 12:00:00, a tick at 12:00:00 passes
        // and one at 12:00:01 does not. Without a game the answer is false.
        if (Game is { } game && game.CurrentTickDateTime <= _availableEndTime)
        {
            return true;
        }

        if (notify && _eventInstance != null)
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.InfoPopup, new InfoPopupBehaviour.OpenProperties { Title = Translate(_eventInstance.EventDefData.name_loca), Message = Translate("EVT032") });
        }

        return false;
    }

    private void OnCurrentFloorBeaten(TowerEventModel.CurrentFloorBeatenEvent e)
    {
        // Events that report a floor not beaten are ignored, as are those arriving while the list
        // has no current floor to mark.
        if (e.IsBeaten && _towerListDataModel?.CurrentFloor != null)
        {
            _towerListDataModel.SetBeatenState();
        }
    }

    private void OnFloorChestClaimed(TowerEventModel.FloorChestClaimedEvent e)
    {
        // The claim is already settled in the model when this arrives; only the list's current
        // floor is updated, if there is one.
        if (_towerListDataModel?.CurrentFloor != null)
        {
            _towerListDataModel.SetClaimedState();
        }
    }
}
