using Brix.Client.Screens.Squads;
using Brix.Engine.Core;
using Brix.Engine.Input;

namespace Brix.Client.Screens.Heroes;

/// <summary>What holds a level-up button: the information page and the squad's hero menu.</summary>
public interface ILevelUpHold
{
    void OnLevelUpPressed();

    void OnLevelUpReleased();

    void OnLevelUpExit();
}

/// <summary>Passes pointer down, up and leaving of the level-up button to the page that holds it.</summary>
public sealed class LevelUpHoldRelay : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ILevelUpHold? Page { get; set; }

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
