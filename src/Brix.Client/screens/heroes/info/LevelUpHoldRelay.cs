using Brix.Client.Screens.Squads;
using Brix.Engine.Core;
using Brix.Engine.Input;

namespace Brix.Client.Screens.Heroes;

/// <summary>Passes pointer down, up and leaving of the level-up button to the information page.</summary>
public sealed class LevelUpHoldRelay : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public InfoTabBehaviour? Page { get; set; }

    public void OnPointerDown(PointerEventData data) => Page?.OnLevelUpPressed();

    public void OnPointerUp(PointerEventData data)
    {
        if (Inside(data))
        {
            Page?.OnLevelUpReleased();
        }
        else
        {
            Page?.OnLevelUpExit();
        }
    }

    public void OnBeginDrag(PointerEventData data)
    {
    }

    /// <summary>A finger sliding off the button ends the hold.</summary>
    public void OnDrag(PointerEventData data)
    {
        if (!Inside(data))
        {
            Page?.OnLevelUpExit();
        }
    }

    public void OnEndDrag(PointerEventData data)
    {
    }

    private bool Inside(PointerEventData data) =>
        Owner.Rect is { } rect && RectPoints.Contains(rect, RectPoints.ScreenToWorld(Host.Screen, data.Position, data.PressCamera));
}
