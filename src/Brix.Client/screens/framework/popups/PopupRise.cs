using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// Keeps a scene popup's canvas above the popup or screen overlay (a campaign window) it opens over: a popup opened
/// from a template popup, from a screen that lifted itself or while such an overlay shows would otherwise draw behind
/// it. It never goes below its own built order, so the popups it opens itself stay above it.
/// </summary>
public sealed class PopupRise
{
    private int? _builtOrder;

    /// <summary>Call while the popup starts opening, before it counts as the top-most active one.</summary>
    public void Apply(Behaviour popup)
    {
        if (popup.Owner.GetComponent<Canvas>() is not { } canvas)
        {
            return;
        }

        _builtOrder ??= canvas.SortingOrder;
        var below = popup.PresentationContext?.PopupModel.GetTopMostActivePopupBehaviour() as Behaviour;
        var belowOrder = below != null && below != popup ? below.Owner.GetComponent<Canvas>()?.SortingOrder : null;
        var overlayOrder = popup.PresentationContext?.BackKey.TopOverlaySortingOrder();
        if (overlayOrder > (belowOrder ?? int.MinValue))
        {
            belowOrder = overlayOrder;
        }

        canvas.SortingOrder = belowOrder is int order && order >= _builtOrder ? order + 1 : _builtOrder.Value;
    }
}
