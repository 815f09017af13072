/*
 * Draws an event as a list row that keeps its own countdown and locks current. SetData loads the
 * definition and its instance, if there is one, then calls Refresh. The refresh steps share the
 * lock flags and two end times: RefreshTimeLock sets what RefreshAvailability reads, so the first
 * must run before the second. An unfinished event's row is registered for a tick each second,
 * which repeats the time steps. Start and end events of the same definition reload the row through
 * SetData, and a tap sends EventListItemClickedEvent. Build has to come first, as SetData returns
 * early without a Kit.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using Brix.Client.Screens.Framework.Components;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Events;

/// <summary>
/// One row of the events list, for a running or an upcoming event: picture, name, currency mark, the time left
/// or to the start, the locks by stage and by time, the finished mark and the badge. A running event's row
/// opens its detail view.
/// </summary>
public sealed class EventListItemBehaviour : Behaviour, ITickableOneSecond
{
    /// <summary>
    /// Null while the definition has no instance; the row then falls back on the definition's times
    /// and a tap does nothing.
    /// </summary>
    private IEventInstanceReadOnly? _eventInstanceReadOnly;
    private GrayScaleBehaviour? _grayScaleBehaviour;
    /// <summary>
    /// The moment that decides the phase: the event's start while the row is locked by time, the
    /// event's end afterwards.
    /// </summary>
    private DateTime _endTime;
    /// <summary>
    /// End of play, which may come before _endTime; between the two the row shows as unavailable.
    /// </summary>
    private DateTime _availableEndTime;
    private EventDefData? _eventDefData;
    private bool _isLockedByStage;
    private bool _isLockedByTime;
    /// <summary>
    /// Mirrors the registration for second ticks, so that Tick adds or removes the row once.
    /// </summary>
    private bool _ticking;

    public SceneObject? PassiveFrame { get; set; }

    public Image? CurrencyMark { get; set; }

    public Image? Bg { get; set; }

    public Label? EventName { get; set; }

    public Label? AvailableText { get; set; }

    public Label? TextLocked { get; set; }

    public Label? TextUnlocked { get; set; }

    public SceneObject? StageLocked { get; set; }

    public Label? StageLockText { get; set; }

    public SceneObject? TimeLocked { get; set; }

    public SceneObject? TimeUnlocked { get; set; }

    public SceneObject? Finished { get; set; }

    public ButtonElement? ButtonElement { get; set; }

    public SceneObject? NotificationIcon { get; set; }

    public ScreenKit? Kit { get; set; }

    public EventDefData? Row => _eventDefData;

    public bool IsLockedByStage => _isLockedByStage;

    public bool IsLockedByTime => _isLockedByTime;

    /// <summary>
    /// A missing instance counts as not finished, since null == true is false.
    /// </summary>
    public bool IsFinished => _eventInstanceReadOnly?.IsFinished() == true;

    private GameContext? Game => CityGame.Of(this);

    /// <summary>
    /// Can be repeated for the same definition: RefreshFor uses it to pick up an instance that has
    /// appeared since the last load.
    /// </summary>
    public void SetData(int defId)
    {
        if (Game is not { } game || Kit == null)
        {
            return;
        }

        _eventInstanceReadOnly = game.EventsModelReadOnly.GetEventInstance(defId);
        _eventDefData = game.DefinitionsModel.EventsDefModel.GetDefinition(defId, false, true)!;
        if (Bg != null)
        {
            Bg.Sprite = EventArt.Picture(Owner, _eventDefData.icon);
        }

        EventName.Put(Translate(_eventDefData.name_loca));
        if (CurrencyMark != null)
        {
            CurrencyMark.Owner.SetActive(!string.IsNullOrEmpty(_eventDefData.mark_icon));
            CurrencyMark.Sprite = Kit.CurrencyIcon(_eventDefData.mark_icon);
        }

        Refresh();
    }

    /// <summary>
    /// RefreshFinished comes first and writes the finished text; the later steps leave that wording
    /// alone, because RefreshTimeLock skips its countdown text for a finished event.
    /// </summary>
    public void Refresh()
    {
        RefreshFinished();
        RefreshStageLock();
        RefreshTimeLock();
        RefreshNotificationIcon();
        RefreshAvailability();
    }

    public void OnClick()
    {
        if (_eventInstanceReadOnly != null)
        {
            EventAggregator?.Trigger(new EventListItemClickedEvent { EventInstanceReadOnly = _eventInstanceReadOnly });
        }
    }

    public void RefreshNotificationIcon()
    {
        if (Owner.IsDestroyed || Game is not { } game || _eventDefData == null)
        {
            return;
        }

        // Either source is enough: an EventReady notification stored for this definition, or the
        // instance reporting one of its own.
        var badge = game.NotificationModel.GetNotification(NotificationType.EventReady, _eventDefData.def_id, false) != null
            || _eventInstanceReadOnly?.IsNotification(game.EntrancesModelReadOnly) == true;
        NotificationIcon?.SetActive(badge);
    }

    public void TickOneSecond()
    {
        // A finished event shows a fixed text, which a countdown must not overwrite.
        if (IsFinished || Game is not { } game)
        {
            return;
        }

        var now = game.CurrentTickDateTime;
        // Up to and including _endTime the lock is worked out again. With a start at 12:00:00, the
        // tick at 11:59:59 still shows one second, and the one at 12:00:00 finds EventStart > now
        // false and unlocks the row.
        if (_endTime >= now)
        {
            RefreshTimeLock();
            RefreshAvailability();
        }

        // Once _endTime has passed, the refresh above is skipped and this alone writes the text,
        // with Remaining holding it at zero.
        if (_isLockedByTime)
        {
            TextLocked.Put(Translate("EVT010", Remaining(_endTime - now)));
        }
        else if (_eventDefData != null)
        {
            TextUnlocked.Put(Translate(_eventDefData.available_time_loca, Remaining(_availableEndTime - now)));
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<EventsModel.EventStarted>(OnEventStarted, HandlerPriority.Normal);
        EventAggregatorGame?.Register<EventsModel.EventEnded>(OnEventEnded, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<EventsModel.EventStarted>(OnEventStarted);
        EventAggregatorGame?.Unregister<EventsModel.EventEnded>(OnEventEnded);
        // A row that stops listening must also leave the tick list, or the context would go on
        // calling it.
        Tick(false);
    }

    private void RefreshFinished()
    {
        var finished = IsFinished;
        Finished?.SetActive(finished);
        if (finished)
        {
            TextUnlocked.Put(Translate("BLD152"));
        }

        // Starts the ticks for an open event and ends them for a finished one; a repeated call
        // with the same result changes nothing.
        Tick(!finished);
    }

    private void RefreshStageLock()
    {
        if (IsFinished || Game is not { } game || _eventDefData == null)
        {
            StageLocked?.SetActive(false);
            return;
        }

        // With a min_stage of 10, a highest stage of 9 locks the row and 10 opens it.
        _isLockedByStage = game.CampaignModelReadOnly.GetMaxStageIdEver() < _eventDefData.min_stage;
        StageLocked?.SetActive(_isLockedByStage);
        StageLockText.Put(_isLockedByStage ? Translate("BLD154", _eventDefData.min_stage) : string.Empty);
        RefreshLock();
    }

    private void RefreshTimeLock()
    {
        if (Game is not { } game || _eventDefData == null)
        {
            return;
        }

        var now = game.CurrentTickDateTime;
        // Three cases: a finished event has no time lock and keeps its stored times; one not yet
        // started counts to its start, by the definition; a started one counts on towards its end,
        // where the instance's own times take precedence over the definition's.
        if (IsFinished)
        {
            _isLockedByTime = false;
        }
        else if (_eventDefData.EventStart > now)
        {
            (_isLockedByTime, _endTime, _availableEndTime) = (true, _eventDefData.EventStart, _eventDefData.AvailableEndTime);
        }
        else
        {
            _isLockedByTime = false;
            _endTime = _eventInstanceReadOnly?.EndTime ?? _eventDefData.EventEnd;
            _availableEndTime = _eventInstanceReadOnly?.AvailableEndTime ?? _eventDefData.AvailableEndTime;
        }

        TimeLocked?.SetActive(_isLockedByTime);
        TimeUnlocked?.SetActive(!_isLockedByTime);
        if (_isLockedByTime)
        {
            TextLocked.Put(Translate("EVT010", Remaining(_endTime - now)));
        }
        else if (!IsFinished)
        {
            TextUnlocked.Put(Translate(_eventDefData.available_time_loca, Remaining(_availableEndTime - now)));
        }

        RefreshLock();
    }

    private void RefreshAvailability()
    {
        // Begins from the playable look, so the return below leaves the row in it and a former
        // unavailable look is undone.
        PassiveFrame?.SetActive(false);
        AvailableText?.Owner.SetActive(false);
        TextUnlocked?.Owner.SetActive(true);
        // The bound is inclusive. With play ending at 18:00 and the event at 20:00, 18:00 still
        // counts as playable, while 19:00 shows the passive frame and one hour left.
        if (IsFinished || _isLockedByTime || Game is not { } game || _eventDefData == null || game.CurrentTickDateTime <= _availableEndTime)
        {
            return;
        }

        AvailableText.Put(Translate(_eventDefData.unavailable_time_loca, Remaining(_endTime - game.CurrentTickDateTime)));
        TextUnlocked?.Owner.SetActive(false);
        AvailableText?.Owner.SetActive(true);
        PassiveFrame?.SetActive(true);
    }

    /// <summary>
    /// Both locks use LockType.Default, so the two flags are judged together; unlocking on one flag
    /// alone would open a row that the other still holds. It does nothing until Build has set the
    /// button and the grey scale.
    /// </summary>
    private void RefreshLock()
    {
        if (Owner.IsDestroyed || ButtonElement == null || _grayScaleBehaviour == null)
        {
            return;
        }

        if (_isLockedByStage || _isLockedByTime)
        {
            ButtonElement.Lock(LockType.Default, Translate("BLD153"), false, null);
            _grayScaleBehaviour.GreyScale(true);
        }
        else
        {
            ButtonElement.Unlock(LockType.Default);
            _grayScaleBehaviour.GreyScale(false);
        }
    }

    /// <summary>
    /// Negative spans become 0 and fractions are cut: 59.9 seconds left are passed on as 59.
    /// </summary>
    private string Remaining(TimeSpan left) => CityGame.Remaining(PresentationContext, (int)Math.Max(0, left.TotalSeconds));

    private void Tick(bool on)
    {
        // Without a presentation context _ticking stays as it was, so a later call can still
        // register the row.
        if (on == _ticking || PresentationContext is not { } context)
        {
            return;
        }

        _ticking = on;
        if (on)
        {
            context.AddTickableOneSecondBehaviour(this);
        }
        else
        {
            context.RemoveTickableOneSecondBehaviour(this);
        }
    }

    private void OnEventStarted(EventsModel.EventStarted e) => RefreshFor(e.DefId);

    private void OnEventEnded(EventsModel.EventEnded e) => RefreshFor(e.DefId);

    /// <summary>
    /// Events for other definitions are ignored, as are those that arrive before the first SetData.
    /// </summary>
    private void RefreshFor(int defId)
    {
        // A started event's row takes its new instance, so touching it opens the detail.
        if (_eventDefData?.def_id == defId)
        {
            SetData(defId);
        }
    }

    /// <summary>
    /// The shade's strongest opacity, used for the solid part and as the value the fade starts
    /// from.
    /// </summary>
    private const float ShadeAlpha = 0.55f;
    /// <summary>
    /// The solid part covers 560 and the fade another 360, so the shade spans 920 of a row 1700
    /// wide.
    /// </summary>
    private const int ShadeSolidWidth = 560;
    private const int ShadeFadeWidth = 360;
    private const int ShadeSteps = 45;

    // Darkens the picture behind the texts and fades out towards its middle in narrow steps, so no edge shows.
    private static void Shade(SceneObject row, ScreenKit kit)
    {
        var shade = new SceneObject("Shade", row, rect: true).Fill(10, 10, 0, 10);
        var colour = new Rgba(0.1f, 0.07f, 0.06f, ShadeAlpha);
        var solid = new SceneObject("Solid", shade, rect: true);
        solid.Rect!.Place(Vector2.Zero, new Vector2(0, 1), Vector2.Zero, Vector2.Zero, new Vector2(ShadeSolidWidth, 0));
        // The shade takes no touches, so they reach the button's images beneath it.
        kit.Picture(solid, null, colour).RaycastTarget = false;
        // 360 / 45 gives strips 8 wide, each starting where the one before ends: strip 22 begins
        // at 560 + 22 * 8 = 736. The cast keeps the fraction if the constants stop dividing
        // evenly.
        var step = ShadeFadeWidth / (float)ShadeSteps;
        for (var i = 0; i < ShadeSteps; i++)
        {
            // Sampled at the middle of the strip: i = 22 gives 22.5 / 45 = 0.5.
            var t = (i + 0.5f) / ShadeSteps;
            var strip = new SceneObject("Fade" + i, shade, rect: true);
            strip.Rect!.Place(Vector2.Zero, new Vector2(0, 1), Vector2.Zero, new Vector2(ShadeSolidWidth + (i * step), 0), new Vector2(step, 0));
            // The term t * t * (3 - 2t) rises from 0 to 1 and is flat at both ends, so the fade
            // joins the solid part and the bare picture smoothly. At t = 0.5 it is 0.5, which
            // makes the alpha 0.55 * 0.5 = 0.275.
            kit.Picture(strip, null, colour with { A = ShadeAlpha * (1 - (t * t * (3 - (2 * t)))) }).RaycastTarget = false;
        }
    }

    /// <summary>A row of the list: the event's picture behind its name, times and marks.</summary>
    public static EventListItemBehaviour Build(SceneObject column, ScreenKit kit, int index)
    {
        // The index serves the object's name alone; which event the row shows is decided later by
        // SetData.
        var row = new SceneObject("Event" + index, column, rect: true).Sized(new Vector2(1700, 170));
        var frame = kit.Picture(row, kit.Widget("Panel"), Rgba.White, sliced: true);
        var item = row.AddComponent<EventListItemBehaviour>();
        item.Kit = kit;
        var bg = new SceneObject("Bg", row, rect: true).Fill(10, 10, 10, 10);
        item.Bg = kit.Picture(bg, null, Rgba.White);
        // Added after the picture and before the texts, so it darkens the one without covering the
        // others.
        Shade(row, kit);
        item.EventName = kit.Title(new SceneObject("EventName", row, rect: true).Fill(40, 18, 900, 80), string.Empty, 44, alignment: TextAlignment.MiddleLeft);
        var unlocked = new SceneObject("TimeUnlocked", row, rect: true).Fill(40, 92, 900, 20);
        item.TimeUnlocked = unlocked;
        item.TextUnlocked = kit.Title(new SceneObject("TextUnlocked", unlocked, rect: true).Fill(80, 0, 0, 0), string.Empty, 30, alignment: TextAlignment.MiddleLeft);
        kit.Icon(unlocked, "Clock", kit.Sprite("icons/badges", "BadgeTimer"), new Vector2(56, 56)).Owner.At(new Vector2(0, 0.5f), new Vector2(56, 56), new Vector2(8, 0));
        // Shown in the playing time's place once play has closed; the clock stays, so it starts where that text did.
        item.AvailableText = kit.Title(new SceneObject("AvailableText", row, rect: true).Fill(120, 92, 900, 20), string.Empty, 30, new Rgba(1f, 0.8f, 0.55f, 1), TextAlignment.MiddleLeft);
        var locked = new SceneObject("TimeLocked", row, rect: true).Fill(40, 92, 900, 20);
        item.TimeLocked = locked;
        item.TextLocked = kit.Title(new SceneObject("TextLocked", locked, rect: true).Fill(80, 0, 0, 0), string.Empty, 30, alignment: TextAlignment.MiddleLeft);
        kit.Icon(locked, "Lock", kit.Sprite("icons/badges", "BadgeLock"), new Vector2(56, 56)).Owner.At(new Vector2(0, 0.5f), new Vector2(56, 56), new Vector2(8, 0));
        var passive = new SceneObject("PassiveFrame", row, rect: true).Fill(4, 4, 4, 4);
        // Covers nearly the whole row, so it must let touches through to the button.
        kit.Picture(passive, null, new Rgba(0.2f, 0.15f, 0.1f, 0.35f)).RaycastTarget = false;
        item.PassiveFrame = passive;
        var stage = new SceneObject("StageLocked", row, rect: true).At(new Vector2(1, 0.5f), new Vector2(420, 80), new Vector2(-150, 0));
        kit.Picture(stage, kit.Widget("PricePill"), Rgba.White, sliced: true);
        item.StageLocked = stage;
        item.StageLockText = kit.Title(new SceneObject("StageLockText", stage, rect: true).Fill(), string.Empty, 30);
        var mark = new SceneObject("CurrencyMark", row, rect: true).At(new Vector2(1, 1), new Vector2(84, 84), new Vector2(-40, -40));
        item.CurrencyMark = kit.Picture(mark, null, Rgba.White);
        // Sits at the right edge where the stage lock also lies; RefreshStageLock hides that lock
        // for a finished event, so the two do not overlap on screen.
        var finished = new SceneObject("Finished", row, rect: true).At(new Vector2(1, 0.5f), new Vector2(110, 110), new Vector2(-160, 0));
        kit.Picture(finished, kit.Sprite("icons/badges", "BadgeCheck"), Rgba.White);
        item.Finished = finished;
        item.NotificationIcon = CityScene.Badge(kit, row, "BadgeNotification", new Vector2(56, 56));
        var button = row.AddComponent<ButtonElement>();
        button.Images.Add(frame);
        button.Images.Add(item.Bg);
        button.OnClickEvent.AddListener(item.OnClick);
        item.ButtonElement = button;
        var grey = row.AddComponent<GrayScaleBehaviour>();
        // Frame and picture turn grey under a lock; the texts and lock marks are left out and keep
        // their colours.
        grey.GrayScaleImages = [item.Bg, frame];
        item._grayScaleBehaviour = grey;
        return item;
    }

    /// <summary>
    /// Carries the instance itself, so a listener need not look it up again by definition id.
    /// </summary>
    public sealed class EventListItemClickedEvent : IEvent
    {
        public required IEventInstanceReadOnly EventInstanceReadOnly { get; init; }
    }
}
