using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using Brix.Engine.Input;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>
/// A group of hero drop slots that turns the end of a hero drag into fill, free and swap requests for the screen
/// that owns the group; the owner changes its squad and the slots in answer.
/// </summary>
public class HeroSlots : Slots
{
    [Brix.Engine.Core.NotCopied] private PopupId _popup;

    /// <summary>The hero is to leave the squad; listeners remove it by the hero, not by the slot.</summary>
    public sealed class HeroDraggedFromSlot : IEvent
    {
        public PopupId Popup { get; init; }

        public HeroSlotBehaviour? Slot { get; init; }

        public required HeroData HeroData { get; init; }
    }

    /// <summary>The hero is to be put into the slot, flying in from <see cref="Position"/> (local to the slot).</summary>
    public sealed class HeroDraggedToSlot : IEvent
    {
        public PopupId Popup { get; init; }

        public required HeroSlotBehaviour Slot { get; init; }

        public required HeroData HeroData { get; init; }

        public Vector3 Position { get; init; }
    }

    /// <summary>Raised after every handled drop; owners refresh power and buttons.</summary>
    public sealed class SlotFillChanged : IEvent
    {
        public PopupId Popup { get; init; }
    }

    public PopupId Popup => _popup;

    /// <summary>Whether the application is stopping or restarting; drops are ignored then.</summary>
    public Func<bool>? IsRunOver { get; set; }

    public void SetPopup(PopupId popup) => _popup = popup;

    public HeroSlotBehaviour? GetSlotByHero(HeroData heroData) =>
        SlotsList.OfType<HeroSlotBehaviour>().FirstOrDefault(s => s.HasHeroData(heroData));

    /// <summary>The owning screen calls this from its <see cref="HeroIcon.OnEndDragEvent"/> handler.</summary>
    public void OnOnEndDragHandler(HeroIcon? heroIcon, HeroData? heroData, PointerEventData? evtEventData)
    {
        if (IsInvalid || IsRunOver?.Invoke() == true || evtEventData == null || heroIcon == null || heroData == null)
        {
            return;
        }

        var drop = OnDrop(heroIcon, CanSwap, evtEventData);
        var fromSlot = heroIcon.Type == HeroIconType.Squad;
        switch (drop.Result)
        {
            case DropType.None:
                if (!fromSlot || PointerInsideGroup(evtEventData))
                {
                    return;
                }

                FreeSlot(heroData, null);
                break;
            case DropType.Unavailable:
                return;
            case DropType.Fill when drop.Slot is HeroSlotBehaviour target:
                if (fromSlot)
                {
                    FreeSlot(heroData, target);
                }

                FillSlot(heroData, target, PointerIn(target, evtEventData));
                break;
            case DropType.Swap when drop.Slot is HeroSlotBehaviour target:
                Swap(heroData, target, drop.Content as HeroData, fromSlot, evtEventData);
                break;
            default:
                return;
        }

        OnChange();
    }

    public void FillSlot(HeroData heroData, HeroSlotBehaviour slot, Vector3 position) =>
        EventAggregator?.Trigger(new HeroDraggedToSlot { Popup = _popup, Slot = slot, HeroData = heroData, Position = position });

    public void FreeSlot(HeroData heroData, HeroSlotBehaviour? slot) =>
        EventAggregator?.Trigger(new HeroDraggedFromSlot { Popup = _popup, Slot = slot, HeroData = heroData });

    public void OnChange() => EventAggregator?.Trigger(new SlotFillChanged { Popup = _popup });

    private void Swap(HeroData heroData, HeroSlotBehaviour target, HeroData? displaced, bool fromSlot, PointerEventData data)
    {
        var source = fromSlot ? GetSlotByHero(heroData) : null;
        var displacedStart = Vector3.Zero;
        if (source != null)
        {
            displacedStart = target.Transform.LocalPosition - source.Transform.LocalPosition;
            FreeSlot(heroData, source);
        }

        if (displaced != null)
        {
            FreeSlot(displaced, target);
        }

        FillSlot(heroData, target, PointerIn(target, data));
        if (source != null && displaced != null)
        {
            FillSlot(displaced, source, displacedStart);
        }
    }

    private bool PointerInsideGroup(PointerEventData data) =>
        Owner.Rect is { } rect && RectPoints.Contains(rect, RectPoints.ScreenToWorld(Host.Screen, data.Position, data.PressCamera));

    private Vector3 PointerIn(HeroSlotBehaviour slot, PointerEventData data)
    {
        var world = RectPoints.ScreenToWorld(Host.Screen, data.Position, data.PressCamera);
        var local = slot.Transform.InverseTransformPoint(world);
        return new Vector3(local, 0);
    }
}
