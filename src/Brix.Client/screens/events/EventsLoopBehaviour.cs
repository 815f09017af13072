/*
 * Switches one screen between a list of event rows and the detail of a single event. A row click
 * arrives as an event; it tears down any earlier detail, builds a header and the panel for the
 * event's type, and hands the panel this loop so that it can call back. CleanDetail undoes what
 * the click built, both for the close button and when the loop is deactivated. The list is rebuilt
 * whole from the model when events start or end, while the currency bar is recomputed from the
 * event in detail.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Events;

/// <summary>
/// The events loop: a list of the running events (highest id first) and, below them, the events still to come;
/// touching a running event shows its detail view with its header, its kind's panel, the info text and the
/// leaderboard button. The close button leaves the detail view first.
/// </summary>
public sealed class EventsLoopBehaviour : LoopBehaviour<EventsLoopBehaviour.OpenProperties>, IScreenWithCurrencies
{
    private readonly List<EventListItemBehaviour> _eventListItemBehaviours = new();
    private bool _isDetail;
    /// <summary>
    /// Set by a row click and cleared by the close button, but not by CleanDetail, so _isDetail and
    /// not this field tells whether a detail is open.
    /// </summary>
    private IEventInstanceReadOnly? _eventInstanceReadOnly;
    /// <summary>
    /// Stays null for an event type without a panel, even while its detail is shown.
    /// </summary>
    private EventDetailBehaviour? _eventDetailBehaviourInstance;

    public override CoreLoop LoopId => CoreLoop.Events;

    /// <summary>
    /// The scene outlives a close, which is why OnActivateStarted resets the view and
    /// OnDeactivateCompleted destroys an open detail.
    /// </summary>
    public override bool UnloadSceneWhenScreenIsClosed => false;

    public ScreenKit? Kit { get; set; }

    public SceneObject? BodyList { get; set; }

    public SceneObject? BodyDetail { get; set; }

    public SceneObject? EventItemsListContainer { get; set; }

    public SceneObject? EventDetailContainer { get; set; }

    public ButtonElement? InfoButton { get; set; }

    public SceneObject? InfoPopup { get; set; }

    public Brix.Engine.Ui.Label? InfoPopupText { get; set; }

    public ButtonElement? LeaderBoardButton { get; set; }

    /// <summary>Where a world boss's panel reads everyone's damage; none: the backend.</summary>
    public Func<Bosses.IGlobalBossDamageSource>? GlobalBossDamageSource { get; set; }

    public bool IsDetail => _isDetail;

    public IEventInstanceReadOnly? Shown => _eventInstanceReadOnly;

    public EventDetailBehaviour? Detail => _eventDetailBehaviourInstance;

    public IReadOnlyList<EventListItemBehaviour> Rows => _eventListItemBehaviours;

    private GameContext? Game => CityGame.Of(this);

    /// <summary>Leaves the detail view as the close button does; panels call it when their event ends.</summary>
    public void CloseDetail()
    {
        // Without this test a panel's call made while the list shows would close the whole loop,
        // since that is what the close button does there.
        if (_isDetail)
        {
            OnCloseButtonClicked();
        }
    }

    public override void OnCloseButtonClicked()
    {
        if (!_isDetail)
        {
            base.OnCloseButtonClicked();
            return;
        }

        // A panel can refuse to be left, as the boss panel does while it waits for a fight. With
        // no panel the comparison is null against false, which does not block.
        if (_eventDetailBehaviourInstance?.CanCloseDetail() == false)
        {
            return;
        }

        CleanDetail();
        _eventInstanceReadOnly = null;
        BodyList?.SetActive(true);
        BodyDetail?.SetActive(false);
        PresentationContext?.CurrenciesPresentationModel.HideCurrencies(this, true, true);
        // The rows were only hidden behind the detail, so they are refreshed in place instead of
        // being built again.
        _eventListItemBehaviours.ForEach(r => r.Refresh());
    }

    /// <summary>Rebuilds the rows: running events by descending id, then the rows that may still come, in sheet order.</summary>
    public void RefreshEventsList()
    {
        if (Game is not { } game || EventItemsListContainer == null || Kit == null)
        {
            return;
        }

        // Walks a copy of the children, because destroying a child at once can change the
        // collection being walked.
        foreach (var child in EventItemsListContainer.Children.ToList())
        {
            child.Destroy(now: true);
        }

        _eventListItemBehaviours.Clear();
        var events = game.EventsModelReadOnly;
        var running = events.ActiveEventsReadOnly.ToList();
        // The swapped operands give the descending order: ids 3, 7, 5 become 7, 5, 3.
        running.Sort((x, y) => y.EventDefData.def_id.CompareTo(x.EventDefData.def_id));
        foreach (var instance in running)
        {
            AddRow(instance.EventDefData.def_id);
        }

        // Taken once, so that the whole sheet is judged against the same moment.
        var now = game.CurrentTickDateTime;
        foreach (var row in game.DefinitionsModel.EventsDefModel.GetDefinitions())
        {
            if (!events.CanPossiblyStartEvent(row, now))
            {
                continue;
            }

            var item = AddRow(row.def_id);
            if (game.NotificationModel.GetNotification(NotificationType.EventNewLocked, row.def_id, false) != null)
            {
                var defId = row.def_id;
                // Runs later, so the row first appears with its notification still unseen; then
                // the command marks it seen and the row reads its icon again.
                PresentationContext?.DelayedCall.To(() =>
                {
                    AddCommand(new SetNotificationsInput { Type = (int)NotificationType.EventNewLocked, TypeId = defId, Seen = true });
                    item.RefreshNotificationIcon();
                }, 1f);
            }
        }
    }

    /// <summary>The currency bar of the event in detail: its drop currencies, its ticket or its chests' price currency, and its spend currency.</summary>
    public void ReDrawCurrencies()
    {
        // Hidden under a boss fight, which shows no bar: the panel asks again once the fight has closed.
        if (!Owner.ActiveSelf || _eventInstanceReadOnly is not { } instance || Game is not { } game || PresentationContext is not { } context)
        {
            return;
        }

        var row = instance.EventDefData;
        var currencies = new List<GameCurrency>();
        var definitions = game.DefinitionsModel;
        GameCurrency? spend = string.IsNullOrEmpty(row.spend_currency) ? null : GameCurrency.Get(definitions.CurrencyDefModel.GetDefinition(row.spend_currency, false, true)!.def_id);
        GameCurrency? ticket = null;
        if (!string.IsNullOrEmpty(row.entrance_id))
        {
            var entrance = definitions.EntranceDefModel.GetDefinition(row.entrance_id, false, true)!;
            ticket = GameCurrency.Get(definitions.CurrencyDefModel.GetDefinition(entrance.item_id, false, true)!.def_id);
        }

        if (row.EventType == EventDefData.EventTypeEnum.ChestEvent)
        {
            // The last matching chest priced in a currency wins and replaces a ticket taken from
            // the entrance; chests paid for in another way leave the ticket as it is.
            foreach (var chest in definitions.ChestEventDefModel.GetDefinitions())
            {
                if (chest.event_id == row.id && chest.price_type == nameof(PriceType.Currencies))
                {
                    ticket = GameCurrency.Get(definitions.CurrencyDefModel.GetDefinition(chest.price_id, false, true)!.def_id);
                }
            }
        }

        if (row.EventType == EventDefData.EventTypeEnum.SpecialCurrencyDropEvent)
        {
            foreach (var id in row.DropCurrencies)
            {
                currencies.Add(GameCurrency.Get(definitions.CurrencyDefModel.GetDefinition(id, false, true)!.def_id));
            }
        }

        // The bar gets the currencies in the order they are added, each once: drops A and B with
        // ticket B and spend currency C give A, B, C.
        if (ticket is { } t && !currencies.Contains(t))
        {
            currencies.Add(t);
        }

        if (spend is { } s && !currencies.Contains(s))
        {
            currencies.Add(s);
        }

        context.CurrenciesPresentationModel.ShowCurrencies(this, currencies);
    }

    public void OnShowInfoPopup()
    {
        PresentationContext?.CurrenciesPresentationModel.HideCurrencies(this, true, true);
        InfoPopup?.SetActive(true);
    }

    public void OnCloseInfoPopup()
    {
        InfoPopup?.SetActive(false);
        // The bar was hidden when the popup opened, so it is worked out afresh from the event in
        // detail.
        ReDrawCurrencies();
    }

    public void OnLeaderBoardClicked()
    {
        if (_eventInstanceReadOnly is { } instance)
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.EventLeaderBoardPopup, new EventLeaderBoardPopup.EventLeaderBoardScreenProperties { EventInstanceReadOnly = instance, FromPrefab = true });
        }
    }

    protected override void Init()
    {
        base.Init();
        Framework.Components.MatchHeight.ProcessOn(Owner);
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        // Puts the list in front on each opening, whatever the previous visit left showing in the
        // kept scene.
        BodyList?.SetActive(true);
        BodyDetail?.SetActive(false);
        InfoPopup?.SetActive(false);
        InfoButton?.Owner.SetActive(false);
        LeaderBoardButton?.Owner.SetActive(false);
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        RefreshEventsList();
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        // Covers leaving the loop with a detail still open; with only the list showing it does
        // nothing.
        CleanDetail();
    }

    protected override void AfterActivateStarted()
    {
        base.AfterActivateStarted();
        // Fills the list while the screen is still opening; OnActivateCompleted builds it again at
        // the end.
        RefreshEventsList();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<EventListItemBehaviour.EventListItemClickedEvent>(OnEventClicked, HandlerPriority.Normal);
        EventAggregator?.Register<RedrawCurrenciesRequested>(OnRedrawCurrencies, HandlerPriority.Normal);
        EventAggregatorGame?.Register<EventsModel.EventStarted>(OnEventStarted, HandlerPriority.Normal);
        EventAggregatorGame?.Register<EventsModel.EventEnded>(OnEventEnded, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        // Mirrors RegisterEvents on the same two aggregators, the screen's and the game's; a
        // registration added there needs its counterpart here.
        base.UnregisterEvents();
        EventAggregator?.Unregister<EventListItemBehaviour.EventListItemClickedEvent>(OnEventClicked);
        EventAggregator?.Unregister<RedrawCurrenciesRequested>(OnRedrawCurrencies);
        EventAggregatorGame?.Unregister<EventsModel.EventStarted>(OnEventStarted);
        EventAggregatorGame?.Unregister<EventsModel.EventEnded>(OnEventEnded);
    }

    /// <summary>
    /// Callers must have checked the container and the kit, which are used here without a test. The
    /// row count is read before the row is added, so it is the zero-based position: 0 for the first
    /// row, 1 for the second.
    /// </summary>
    private EventListItemBehaviour AddRow(int defId)
    {
        var item = EventListItemBehaviour.Build(EventItemsListContainer!, Kit!, _eventListItemBehaviours.Count);
        _eventListItemBehaviours.Add(item);
        item.SetData(defId);
        return item;
    }

    private void OnEventClicked(EventListItemBehaviour.EventListItemClickedEvent e)
    {
        if (Kit == null || EventDetailContainer == null || Game is not { } game)
        {
            return;
        }

        // Removes an earlier header and panel so that they do not pile up in the container. It
        // also resets _isDetail, so it has to come before the flag is set.
        CleanDetail();
        _isDetail = true;
        _eventInstanceReadOnly = e.EventInstanceReadOnly;
        BodyList?.SetActive(false);
        BodyDetail?.SetActive(true);
        var row = e.EventInstanceReadOnly.EventDefData;
        LeaderBoardButton?.Owner.SetActive(row.leaderboard_icon);
        InfoButton?.Owner.SetActive(!string.IsNullOrEmpty(row.help_loca));
        // One popup serves all events, so an event without a help text must clear the text of the
        // one shown before it.
        InfoPopupText.Put(string.IsNullOrEmpty(row.help_loca) ? string.Empty : Translate(row.help_loca));
        var header = EventDetailHeaderBehaviour.Build(EventDetailContainer, Kit);
        _eventDetailBehaviourInstance = row.EventType switch
        {
            EventDefData.EventTypeEnum.CurrencyEvent => CurrencyEventDetailBehaviour.Build(EventDetailContainer, Kit),
            EventDefData.EventTypeEnum.ChestEvent => ChestEventDetailBehaviour.Build(EventDetailContainer, Kit),
            EventDefData.EventTypeEnum.SpecialCurrencyDropEvent => DropEventDetailBehaviour.Build(EventDetailContainer, Kit),
            EventDefData.EventTypeEnum.TowerEvent => Tower.TowerEventDetailBehaviour.Build(EventDetailContainer, Kit),
            EventDefData.EventTypeEnum.BossEvent => Bosses.BossEventDetailBehaviour.Build(EventDetailContainer, Kit),
            EventDefData.EventTypeEnum.GlobalBossEvent => Bosses.EventGlobalBossDetailBehaviour.Build(EventDetailContainer, Kit, GlobalBossDamageSource?.Invoke()),
            _ => null,
        };
        _eventDetailBehaviourInstance?.SetData(e.EventInstanceReadOnly, this, header);
        // A panel is given the header through its SetData; without a panel the header gets the
        // event directly, with null in the panel's place.
        if (_eventDetailBehaviourInstance == null)
        {
            header.SetData(e.EventInstanceReadOnly, null);
        }

        if (e.EventInstanceReadOnly.CanShowCurrency())
        {
            ReDrawCurrencies();
        }
        else
        {
            PresentationContext?.CurrenciesPresentationModel.HideCurrencies(this, true, true);
        }

        // Opening the detail counts as having seen the event; the command is sent only if there is
        // a ready notification to mark.
        if (game.NotificationModel.GetNotification(NotificationType.EventReady, row.def_id, false) != null)
        {
            AddCommand(new SetNotificationsInput { Type = (int)NotificationType.EventReady, TypeId = row.def_id, Seen = true });
        }
    }

    private void CleanDetail()
    {
        if (!_isDetail)
        {
            return;
        }

        // Header and panel are both children of this container, so emptying it removes the two
        // together. A missing container gives an empty list, and the flags below are still reset.
        foreach (var child in EventDetailContainer?.Children.ToList() ?? [])
        {
            child.Destroy(now: true);
        }

        _eventDetailBehaviourInstance = null;
        _isDetail = false;
        InfoPopup?.SetActive(false);
        InfoButton?.Owner.SetActive(false);
        LeaderBoardButton?.Owner.SetActive(false);
    }

    private void OnRedrawCurrencies(RedrawCurrenciesRequested e)
    {
        // The bar belongs to the detail, so a request that arrives while the list shows is
        // ignored.
        if (_isDetail)
        {
            ReDrawCurrencies();
        }
    }

    private void OnEventStarted(EventsModel.EventStarted e) => RefreshIfShown();

    private void OnEventEnded(EventsModel.EventEnded e) => RefreshIfShown();

    // Also while opening: an event may start between the first build of the list and the end of the animation.
    private void RefreshIfShown()
    {
        if (IsActive || Owner.ActiveInHierarchy)
        {
            RefreshEventsList();
        }
    }

    public sealed class OpenProperties : ScreenProperties
    {
    }

    /// <summary>Raised by a detail panel when its currency needs changed.</summary>
    public sealed class RedrawCurrenciesRequested : IEvent;
}
