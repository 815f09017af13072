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
        if (drop.Result == DropType.None)
        {
            if (!fromSlot || PointerInsideGroup(evtEventData))
            {
                return;
            }

            FreeSlot(heroData, null);
            OnChange();
            return;
        }

        if (Apply(drop, heroData, fromSlot, target => PointerIn(target, evtEventData)))
        {
            OnChange();
        }
    }

    /// <summary>
    /// Does what dropping the tile right on <paramref name="target"/> does (fill, or swap with the hero there), the tile
    /// flying in from where it stands; false when the slot takes nothing.
    /// </summary>
    public bool DropOn(HeroIcon heroIcon, HeroData heroData, HeroSlotBehaviour target)
    {
        if (IsInvalid || IsRunOver?.Invoke() == true)
        {
            return false;
        }

        var drop = OnDropOnSlot(target, heroIcon.Content, CanSwap);
        var at = heroIcon.Transform.Position;
        var from = new Vector3(target.Transform.InverseTransformPoint(new Vector2(at.X, at.Y)), 0);
        if (!Apply(drop, heroData, heroIcon.Type == HeroIconType.Squad, _ => from))
        {
            return false;
        }

        OnChange();
        return true;
    }

    private bool Apply(DropResult drop, HeroData heroData, bool fromSlot, Func<HeroSlotBehaviour, Vector3> flyFrom)
    {
        switch (drop.Result)
        {
            case DropType.Fill when drop.Slot is HeroSlotBehaviour target:
                if (fromSlot)
                {
                    FreeSlot(heroData, target);
                }

                FillSlot(heroData, target, flyFrom(target));
                return true;
            case DropType.Swap when drop.Slot is HeroSlotBehaviour target:
                Swap(heroData, target, drop.Content as HeroData, fromSlot, flyFrom(target));
                return true;
            default:
                return false;
        }
    }

    public void FillSlot(HeroData heroData, HeroSlotBehaviour slot, Vector3 position) =>
        EventAggregator?.Trigger(new HeroDraggedToSlot { Popup = _popup, Slot = slot, HeroData = heroData, Position = position });

    public void FreeSlot(HeroData heroData, HeroSlotBehaviour? slot) =>
        EventAggregator?.Trigger(new HeroDraggedFromSlot { Popup = _popup, Slot = slot, HeroData = heroData });

    public void OnChange() => EventAggregator?.Trigger(new SlotFillChanged { Popup = _popup });

    private void Swap(HeroData heroData, HeroSlotBehaviour target, HeroData? displaced, bool fromSlot, Vector3 flyFrom)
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

        FillSlot(heroData, target, flyFrom);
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
