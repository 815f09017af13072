namespace Brix.Engine.Input;

/// <summary>Receives PointerDown from the pointer (delivered to the nearest handler up the parents of the hit object); callable directly to forward events.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
