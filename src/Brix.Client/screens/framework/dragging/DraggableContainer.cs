using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>The proxy drawn above every screen while a list's content is dragged; subclasses show the dragged content.</summary>
public class DraggableContainer : Behaviour
{
    /// <summary>Sorting order of the proxy's own canvas.</summary>
    public const int SortingOrder = 1000;

    public virtual void Show(object? content)
    {
        if (IsInvalid || Owner.ActiveSelf)
        {
            return;
        }

        Owner.SetActive(true);
        var canvas = Owner.GetComponent<Canvas>() ?? Owner.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
    }

    public virtual void Hide()
    {
        if (IsInvalid)
        {
            return;
        }

        Owner.SetActive(false);
        if (Owner.GetComponent<Canvas>() is { } canvas)
        {
            canvas.Destroy(now: true);
        }
    }
}
