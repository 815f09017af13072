using Brix.Engine.Ui;
using QuillMoor.Common;

namespace Brix.Client.Screens.Framework;

/// <summary>How an overlay tells the running presentation's back key that it opened or closed.</summary>
public static class BackKeyOverlays
{
    /// <summary>An overlay opened; one on its own canvas gives that canvas's sorting order, one drawn under every popup says so.</summary>
    public static void Opened(IBackKeyOverlay overlay, int? sortingOrder = null, bool underPopups = false) =>
        QuillEngineBehavior<PresentationContext>.Context?.BackKey.OverlayOpened(overlay, sortingOrder, underPopups);

    public static void Closed(IBackKeyOverlay overlay) => QuillEngineBehavior<PresentationContext>.Context?.BackKey.OverlayClosed(overlay);

    /// <summary>Runs <paramref name="close"/> when the close button could be tapped now.</summary>
    public static void CloseLike(Button? closeButton, Action close)
    {
        if (closeButton is { IsDestroyed: false } && closeButton.IsInteractable() && closeButton.Owner.ActiveInHierarchy)
        {
            close();
        }
    }
}
