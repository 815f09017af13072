namespace Brix.Engine.Input;

/// <summary>Receives InitializePotentialDrag from the pointer (delivered to the nearest handler up the parents of the hit object); callable directly to forward events.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData data);
}
