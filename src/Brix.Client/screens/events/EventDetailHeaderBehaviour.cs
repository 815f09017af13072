/*
 * Shows an event's header and keeps its countdown current. Build lays out the parts, and SetData
 * binds an event with the callback for entering, draws at once and registers for the one-second
 * tick. Each tick runs RefreshAvailability, which switches between two phases: available, with the
 * time left to enter, and passive, with the time until the event ends. The enter button calls back
 * to the panel that supplied the callback, so the header knows nothing of how a fight starts.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Client.Screens.Events;

/// <summary>The detail header: the event's picture, name and description, the time left and the enter button.</summary>
public sealed class EventDetailHeaderBehaviour : Behaviour, ITickableOneSecond
{
    /// <summary>
    /// Supplied by the panel that binds the header, replaced on every SetData and dropped on
    /// destruction.
    /// </summary>
    private Action? _enterFightCallback;
    private IEventInstanceReadOnly? _eventInstanceReadOnly;
    /// <summary>
    /// Set once the header is registered for ticks, so that binding another event doesn't register
    /// it a second time.
    /// </summary>
    private bool _ticking;

    public Image? Icon { get; set; }

    public Label? EventName { get; set; }

    public Label? EventDescription { get; set; }

    public Label? RemainingTime { get; set; }

    public SceneObject? PassiveFrame { get; set; }

    public Label? PassiveText { get; set; }

    public TextButtonElement? EnterButton { get; set; }

    /// <summary>
    /// The end moment still counts as available, as the comparison is inclusive. Without an event
    /// or a game it is false.
    /// </summary>
    public bool IsAvailable => _eventInstanceReadOnly != null && CityGame.Of(this) is { } game && game.CurrentTickDateTime <= _eventInstanceReadOnly.AvailableEndTime;

    public void SetData(IEventInstanceReadOnly eventInstance, Action? enterFight)
    {
        _eventInstanceReadOnly = eventInstance;
        _enterFightCallback = enterFight;
        var row = eventInstance.EventDefData;
        if (Icon != null)
        {
            // Picture returns null for an empty icon name or a missing asset, which also clears
            // the previous event's picture.
            Icon.Sprite = EventArt.Picture(Owner, row.icon);
        }

        EventName.Put(Translate(row.name_loca));
        EventDescription.Put(Translate(row.description_loca));
        // Drawn right away, so the header doesn't show the previous event's state until the next
        // tick.
        RefreshAvailability();
        if (!_ticking && PresentationContext is { } context)
        {
            _ticking = true;
            context.AddTickableOneSecondBehaviour(this);
        }
    }

    public void TickOneSecond() => RefreshAvailability();

    /// <summary>Locks or unlocks the enter button with a translated reason; the kinds' panels call it.</summary>
    public void SetEnterFightLock(bool locked, string message)
    {
        // Lock and Unlock must use the same lock type, or the unlock would not lift this lock. The
        // message is a text key and is used only when locking.
        if (locked)
        {
            EnterButton?.Lock(LockType.Default, Translate(message), false, null);
        }
        else
        {
            EnterButton?.Unlock(LockType.Default);
        }
    }

    public void OnEnterClicked()
    {
        // Asked again at the click, because the button's visibility is only refreshed once a
        // second and entry may have closed since. A late click gets the info popup instead of the
        // callback.
        if (IsAvailable)
        {
            _enterFightCallback?.Invoke();
            return;
        }

        if (_eventInstanceReadOnly != null)
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.InfoPopup, new InfoPopupBehaviour.OpenProperties { Title = Translate(_eventInstanceReadOnly.EventDefData.name_loca), Message = Translate("EVT032") });
        }
    }

    public void RefreshAvailability()
    {
        if (_eventInstanceReadOnly is not { } instance || CityGame.Of(this) is not { } game)
        {
            return;
        }

        // Read once so that all the parts below switch on the same answer.
        var available = IsAvailable;
        var row = instance.EventDefData;
        PassiveFrame?.SetActive(!available);
        PassiveText?.Owner.SetActive(!available);
        RemainingTime?.Owner.SetActive(available);
        // Being available is not enough: the event's definition must also ask for the button.
        EnterButton?.Owner.SetActive(available && row.enter_fight_button);
        var now = game.CurrentTickDateTime;
        // The countdown changes its target when entry closes. With entry until 18:00 and the end
        // at 20:00, 17:30 shows 1800 seconds to the close of entry and 18:30 shows 5400 seconds to
        // the end.
        var left = available ? instance.AvailableEndTime - now : instance.EndTime - now;
        // Fractions of a second are dropped, and a moment past the end counts as 0 rather than a
        // negative time.
        var text = CityGame.Remaining(PresentationContext, (int)Math.Max(0, left.TotalSeconds));
        if (available)
        {
            RemainingTime.Put(Translate(row.available_time_loca, text));
        }
        else
        {
            PassiveText.Put(Translate(row.unavailable_time_loca, text));
        }
    }

    protected override void OnDestroyHook()
    {
        // With the event and callback cleared, a late tick returns early in RefreshAvailability
        // and a late click does nothing.
        _enterFightCallback = null;
        _eventInstanceReadOnly = null;
        _ticking = false;
        base.OnDestroyHook();
    }

    /// <summary>A header band at the top of the detail container.</summary>
    public static EventDetailHeaderBehaviour Build(SceneObject container, ScreenKit kit)
    {
        var root = new SceneObject("EventDetailHeader", container, rect: true).TopBand(200);
        kit.Picture(root, kit.Widget("Panel"), Rgba.White, sliced: true);
        var header = root.AddComponent<EventDetailHeaderBehaviour>();
        var picture = new SceneObject("Icon", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(360, 160), new Vector2(20, 0));
        header.Icon = kit.Picture(picture, null, Rgba.White);
        header.EventName = kit.Text(new SceneObject("EventName", root, rect: true).Fill(400, 110, 440, 14), string.Empty, 44, ScreenKit.TextDark, TextAlignment.MiddleLeft, ScreenKit.BodyBoldFont);
        header.EventDescription = kit.Text(new SceneObject("EventDescription", root, rect: true).Fill(400, 14, 440, 86), string.Empty, 28, ScreenKit.TextDark, TextAlignment.UpperLeft);
        var time = new SceneObject("Time", root, rect: true).At(new Vector2(1, 0.5f), new Vector2(380, 80), new Vector2(-40, 40));
        kit.Picture(time, kit.Widget("PricePill"), Rgba.White, sliced: true);
        header.RemainingTime = kit.Title(new SceneObject("RemainingTime", time, rect: true).Fill(), string.Empty, 30);
        var passive = new SceneObject("PassiveFrame", root, rect: true).Fill(4, 4, 4, 4);
        // The tint spans nearly the whole header, so it must not take pointer hits meant for what
        // lies beneath.
        kit.Picture(passive, null, new Rgba(0.2f, 0.15f, 0.1f, 0.25f)).RaycastTarget = false;
        header.PassiveFrame = passive;
        // Shares the pill with RemainingTime; RefreshAvailability shows only one of the two at a
        // time, so they don't overlap.
        header.PassiveText = kit.Title(new SceneObject("PassiveText", time, rect: true).Fill(), string.Empty, 30, new Rgba(1f, 0.8f, 0.55f, 1));
        // The button sits under the countdown pill, not over it.
        header.EnterButton = kit.Button(root, "EnterButton", header.Translate("EVT009") ?? "Go", ScreenKit.ButtonColour.Green, new Vector2(220, 76));
        header.EnterButton.Owner.At(new Vector2(1, 0), new Vector2(220, 76), new Vector2(-120, 12));
        header.EnterButton.OnClickEvent.AddListener(header.OnEnterClicked);
        return header;
    }
}
