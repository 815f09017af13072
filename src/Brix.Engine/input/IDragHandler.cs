namespace Brix.Engine.Input;

/// <summary>Receives Drag from the pointer (delivered to the nearest handler up the parents of the hit object); callable directly to forward events.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}
