using Brix.Client.Screens.Framework;
using Brix.Engine.Input;

namespace Brix.Client.Screens.Squads;

/// <summary>
/// An ordered group of drop slots that decides where a dragged piece of content lands when its drag ends; it only
/// answers, its owner changes the slots.
/// </summary>
public class Slots : Behaviour
{
    public Slot[] SlotsList { get; set; } = [];

    public bool CanSwap { get; set; } = true;

    /// <summary>Where the content of <paramref name="container"/> dropped at the pointer of <paramref name="eventData"/> would go.</summary>
    public DropResult OnDrop(ContentContainer container, bool canSwapParameter, PointerEventData eventData)
    {
        var content = container.Content;
        var world = RectPoints.ScreenToWorld(Host.Screen, eventData.Position, eventData.PressCamera);
        if (!canSwapParameter && SlotsList.Any(s => s.Content != null && ReferenceEquals(s.Content, content)))
        {
            return DropResult.Nothing;
        }

        Slot? firstFree = null;
        foreach (var slot in SlotsList)
        {
            if (firstFree == null && slot.IsEmpty && !slot.IsLocked && slot.IsEnabled)
            {
                firstFree = slot;
            }

            if (slot.RectTransform is not { } rect || !RectPoints.Contains(rect, world))
            {
                continue;
            }

            return OnSlot(slot, firstFree, content, canSwapParameter);
        }

        var inside = Owner.Rect is { } own && RectPoints.Contains(own, world);
        if (inside && firstFree != null && firstFree.CanFill(content, false))
        {
            return new DropResult(DropType.Fill, null, firstFree);
        }

        return DropResult.Nothing;
    }

    /// <summary>Where the content would go when dropped right on <paramref name="slot"/>, as <see cref="OnDrop"/> answers for a drop there.</summary>
    public DropResult OnDropOnSlot(Slot slot, object? content, bool canSwapParameter)
    {
        if (!canSwapParameter && SlotsList.Any(s => s.Content != null && ReferenceEquals(s.Content, content)))
        {
            return DropResult.Nothing;
        }

        var index = Array.IndexOf(SlotsList, slot);
        if (index < 0)
        {
            return DropResult.Nothing;
        }

        var firstFree = SlotsList.Take(index + 1).FirstOrDefault(s => s.IsEmpty && !s.IsLocked && s.IsEnabled);
        return OnSlot(slot, firstFree, content, canSwapParameter);
    }

    private static DropResult OnSlot(Slot slot, Slot? firstFree, object? content, bool canSwapParameter)
    {
        // Without swapping, content fills the group from its first free slot up to the one under the pointer.
        if (!canSwapParameter && firstFree != null && firstFree.CanFill(content, false))
        {
            return new DropResult(DropType.Fill, null, firstFree);
        }

        if (slot.Content != null && ReferenceEquals(slot.Content, content))
        {
            return new DropResult(DropType.Unavailable, null, slot);
        }

        if (slot.CanFill(content, true))
        {
            return slot.IsEmpty ? new DropResult(DropType.Fill, null, slot) : new DropResult(DropType.Swap, slot.Content, slot);
        }

        return new DropResult(DropType.Unavailable, null, slot);
    }
}
