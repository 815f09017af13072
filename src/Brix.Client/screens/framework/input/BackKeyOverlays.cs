using Brix.Engine.Ui;
using QuillMoor.Common;

namespace Brix.Client.Screens.Framework;

/// <summary>How an overlay tells the running presentation's back key that it opened or closed.</summary>
public static class BackKeyOverlays
{
    public static void Opened(IBackKeyOverlay overlay) => QuillEngineBehavior<PresentationContext>.Context?.BackKey.OverlayOpened(overlay);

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
