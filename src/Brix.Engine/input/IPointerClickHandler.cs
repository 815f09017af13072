namespace Brix.Engine.Input;

/// <summary>Receives PointerClick from the pointer (delivered to the nearest handler up the parents of the hit object); callable directly to forward events.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
