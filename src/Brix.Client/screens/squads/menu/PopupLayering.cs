using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Squads;

/// <summary>
/// The squad selection is a canvas of its own above the template popups; a template popup opened inside it sorts
/// by the popup stack and would fall behind it, so it is lifted just above the canvas it was placed in.
/// </summary>
public static class PopupLayering
{
    public static void LiftAboveParent(SceneObject popup)
    {
        var own = popup.GetComponent<Canvas>();
        var parent = popup.Parent?.GetComponentInParent<Canvas>();
        if (own != null && parent != null && own.SortingOrder <= parent.SortingOrder)
        {
            own.OverrideSorting = true;
            own.SortingOrder = parent.SortingOrder + 1;
        }
    }
}
